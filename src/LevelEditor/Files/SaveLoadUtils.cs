using System.Globalization;
using System.Text;

namespace LevelEditor.Scripts;

/// <summary>Keeps a list of levels as a folder of numbered JSON files.</summary>
public static class SaveLoadUtils
{
    /// <summary>The most bytes that a level's file may hold; the largest cabin takes some kB.</summary>
    private const int MostBytes = 16 * 1024 * 1024;

    /// <summary>Replaces the whole folder, but only once every new file has been written.</summary>
    public static Task SaveLevels<T>(IEnumerable<T> levels, string rootDirectoryPath, string directoryName) =>
        Done(() =>
        {
            var disk = Disk.Current;
            var folder = FolderInside(rootDirectoryPath, directoryName);
            var draft = $"{folder}.{Guid.NewGuid():N}";
            disk.MakeFolder(draft);
            try
            {
                foreach (var (index, level) in levels.Index())
                {
                    using var file = disk.Create($"{draft}/Level_{index + 1}.json");
                    file.Write(Encoding.UTF8.GetBytes(DataHelper.SerializeToJson(level)));
                }

                Replace(folder, draft);
            }
            finally
            {
                disk.DeleteFolder(draft);
            }
        });

    /// <summary>A link in the folder's place is deleted itself, and what it leads to is left alone.</summary>
    public static void DeleteDirectory(string rootDirectoryPath, string directoryName) =>
        Disk.Current.DeleteFolder(FolderInside(rootDirectoryPath, directoryName));

    /// <summary>Fails when there is no such folder.</summary>
    public static async Task<List<T>> GetLevels<T>(string pathDirectory) =>
        (await GetLevelsTextFromDirectory(pathDirectory))?.ConvertAll(DataHelper.DeserializeFromJson<T>)
        ?? throw new DirectoryNotFoundException(NoFolder(pathDirectory));

    /// <summary>
    /// The texts of the folder's level files, the numbered ones first and in order; none when there is no such folder. Fails
    /// when the system won't let this user look into it.
    /// </summary>
    public static Task<List<string>?> GetLevelsTextFromDirectory(string pathDirectory) =>
        Done(() =>
        {
            if (!IsFolder(pathDirectory))
            {
                try
                {
                    Console.WriteLine(NoFolder(pathDirectory));
                }
                catch (IOException)
                {
                    // Standard output on a full disk takes no notice: the answer stands without it.
                }

                return null;
            }

            return (List<string>?)
                [
                    .. Disk
                        .Current.List(pathDirectory)
                        .Select(name => Path.Join(pathDirectory, name))
                        .OrderBy(path => NumberOf(path) ?? long.MaxValue)
                        .Where(IsLevelFile)
                        .Select(TextOf)
                        .OfType<string>(),
                ];
        });

    /// <summary>
    /// The level file's text, read as an editor may have written it, with or without the mark of UTF-8; none for a folder,
    /// which holds no level. Whatever else keeps it from being read fails the read, naming it, and is left as it is: the files
    /// are the designer's.
    /// </summary>
    private static string? TextOf(string path) =>
        DataFile.Read(path, MostBytes) switch
        {
            Stored.Found found => DataFile.Text(found.Bytes),
            Stored.Damaged { What: Damage.Folder } => null,
            Stored.Nothing => throw new FileNotFoundException($"{path} went as it was read.", path),
            Stored.Refused refused => throw refused.Error,
            var other => throw new InvalidDataException(DataFile.ProblemOf(other)),
        };

    private static bool IsFolder(string path) => Disk.Current.LookThrough(path).Leads == EntryKind.Folder;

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

    /// <summary>A link in the folder's place is moved aside and deleted itself, so that what it leads to is left alone.</summary>
    private static void Replace(string folder, string draft)
    {
        var disk = Disk.Current;
        var old = draft + ".old";
        if (Disk.Current.KindOf(folder) is EntryKind.Folder or EntryKind.Link)
            disk.MoveFolder(folder, old);

        try
        {
            disk.MoveFolder(draft, folder);
        }
        catch when (Disk.Current.KindOf(old) != EntryKind.None)
        {
            disk.MoveFolder(old, folder);
            throw;
        }

        disk.DeleteFolder(old);
    }

    private static Task Done(Action work) =>
        Done(() =>
        {
            work();
            return true;
        });

    /// <summary>The work's result as a finished task, or its error as a failed one, as an awaited write or read would give them.</summary>
    private static Task<T> Done<T>(Func<T> work)
    {
        try
        {
            return Task.FromResult(work());
        }
        catch (Exception exception)
        {
            return Task.FromException<T>(exception);
        }
    }
}
