using System.Text;

namespace LevelEditor.Scripts;

/// <summary>Keeps a list of levels as a folder of numbered JSON files, which a save replaces whole (<see cref="LevelSwap"/>).</summary>
public static class SaveLoadUtils
{
    /// <summary>Replaces the whole folder, but only once every new file has been written and has lasted.</summary>
    /// <remarks>Something that is no folder in the folder's place fails the save, and is left as it is.</remarks>
    public static Task SaveLevels<T>(IEnumerable<T> levels, string rootDirectoryPath, string directoryName) =>
        Done(() =>
        {
            var swap = new LevelSwap(FolderInside.Of(rootDirectoryPath, directoryName));
            swap.Save([.. levels.Select(level => Encoding.UTF8.GetBytes(DataHelper.SerializeToJson(level)))]);
        });

    /// <summary>
    /// A link in the folder's place is deleted itself, and what it leads to is left alone. What a cut save left beside the
    /// folder goes first, so that no read takes it for the list.
    /// </summary>
    public static void DeleteDirectory(string rootDirectoryPath, string directoryName)
    {
        var swap = new LevelSwap(FolderInside.Of(rootDirectoryPath, directoryName));
        swap.ClearWhatACutLeft(finishesSwap: false);
        Disk.Current.DeleteFolder(swap.Folder);
    }

    /// <summary>Fails when there is no such folder.</summary>
    public static async Task<List<T>> GetLevels<T>(string pathDirectory) =>
        await Read(pathDirectory, DataHelper.DeserializeFromJson<T>)
        ?? throw new DirectoryNotFoundException(NoFolder(pathDirectory));

    /// <summary>
    /// The texts of the folder's level files, the numbered ones first and in order; none when there is no such folder. Where
    /// a save was cut off as it swapped the new list in, the list that stands whole. Fails when the system won't let this user
    /// look into the folder.
    /// </summary>
    public static Task<List<string>?> GetLevelsTextFromDirectory(string pathDirectory) =>
        Read(pathDirectory, text => text);

    private static Task<List<T>?> Read<T>(string pathDirectory, Func<string, T> parse) =>
        Done(() =>
        {
            if (LevelSwap.Standing(pathDirectory) is { } folder)
                return LevelFiles.In(folder, parse);

            try
            {
                Console.WriteLine(NoFolder(pathDirectory));
            }
            catch (IOException)
            {
                // Standard output on a full disk takes no notice: the answer stands without it.
            }

            return (List<T>?)null;
        });

    private static string NoFolder(string path) => $"There is no folder of levels at \"{path}\".";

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
