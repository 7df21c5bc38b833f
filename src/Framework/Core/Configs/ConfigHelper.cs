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

    /// <summary>
    /// A copy that may not be read, or behind a link to what is not there now, is no damage: it is left as it is, and no edit is
    /// saved over it while the game runs. Whatever else is no copy that the editor wrote, bad JSON, a number outside the
    /// editor's range, a text that no editor wrote, is set aside with its edits, so that what stands in its place refuses no
    /// later edit.
    /// </summary>
    public static readonly StoreRule Rule = StoreRule.File(
        "Configs/<version>/<name>.json",
        "The edited config",
        "read over the shipped one",
        Act.Leave
    );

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
    /// is there but can't be used is named, since its edits are passed over, and the section is left as it was.
    /// </summary>
    public static bool TryPopulateFromPersistentDataTo(ConfigSection section)
    {
        var reading = StoreReader.Read(
            DeviceCopyOf(section),
            Rule,
            MostBytes,
            bytes => Populate(section, bytes),
            tell: line => EngineLog.Warning($"{line} The shipped one is used.")
        );
        return reading.Act == Act.Use;
    }

    /// <summary>
    /// Writes each section's copy on the device, and names each that can't be saved, and why: in a folder that was left, the
    /// writer saves none.
    /// </summary>
    /// <exception cref="JsonException">A section can't be written as text: the program's fault, not the disk's.</exception>
    public static void SaveSectionsToPersistentData(IEnumerable<ConfigSection> sections)
    {
        ConfigService.LookAtFolders(EngineLog.Warning);
        foreach (var section in sections)
        {
            var (path, text) = (DeviceCopyOf(section), JsonConvert.SerializeObject(section, CreateSettings()));
            try
            {
                SafeFile.WriteText(path, text);
            }
            catch (Exception exception) when (SafeFile.IsFileError(exception))
            {
                EngineLog.Error($"Can't save config {section.Name} to {path}: {exception.Message}");
            }
        }
    }

    public static void SaveSectionToPersistentData(ConfigSection section) => SaveSectionsToPersistentData([section]);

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

    /// <summary>Puts the copy's text over the section, once a section of its own has taken it whole and found it sound.</summary>
    /// <exception cref="InvalidDataException">The text is no copy that the editor wrote.</exception>
    private static bool Populate(ConfigSection section, byte[] bytes)
    {
        var text = DataFile.Text(bytes);
        var copy = (ConfigSection)Activator.CreateInstance(section.GetType(), nonPublic: true)!;
        if (!TryPopulate(copy, text, out var place))
            throw new InvalidDataException($"wrong json at {place}.");
        if ((OutsideEditorRange(copy, section) ?? copy.FindProblemAgainst(section)) is { } why)
            throw new InvalidDataException(why + ".");
        if (!TryPopulate(section, text, out _))
            throw new InvalidDataException("it could not be read a second time.");
        return true;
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
        catch (Exception exception) when (StoreReader.IsDamage(exception))
        {
            errorPlace = $"line {reader.LineNumber}, position {reader.LinePosition}";
            return false;
        }
    }
}
