using System.Globalization;
using System.Text;

namespace LevelEditor.Scripts;

/// <summary>Keeps a list of levels as a folder of numbered JSON files.</summary>
/// <remarks>
/// A save writes the new list whole beside the folder, as its draft (<see cref="DraftEnding"/>), and makes it last past a cut
/// of the power; only then does it move the folder aside (<see cref="AsideEnding"/>) and the draft into its place, and once
/// those moves last, it deletes what it moved aside. So the folder moved aside proves the draft whole: a read that finds no
/// folder but those two takes the draft. A cut anywhere leaves the old list or the new one, each file whole, and the next
/// save clears what a cut left.
/// </remarks>
public static class SaveLoadUtils
{
    /// <summary>The ending of the folder in which a save writes the new list.</summary>
    private const string DraftEnding = SafeFile.DraftEnding;

    /// <summary>The ending of the name to which a save moves the old list, for as long as it swaps the new one in.</summary>
    private const string AsideEnding = ".old";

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

    private static readonly StoreRule LevelFolder = StoreRule.Folder(
        "Levels/",
        "The folder of levels",
        "its level files are read; a save writes the list whole in `Levels.tmp/`, moves the folder to `Levels.old/`, the draft into its place, and deletes the old",
        Act.Fail
    ) with
    {
        Unreachable = Act.Begin,
        OtherKind = Act.Begin,
        Loop = Act.Begin,
        Departure =
            "The folder is the designer's, named by the caller, and nothing there is set aside: what is no folder reads as no list, and a save fails on a file in its place; a refusal fails the read.",
    };

    /// <summary>Replaces the whole folder, but only once every new file has been written and has lasted.</summary>
    /// <remarks>A file where the folder, its draft or what it moves aside is to be fails the save, and is left as it is.</remarks>
    public static Task SaveLevels<T>(IEnumerable<T> levels, string rootDirectoryPath, string directoryName) =>
        Done(() =>
        {
            var folder = FolderInside(rootDirectoryPath, directoryName);
            var files = levels.Select(level => Encoding.UTF8.GetBytes(DataHelper.SerializeToJson(level))).ToList();
            var list = new List(folder);
            list.ClearWhatACutLeft();
            var isStanding = list.IsStanding();
            list.WriteDraft(files);
            list.SwapIn(isStanding);
        });

    /// <summary>
    /// A link in the folder's place is deleted itself, and what it leads to is left alone. What a cut save left beside the
    /// folder goes first, so that no read takes it for the list.
    /// </summary>
    public static void DeleteDirectory(string rootDirectoryPath, string directoryName)
    {
        var list = new List(FolderInside(rootDirectoryPath, directoryName));
        list.ClearWhatACutLeft(finishesSwap: false);
        Disk.Current.DeleteFolder(list.Folder);
    }

    /// <summary>Fails when there is no such folder.</summary>
    public static async Task<List<T>> GetLevels<T>(string pathDirectory) =>
        (await GetLevelsTextFromDirectory(pathDirectory))?.ConvertAll(DataHelper.DeserializeFromJson<T>)
        ?? throw new DirectoryNotFoundException(NoFolder(pathDirectory));

    /// <summary>
    /// The texts of the folder's level files, the numbered ones first and in order; none when there is no such folder. Where
    /// a save was cut off as it swapped the new list in, the list that stands whole. Fails when the system won't let this user
    /// look into the folder.
    /// </summary>
    public static Task<List<string>?> GetLevelsTextFromDirectory(string pathDirectory) =>
        Done(() =>
        {
            if (StandingList(pathDirectory) is not { } folder)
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
                        .Current.List(folder)
                        .Where(IsLevelFile)
                        .OrderBy(name => NumberOf(name) ?? long.MaxValue)
                        .Select(name => TextOf(Path.Join(folder, name)))
                        .OfType<string>(),
                ];
        });

    /// <summary>The folder that holds the list: the folder itself, or the draft that a save cut off in its swap left whole.</summary>
    private static string? StandingList(string path)
    {
        var reading = StoreReader.LookFolder(path, LevelFolder);
        if (reading.Act == Act.Use)
            return path;
        if (reading.Act == Act.Fail)
            throw Failure(reading);

        var list = new List(Path.TrimEndingDirectorySeparator(Path.GetFullPath(path)));
        return reading.Found is Stored.Nothing && list.IsSwapCutOff() ? list.Draft : null;
    }

    /// <summary>
    /// The level file's text, read as an editor may have written it, with or without the mark of UTF-8; none for a folder,
    /// which holds no level. Whatever else keeps it from being read fails the read, naming it, and is left as it is: the files
    /// are the designer's.
    /// </summary>
    private static string? TextOf(string path)
    {
        var reading = StoreReader.Read(path, LevelFile, MostBytes, bytes => DataFile.Text(bytes));
        return reading.Act switch
        {
            Act.Use => reading.Value,
            Act.PassOver => null,
            Act.Fail or Act.Begin or Act.SetAside or Act.Leave or Act.End or Act.Replace or Act.Remove or Act.Follow =>
                throw Failure(reading),
        };
    }

    /// <summary>The error that fails a read: the system's own for a refusal, else one that names what stands there.</summary>
    private static Exception Failure(Reading reading) =>
        reading.Error
        ?? (
            reading.Problem is { } problem
                ? new InvalidDataException(problem)
                : new FileNotFoundException($"{reading.Path} went as it was read.", reading.Path)
        );

    private static string NoFolder(string path) => $"There is no folder of levels at \"{path}\".";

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

    /// <summary>A folder of levels, with the names beside it that its save uses.</summary>
    /// <param name="Folder">The folder's full path.</param>
    private sealed record List(string Folder)
    {
        public string Draft => Folder + DraftEnding;

        public string Aside => Folder + AsideEnding;

        /// <summary>The folder that holds the folder of levels, in which the swap's moves are made.</summary>
        private string Holder => Path.GetDirectoryName(Folder)!;

        /// <summary>
        /// Whether a save was cut off between moving the folder aside and moving the draft into its place: the folder is gone,
        /// and the draft, whole before anything was moved, stands beside what was moved aside.
        /// </summary>
        public bool IsSwapCutOff() =>
            Disk.Current.KindOf(Folder) == EntryKind.None
            && Disk.Current.KindOf(Aside) is EntryKind.Folder or EntryKind.Link
            && Disk.Current.KindOf(Draft) == EntryKind.Folder;

        /// <summary>
        /// Finishes the swap of a cut save, if it was cut off in the middle, and deletes the draft and what was moved aside. The
        /// swap lasts before what it moved aside is deleted, and that delete before the draft's, so that no cut on the way
        /// leaves a draft that a read would take without a whole one beside it.
        /// </summary>
        /// <param name="finishesSwap">False where the list itself is to go, and a cut-off swap need not be finished.</param>
        public void ClearWhatACutLeft(bool finishesSwap = true)
        {
            var disk = Disk.Current;
            if (finishesSwap && IsSwapCutOff())
            {
                disk.MoveToFreeName(Draft, Folder);
                disk.SyncFolder(Holder);
            }

            if (IsLeftover(Aside))
            {
                disk.DeleteFolder(Aside);
                disk.SyncFolder(Holder);
            }

            if (IsLeftover(Draft))
                disk.DeleteFolder(Draft);
        }

        /// <summary>Whether a folder, or links that lead to one, stands in the folder's place, to be moved aside.</summary>
        /// <exception cref="IOException">Something that is no folder stands there.</exception>
        public bool IsStanding()
        {
            var sight = Disk.Current.LookThrough(Folder);
            return sight switch
            {
                { Kind: EntryKind.None } => false,
                { Kind: EntryKind.Link } or { Leads: EntryKind.Folder } => true,
                _ => throw new IOException($"{Folder} is no folder: the list of levels is not saved in its place."),
            };
        }

        /// <summary>Writes each level's file in the draft, and makes the draft and all that it holds last.</summary>
        public void WriteDraft(IReadOnlyList<byte[]> files)
        {
            var disk = Disk.Current;
            disk.MakeFolder(Draft);
            try
            {
                foreach (var (index, bytes) in files.Index())
                    SafeFile.WriteBytes(Path.Join(Draft, $"Level_{index + 1}.json"), bytes);
                disk.SyncFolder(Draft);
                disk.SyncFolder(Holder);
            }
            catch (Exception exception) when (SafeFile.IsFileError(exception))
            {
                TryDelete(Draft);
                throw;
            }
        }

        /// <summary>
        /// Moves the folder aside and the draft into its place, and once that lasts, deletes the old list. A failed move puts
        /// the folder back where it can.
        /// </summary>
        public void SwapIn(bool isStanding)
        {
            var disk = Disk.Current;
            try
            {
                if (isStanding)
                    disk.MoveToFreeName(Folder, Aside);
                disk.MoveToFreeName(Draft, Folder);
                disk.SyncFolder(Holder);
            }
            catch (Exception exception) when (SafeFile.IsFileError(exception))
            {
                PutBack();
                TryDelete(Draft);
                throw;
            }

            // The new list stands, and lasts: an old one that can't be deleted now goes with the next save.
            TryDelete(Aside);
        }

        /// <summary>Moves the old list back, where the draft did not take its place, and makes that last before the draft goes.</summary>
        private void PutBack()
        {
            try
            {
                if (Disk.Current.KindOf(Folder) != EntryKind.None || Disk.Current.KindOf(Aside) == EntryKind.None)
                    return;
                Disk.Current.MoveToFreeName(Aside, Folder);
                Disk.Current.SyncFolder(Holder);
            }
            catch (Exception exception) when (SafeFile.IsFileError(exception))
            {
                EngineLog.Warning($"Can't put {Aside} back as {Folder}: {exception.Message}");
            }
        }

        /// <summary>What the program's own save put at the name: a folder, or a link that stood in the folder's place.</summary>
        private static bool IsLeftover(string path) => Disk.Current.KindOf(path) is EntryKind.Folder or EntryKind.Link;

        private static void TryDelete(string path)
        {
            try
            {
                if (IsLeftover(path))
                    Disk.Current.DeleteFolder(path);
            }
            catch (Exception exception) when (SafeFile.IsFileError(exception))
            {
                EngineLog.Warning($"Can't remove {path}: {exception.Message}");
            }
        }
    }
}
