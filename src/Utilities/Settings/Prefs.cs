/*
 * Puts dotted prefixes before setting names and keeps the values read from or written to
 * StoredSettings in memory. A getter or setter builds the full key with GetKey and hands it to the
 * Cache for its type; bools and vectors are first split into ints and floats under suffixed keys.
 * Each instance has its own caches, so a value already held here doesn't follow a write made to
 * the store elsewhere.
 */
namespace Dodirov.Utilities;

/// <summary>
/// Stored settings under a prefix of their own, cheap enough to read and write in every frame. The first read of a key
/// fixes its value, default included, until a write changes it.
/// </summary>
public sealed class Prefs(string prefix, Prefs? parent = null)
{
    /// <summary>
    /// Nested prefixes are joined once, here: parent "a" and prefix "b" turn key "c" into "a.b.c".
    /// </summary>
    private readonly string _prefix = parent?.GetKey(prefix) ?? prefix;
    /// <summary>
    /// Remembers each full key so that repeated calls don't build the string again.
    /// </summary>
    private readonly Dictionary<string, string> _keys = [];
    private readonly Cache<int> _ints = new(StoredSettings.GetInt, StoredSettings.SetInt);
    private readonly Cache<float> _floats = new(StoredSettings.GetFloat, StoredSettings.SetFloat);
    private readonly Cache<string> _strings = new(StoredSettings.GetString, StoredSettings.SetString);

    /// <summary>The key as the stored settings know it.</summary>
    public string GetKey(string key) =>
        _keys.TryGetValue(key, out var fullKey) ? fullKey : _keys[key] = $"{_prefix}.{key}";

    public int GetInt(string key, int defaultValue = 0) => _ints.Get(GetKey(key), defaultValue);

    public void SetInt(string key, int value) => _ints.Set(GetKey(key), value);

    public float GetFloat(string key, float defaultValue = 0) => _floats.Get(GetKey(key), defaultValue);

    public void SetFloat(string key, float value) => _floats.Set(GetKey(key), value);

    public string GetString(string key, string defaultValue = "") => _strings.Get(GetKey(key), defaultValue);

    public void SetString(string key, string value) => _strings.Set(GetKey(key), value);

    /// <summary>
    /// Only a stored 1 reads as true; any other number is false.
    /// </summary>
    public bool GetBool(string key, bool defaultValue = false) => GetInt(key + ".b", defaultValue ? 1 : 0) == 1;

    public void SetBool(string key, bool value) => SetInt(key + ".b", value ? 1 : 0);

    public Vector2 GetVector2(string key, Vector2 defaultValue = default) =>
        new(GetFloat(key + ".x", defaultValue.X), GetFloat(key + ".y", defaultValue.Y));

    public void SetVector2(string key, Vector2 value)
    {
        SetFloat(key + ".x", value.X);
        SetFloat(key + ".y", value.Y);
    }

    public Vector3 GetVector3(string key, Vector3 defaultValue = default) =>
        new(GetVector2(key, defaultValue.XY()), GetFloat(key + ".z", defaultValue.Z));

    public void SetVector3(string key, Vector3 value)
    {
        SetVector2(key, value.XY());
        SetFloat(key + ".z", value.Z);
    }

    /// <summary>
    /// Asks the store itself; values held in the caches aren't consulted.
    /// </summary>
    public bool HasKey(string key) => StoredSettings.Contains(GetKey(key));

    public void DeleteKey(string key)
    {
        var fullKey = GetKey(key);
        StoredSettings.Remove(fullKey);
        // The same key may be held under any of the three types, and a value left behind would
        // answer the next read.
        _ints.Forget(fullKey);
        _floats.Forget(fullKey);
        _strings.Forget(fullKey);
    }

    private sealed class Cache<T>(Func<string, T, T> read, Action<string, T> write)
    {
        private readonly Dictionary<string, T> _values = [];

        public T Get(string key, T defaultValue) =>
            _values.TryGetValue(key, out var value) ? value : _values[key] = read(key, defaultValue);

        public void Set(string key, T value)
        {
            // An equal value, a cached default included, causes no write; a key not yet cached is
            // written without reading the store first.
            if (!_values.TryGetValue(key, out var cached) || !EqualityComparer<T>.Default.Equals(cached, value))
                write(key, _values[key] = value);
        }

        public void Forget(string key) => _values.Remove(key);
    }
}
