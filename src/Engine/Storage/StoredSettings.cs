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

    public static void Save() => Current.Value.Save();

    private static T Get<T>(string key, T fallback)
        where T : IParsable<T> =>
        T.TryParse(Current.Value.Find(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    private sealed class Store(string path) : IDisposable
    {
        /// <summary>The values are a few ids, flags and numbers, some hundred bytes.</summary>
        private const int MostBytes = 1024 * 1024;

        /// <summary>
        /// A refusal, or a link to what is not there now, may pass: the game plays with the defaults, and what it holds is
        /// neither read nor saved over. Whatever else is no file of settings is set aside, so that what stands in its place
        /// refuses no later save.
        /// </summary>
        public static readonly StoreRule Rule = StoreRule.File(
            "settings.json",
            "The stored settings",
            "read",
            Act.Leave
        );

        private readonly string _path = path;
        private readonly Dictionary<string, string?> _values =
            StoreReader.Read(path, Rule, MostBytes, Parse).Value ?? [];
        private bool _changed;

        public string? Find(string key) => _values.GetValueOrDefault(key);

        public void Set(string key, string? value)
        {
            _changed |= value != Find(key);
            if (value is null)
                _values.Remove(key);
            else
                _values[key] = value;
        }

        public void Save()
        {
            // What was left was told as it was read, and the writer would refuse each save of the run.
            if (!_changed || StoreReader.WhyLeft(_path) is not null)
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

        private static Dictionary<string, string?> Parse(byte[] bytes) =>
            JsonConvert.DeserializeObject<Dictionary<string, string?>>(DataFile.Text(bytes))
            ?? throw new InvalidDataException("The file holds nothing.");
    }
}
