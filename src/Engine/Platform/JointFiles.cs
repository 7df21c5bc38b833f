namespace Dodirov.Engine;

/// <summary>
/// Writes several files of one folder as one. However the process ends, once <see cref="Finish"/> has run on the folder
/// the files are either all as before or all as written.
/// </summary>
public static class JointFiles
{
    private const string DraftEnding = ".next";
    private const string DecisionName = "joint-write.commit";
    private const string DamagedEnding = ".bad";

    /// <param name="files">Names inside the folder, with their texts.</param>
    public static void Write(string folder, IReadOnlyList<(string Name, string Text)> files)
    {
        MakeFolder(folder);
        Finish(folder);
        try
        {
            foreach (var (name, text) in files)
                SafeFile.WriteText(Path.Combine(folder, name) + DraftEnding, text);

            // The write is decided here: from now on the drafts stand, even if the process ends before they are in place.
            SafeFile.WriteText(Path.Combine(folder, DecisionName), "");
        }
        catch
        {
            TryFinish(folder);
            throw;
        }

        Finish(folder);
    }

    /// <summary>Writes one file of the folder on its own.</summary>
    public static void WriteOne(string folder, string name, ReadOnlySpan<byte> bytes)
    {
        MakeFolder(folder);
        SafeFile.WriteBytes(Path.Combine(folder, name), bytes);
    }

    /// <summary>Puts the drafts of a decided write in place, or drops those of a write that was cut off before it was decided.</summary>
    /// <remarks>
    /// What stands at the folder's name and is no folder, and what is no file that can be read within the bound at a draft's name
    /// or at the decision's, was left by no write: it is kept aside, so that it takes no file's place and does not refuse the next
    /// write.
    /// </remarks>
    /// <param name="bound">The most bytes that one of the files may hold.</param>
    public static void Finish(string folder, long bound = long.MaxValue)
    {
        KeepAsideWhatIsNoFolder(folder);
        if (!Directory.Exists(folder))
            return;

        var decision = Path.Combine(folder, DecisionName);
        if (Directory.Exists(decision))
            KeepAside(decision, $"{decision} is a folder, not a file.");
        var isDecided = File.Exists(decision);
        var drafts = Directory
            .EnumerateFileSystemEntries(folder)
            .Where(path => path.EndsWith(DraftEnding, StringComparison.Ordinal));
        foreach (var draft in drafts.ToList())
        {
            if (DataFile.ProblemWith(draft, bound) is { } problem)
                KeepAside(draft, problem);
            else if (isDecided)
                File.Move(draft, draft[..^DraftEnding.Length], overwrite: true);
            else
                File.Delete(draft);
        }

        if (isDecided)
            File.Delete(decision);
    }

    private static void MakeFolder(string folder)
    {
        KeepAsideWhatIsNoFolder(folder);
        Directory.CreateDirectory(folder);
    }

    private static void KeepAsideWhatIsNoFolder(string folder)
    {
        if (Directory.Exists(folder) || !IsThere(folder))
            return;
        var named = new FileInfo(folder).LinkTarget is { } target ? $"{folder} (a link to {target})" : folder;
        KeepAside(folder, $"{named} is no folder.");
    }

    private static void KeepAside(string path, string problem)
    {
        EngineLog.Warning($"{problem} It is kept aside as {path}{DamagedEnding}.");
        DataFile.SetAside(path, path + DamagedEnding);
    }

    private static void TryFinish(string folder)
    {
        try
        {
            Finish(folder);
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            // What is left is settled at the next start.
        }
    }

    /// <summary>Whether anything at all stands at the path: a file, a folder, a pipe, or a link, even one to nothing.</summary>
    private static bool IsThere(string path) =>
        File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget is not null;
}
