using System.Globalization;

namespace LevelEditor.Scripts;

/// <summary>Keeps a list of levels as a folder of numbered JSON files.</summary>
public static class SaveLoadUtils
{
    /// <summary>Replaces the whole folder, but only once every new file has been written.</summary>
    public static async Task SaveLevels<T>(IEnumerable<T> levels, string rootDirectoryPath, string directoryName)
    {
        var folder = FolderInside(rootDirectoryPath, directoryName);
        var draft = Directory.CreateDirectory($"{folder}.{Guid.NewGuid():N}").FullName;
        try
        {
            foreach (var (index, level) in levels.Index())
                await File.WriteAllTextAsync($"{draft}/Level_{index + 1}.json", DataHelper.SerializeToJson(level));
            Replace(folder, draft);
        }
        finally
        {
            DeleteIfPresent(draft);
        }
    }

    public static void DeleteDirectory(string rootDirectoryPath, string directoryName) =>
        DeleteIfPresent(FolderInside(rootDirectoryPath, directoryName));

    /// <summary>Fails when there is no such folder.</summary>
    public static async Task<List<T>> GetLevels<T>(string pathDirectory) =>
        (await GetLevelsTextFromDirectory(pathDirectory))?.ConvertAll(DataHelper.DeserializeFromJson<T>)
        ?? throw new DirectoryNotFoundException(NoFolder(pathDirectory));

    /// <summary>The texts of the folder's level files, the numbered ones first and in order; none when there is no such folder.</summary>
    public static async Task<List<string>?> GetLevelsTextFromDirectory(string pathDirectory)
    {
        if (!Directory.Exists(pathDirectory))
        {
            Console.WriteLine(NoFolder(pathDirectory));
            return null;
        }

        List<string> texts = [];
        foreach (
            var file in Directory
                .GetFiles(pathDirectory)
                .Where(IsLevelFile)
                .OrderBy(path => NumberOf(path) ?? long.MaxValue)
        )
            texts.Add(await File.ReadAllTextAsync(file));
        return texts;
    }

    private static string NoFolder(string path) => $"There is no folder of levels at \"{path}\".";

    private static bool IsLevelFile(string path) =>
        path.EndsWith(".json", StringComparison.OrdinalIgnoreCase) && !path.StartsWith('_');

    private static long? NumberOf(string path) =>
        path.Split('_', '.')
            .Select(part =>
                int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
                    ? number
                    : (long?)null
            )
            .LastOrDefault(number => number is not null);

    /// <summary>The folder is about to be deleted with all that it holds, so it must not be the root or lie outside it.</summary>
    private static string FolderInside(string root, string name)
    {
        var fullRoot = Path.GetFullPath(root + "/");
        var folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(fullRoot + name));
        return
            root.Length > 0 && folder.Length > fullRoot.Length && folder.StartsWith(fullRoot, StringComparison.Ordinal)
            ? folder
            : throw new ArgumentException($"\"{name}\" does not name a folder inside \"{root}\".", nameof(name));
    }

    private static void Replace(string folder, string draft)
    {
        var old = draft + ".old";
        if (Directory.Exists(folder))
            Directory.Move(folder, old);

        try
        {
            Directory.Move(draft, folder);
        }
        catch when (Directory.Exists(old))
        {
            Directory.Move(old, folder);
            throw;
        }

        DeleteIfPresent(old);
    }

    private static void DeleteIfPresent(string folder)
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
