using System.Globalization;
using System.Reflection;
using Newtonsoft.Json;

namespace Dodirov.Core;

/// <summary>Reads and writes the text of a configuration section: its shipped asset, or its edited copy on the device.</summary>
public static class ConfigHelper
{
    private static readonly HashSet<char> Forbidden =
    [
        .. Path.GetInvalidFileNameChars(),
        .. Path.GetInvalidPathChars(),
        ' ',
    ];

    /// <summary>The largest section, the catalogue of levels, is some 250 kB as it ships and grows by a few kB a level.</summary>
    private const int MostBytes = 16 * 1024 * 1024;

    private static readonly ContractResolver Contracts = new();

    /// <summary>The rules of a section's text. Every object or collection in it replaces the default wholesale.</summary>
    public static JsonSerializerSettings CreateSettings() =>
        new()
        {
            ContractResolver = Contracts,
            ObjectCreationHandling = ObjectCreationHandling.Replace,
            TypeNameHandling = TypeNameHandling.Auto,
            SerializationBinder = new OwnTypesBinder(),
            Converters = [new AddressableJsonConverter(), new SingleRangeConverter(), new StrictTextConverter()],
            Formatting = Formatting.Indented,
        };

    public static string FixName(string name) => string.Concat(name.Where(character => !Forbidden.Contains(character)));

    /// <summary>The key of the section's text in the catalogue.</summary>
    public static string AssetKeyOf(ConfigSection section) => $"Configs/{FileNameOf(section)}";

    /// <summary>Never fails: what is wrong is logged, and the section keeps what was read up to there.</summary>
    public static async Task PopulateFromAddressablesTo(ConfigSection section)
    {
        var handle = Assets.Load<TextAsset>(AssetKeyOf(section));
        var asset = await handle;
        handle.Release();

        // Only the place of an error is logged: the text holds keys and tokens, and start-up errors go to analytics.
        if (asset is null)
            EngineLog.Warning($"Can't load {FileNameOf(section)}: - failed to load from addressables");
        else if (!TryPopulate(section, asset.Text, out var place))
            EngineLog.Error($"Can't load config {FileNameOf(section)}: wrong json\n{place}");
    }

    /// <summary>
    /// Puts the copy edited on the device over the shipped values that the section holds; false without a usable copy. One that
    /// is there but can't be used is named, since its edits are passed over, and kept aside; the section is left as it was.
    /// </summary>
    public static bool TryPopulateFromPersistentDataTo(ConfigSection section)
    {
        var path = DeviceCopyOf(section);
        var stored = DataFile.Read(path, MostBytes);
        if (stored is Stored.Found found)
            stored = Populated(section, found);

        switch (stored)
        {
            case Stored.Found:
                return true;
            case Stored.Nothing:
                return false;
            case Stored.Damaged damaged:
                // As a damaged profile is, so that its edits are kept and what stands in its place refuses no later edit.
                EngineLog.Warning(
                    SafeFile.SetAside(
                        path,
                        $"Can't use the edited config {path}: {damaged.Problem} The shipped one is used instead."
                    )
                );
                return false;
            default:
                // A copy that may not be read, or behind a link to what is not there now, is no damage: it stays as it is.
                EngineLog.Warning(
                    $"Can't read the edited config {path}: {DataFile.ProblemOf(stored)} The shipped one is used instead."
                );
                return false;
        }
    }

    public static void SaveSectionToPersistentData(ConfigSection section)
    {
        var path = DeviceCopyOf(section);
        try
        {
            SafeFile.WriteText(path, JsonConvert.SerializeObject(section, CreateSettings()));
        }
        catch (Exception exception) when (exception is JsonException || SafeFile.IsFileError(exception))
        {
            EngineLog.Error($"Can't save config {section.Name} to {path}");
        }
    }

    /// <summary>
    /// The debug editor offers a number only within its range, so a copy that holds one outside it, other than the shipped value,
    /// was not written by the editor. Such a value, a wait of years for one, would hold the game up without a word.
    /// </summary>
    private static string? OutsideEditorRange(ConfigSection copy, ConfigSection shipped)
    {
        foreach (var property in copy.GetType().GetProperties(BindingFlags.Instance | BindingFlags.Public))
        {
            if (
                property.GetCustomAttribute<ValueRangeAttribute>() is not { } range
                || range.MinValue >= range.MaxValue
                || property.PropertyType.IsEnum
                || Type.GetTypeCode(property.PropertyType) is < TypeCode.SByte or > TypeCode.Decimal
                || property.GetIndexParameters().Length > 0
            )
                continue;

            var value = Convert.ToDouble(property.GetValue(copy), CultureInfo.InvariantCulture);
            if (
                (double.IsNaN(value) || value < range.MinValue || value > range.MaxValue)
                && !Equals(property.GetValue(copy), property.GetValue(shipped))
            )
                return $"its {property.Name} of {Text(value)} lies outside {Text(range.MinValue)} to {Text(range.MaxValue)}";
        }

        return null;

        static string Text(double number) => number.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The copy as found, once its text is put over the section; else the damage of a text that can't be used.</summary>
    private static Stored Populated(ConfigSection section, Stored.Found found)
    {
        var text = DataFile.Text(found.Bytes);
        var copy = (ConfigSection)Activator.CreateInstance(section.GetType(), nonPublic: true)!;
        string problem;
        if (!TryPopulate(copy, text, out var place))
            problem = $"wrong json at {place}";
        else if ((OutsideEditorRange(copy, section) ?? copy.FindProblemAgainst(section)) is { } why)
            problem = why;
        else if (TryPopulate(section, text, out _))
            return found;
        else
            problem = "it could not be read a second time";
        return new Stored.Damaged(Damage.Content, problem + ".");
    }

    private static string FileNameOf(ConfigSection section) => FixName(section.Name) + ".json";

    private static string DeviceCopyOf(ConfigSection section) =>
        Path.Combine(ConfigService.PathInPersistentData, FileNameOf(section));

    private static bool TryPopulate(ConfigSection section, string text, out string errorPlace)
    {
        using var reader = new JsonTextReader(new StringReader(text));
        try
        {
            JsonSerializer.Create(CreateSettings()).Populate(reader, section);

            // The reader throws at anything but comments after the end.
            while (reader.Read()) { }
            errorPlace = "";
            return true;
        }
        catch (Exception)
        {
            errorPlace = $"line {reader.LineNumber}, position {reader.LinePosition}";
            return false;
        }
    }
}
