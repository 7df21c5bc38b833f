using System.Text.Json;

namespace Dodirov.Engine;

/// <summary>The texts of one locale: every JSON file of "Strings/LOCALE/" in the catalogue, each a flat map of key to text.</summary>
public sealed class StringTable
{
    private const string Folder = "Strings";

    private readonly Dictionary<string, string> _texts = [];

    /// <summary>A file that can't be read and a key that comes twice are logged as errors; the first text of a key holds.</summary>
    public StringTable(AssetCatalogue catalogue, string locale)
    {
        foreach (var file in catalogue.Keys.Where(key => LocaleOf(key) == locale).Order(StringComparer.Ordinal))
        {
            try
            {
                Merge((TextAsset)catalogue.Find(file)!);
            }
            catch (Exception exception) when (exception is JsonException or InvalidOperationException)
            {
                EngineLog.Error($"{file} is not a map of keys to texts: {exception.Message}");
            }
        }
    }

    public IReadOnlyDictionary<string, string> Texts => _texts;

    public static IReadOnlyList<string> LocalesIn(AssetCatalogue catalogue) =>
        [.. catalogue.Keys.Select(LocaleOf).OfType<string>().Distinct().Order(StringComparer.Ordinal)];

    private static string? LocaleOf(string assetKey) =>
        assetKey.Split('/') is [Folder, var locale, var name] && Path.GetExtension(name) == ".json" ? locale : null;

    private void Merge(TextAsset file)
    {
        using var document = JsonDocument.Parse(file.Text);
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            if (!_texts.TryAdd(entry.Name, entry.Value.GetString() ?? ""))
                EngineLog.Error($"{file.Name} repeats the text key \"{entry.Name}\".");
        }
    }
}
