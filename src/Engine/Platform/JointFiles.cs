namespace Dodirov.Engine;

/// <summary>
/// Writes several files of one folder as one. However the process ends, once <see cref="Finish"/> has run on the folder
/// the files are either all as before or all as written.
/// </summary>
public static class JointFiles
{
    private const string DraftEnding = ".next";
    private const string DecisionName = "joint-write.commit";

    /// <param name="files">Names inside the folder, with their texts.</param>
    public static void Write(string folder, IReadOnlyList<(string Name, string Text)> files)
    {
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

    /// <summary>Puts the drafts of a decided write in place, or drops those of a write that was cut off before it was decided.</summary>
    public static void Finish(string folder)
    {
        if (!Directory.Exists(folder))
            return;

        var decision = Path.Combine(folder, DecisionName);
        var isDecided = File.Exists(decision);
        var drafts = Directory
            .EnumerateFiles(folder)
            .Where(path => path.EndsWith(DraftEnding, StringComparison.Ordinal));
        foreach (var draft in drafts.ToList())
        {
            if (isDecided)
                File.Move(draft, draft[..^DraftEnding.Length], overwrite: true);
            else
                File.Delete(draft);
        }

        if (isDecided)
            File.Delete(decision);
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
}
