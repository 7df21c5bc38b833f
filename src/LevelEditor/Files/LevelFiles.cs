using System.Globalization;

namespace LevelEditor.Scripts;

/// <summary>Reads the level files of a folder of levels, the numbered ones first and in order.</summary>
internal static class LevelFiles
{
    /// <summary>The most bytes that a level's file may hold; the largest cabin takes some kB.</summary>
    private const int MostBytes = 16 * 1024 * 1024;

    private static readonly StoreRule LevelFile = StoreRule.File(
        "Levels/*.json",
        "A level file",
        "read, unless its name starts with `_`",
        Act.Fail
    ) with
    {
        Nothing = Act.Fail,
        OtherKind = Act.PassOver,
        Empty = Act.Fail,
        Loop = Act.Fail,
        TooLarge = Act.Fail,
        Content = Act.Fail,
        Departure =
            "The level files are the designer's, in a folder that the caller names, and nothing there is set aside: a folder holds no level and is passed over, and whatever else is no level file fails the read, naming it.",
    };

    /// <summary>
    /// What the parser makes of the texts of the folder's level files, the numbered ones first and in order; a text that it
    /// refuses fails the read, naming its file.
    /// </summary>
    public static List<T> In<T>(string folder, Func<string, T> parse) =>
        [
            .. Disk
                .Current.List(folder)
                .Where(IsLevelFile)
                .OrderBy(name => NumberOf(name) ?? long.MaxValue)
                .Select(name => ValueOf(Path.Join(folder, name), parse))
                .Where(level => level.IsLevel)
                .Select(level => level.Value!),
        ];

    /// <summary>The error that fails a read: the system's own for a refusal, else one that names what stands there.</summary>
    public static Exception Failure(Reading reading) =>
        reading.Error
        ?? (
            reading.Problem is { } problem
                ? new InvalidDataException(problem)
                : new FileNotFoundException($"{reading.Path} went as it was read.", reading.Path)
        );

    /// <summary>
    /// What the parser makes of the level file's text, read as an editor may have written it, with or without the mark of
    /// UTF-8; none for a folder, which holds no level. Whatever else keeps it from being read fails the read, naming it, and
    /// is left as it is: the files are the designer's.
    /// </summary>
    private static (bool IsLevel, T? Value) ValueOf<T>(string path, Func<string, T> parse)
    {
        var reading = StoreReader.Read(path, LevelFile, MostBytes, bytes => parse(DataFile.Text(bytes)));
        return reading.Act switch
        {
            Act.Use => (true, reading.Value),
            Act.PassOver => (false, default),
            Act.Fail or Act.Begin or Act.SetAside or Act.Leave or Act.End or Act.Replace or Act.Remove or Act.Follow =>
                throw Failure(reading),
        };
    }

    private static bool IsLevelFile(string name) =>
        name.EndsWith(".json", StringComparison.OrdinalIgnoreCase) && !name.StartsWith('_');

    private static long? NumberOf(string name) =>
        name.Split('_', '.')
            .Select(part =>
                int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
                    ? number
                    : (long?)null
            )
            .LastOrDefault(number => number is not null);
}
