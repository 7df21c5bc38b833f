using System.Globalization;
using Newtonsoft.Json;

namespace Dodirov.Engine;

/// <summary>Small values kept by key between starts. They are written on <see cref="Save"/>, on loss of focus and when the run ends.</summary>
public static class StoredSettings
{
    private static readonly RunLocal<Store> Current = new(() =>
        new Store(Path.Combine(Application.DataFolder, "settings.json"))
    );

    public static bool Contains(string key) => Current.Value.Find(key) is not null;

    public static string GetString(string key, string fallback = "") => Current.Value.Find(key) ?? fallback;

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public static void SetString(string key, string value) => Current.Value.Set(key, value);

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetFloat(string key, float value) =>
        SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Remove(string key) => Current.Value.Set(key, null);

    public static void Clear() => Current.Value.Clear();

    public static void Save() => Current.Value.Save();

    private static T Get<T>(string key, T fallback)
        where T : IParsable<T> =>
        T.TryParse(Current.Value.Find(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    private sealed class Store : IDisposable
    {
        /// <summary>The values are a few ids, flags and numbers, some hundred bytes.</summary>
        private const int MostBytes = 1024 * 1024;

        private readonly string _path;
        private readonly Dictionary<string, string?> _values;
        private bool _changed;

        /// <summary>
        /// Whether the system refused to let the file be looked at or read: then the game plays with the defaults, and nothing
        /// is saved over the values that it may hold.
        /// </summary>
        private readonly bool _isRefused;

        public Store(string path)
        {
            _path = path;
            (_values, _isRefused) = Read(path);
        }

        public string? Find(string key) => _values.GetValueOrDefault(key);

        public void Set(string key, string? value)
        {
            _changed |= value != Find(key);
            if (value is null)
                _values.Remove(key);
            else
                _values[key] = value;
        }

        public void Clear()
        {
            _values.Clear();
            _changed = true;
        }

        public void Save()
        {
            if (!_changed || _isRefused)
                return;

            try
            {
                SafeFile.WriteText(_path, JsonConvert.SerializeObject(_values, Formatting.Indented));
                _changed = false;
            }
            catch (Exception exception) when (SafeFile.IsFileError(exception))
            {
                EngineLog.Error($"Can't save the stored settings: {exception.Message}");
            }
        }

        public void Dispose() => Save();

        private static (Dictionary<string, string?> Values, bool IsRefused) Read(string path)
        {
            var stored = DataFile.Read(path, MostBytes);
            Dictionary<string, string?>? values = null;
            if (stored is Stored.Found found)
                stored = Parsed(found.Bytes, out values) ?? stored;

            switch (stored)
            {
                case Stored.Nothing:
                    return ([], false);
                case Stored.Found:
                    return (values!, false);
                case Stored.Damaged damaged:
                    // As a damaged profile is, so that a folder in the way does not refuse the values saved later.
                    EngineLog.Error(
                        DataFile.SetAside(
                            path,
                            $"The stored settings in {path} are damaged and start empty: {damaged.Problem}"
                        )
                    );
                    return ([], false);
                default:
                    // A refusal, or a link to what is not there now, may pass: what it holds is neither read nor saved over.
                    EngineLog.Warning(
                        $"The stored settings in {path} can't be read: {DataFile.ProblemOf(stored)} The game plays with the defaults, and saves none over them."
                    );
                    return ([], true);
            }
        }

        /// <summary>The damage of bytes that hold no stored settings; null when they do.</summary>
        private static Stored.Damaged? Parsed(byte[] bytes, out Dictionary<string, string?>? values)
        {
            try
            {
                values = JsonConvert.DeserializeObject<Dictionary<string, string?>>(DataFile.Text(bytes));
                return values is null ? new Stored.Damaged(Damage.Content, "The file holds nothing.") : null;
            }
            catch (JsonException exception)
            {
                values = null;
                return new Stored.Damaged(Damage.Content, exception.Message);
            }
        }
    }
}
