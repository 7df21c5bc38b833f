using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;

namespace Dodirov.Engine;

/// <summary>
/// Writes several files of one folder as one. However the process or the machine ends, once <see cref="Finish"/> has run on the
/// folder the files are either all as before or all as written, and no later write of a file is undone by an earlier joint one.
/// </summary>
/// <remarks>
/// A joint write puts a draft beside each file, then decides: it writes the decision, which lists each draft with its length and
/// checksum. From then on the drafts stand, and they are moved into place now or at the next start. A draft that is not as
/// listed is moved in by neither: then none of that write's drafts are, and the files are kept as they were.
/// </remarks>
public static class JointFiles
{
    private const string DraftEnding = ".next";
    private const string DecisionName = "joint-write.commit";

    /// <summary>Far more than the list of a joint write's drafts takes.</summary>
    private const int DecisionBound = 64 * 1024;

    /// <summary>Whether the folder is synced after the moves; only the benchmarks turn it off, to measure what it costs.</summary>
    internal static bool SyncsFolder { get; set; } = true;

    /// <param name="files">Names inside the folder, with their contents.</param>
    public static void Write(string folder, IReadOnlyList<(string Name, byte[] Bytes)> files)
    {
        MakeFolder(folder);

        // A write decided before this one goes in first, or it would overtake this one at the next start.
        Settle(folder, long.MaxValue, clearsWay: false);
        if (files.Count == 0)
            return;

        try
        {
            foreach (var (name, bytes) in files)
                SafeFile.WriteBytes(Path.Combine(folder, name) + DraftEnding, bytes);

            // The drafts' names are on the disk before the decision that vouches for them.
            SyncFolder(folder);

            // The write is decided here: from now on the drafts stand, even if the process ends before they are in place.
            var drafts = files.Select(file => new Draft(file.Name, file.Bytes.Length, Checksum(file.Bytes)));
            SafeFile.WriteText(Path.Combine(folder, DecisionName), JsonConvert.SerializeObject(drafts));
            SyncFolder(folder);
        }
        catch
        {
            TrySettle(folder);
            throw;
        }

        Settle(folder, long.MaxValue, clearsWay: false);
    }

    /// <summary>Writes one file of the folder on its own, once what a joint write decided before it is in place.</summary>
    /// <exception cref="IOException">
    /// The file's draft in that joint write can't be moved in yet: written now, the file would be overtaken by the older draft.
    /// </exception>
    public static void WriteOne(string folder, string name, ReadOnlySpan<byte> bytes)
    {
        MakeFolder(folder);
        var path = Path.Combine(folder, name);
        var decision = Path.Combine(folder, DecisionName);
        if (IsThere(decision))
        {
            try
            {
                Settle(folder, long.MaxValue, clearsWay: false);
            }
            catch (Exception exception) when (SafeFile.IsFileError(exception) && IsThere(path + DraftEnding))
            {
                throw new IOException(
                    $"Can't write {path} before its draft, which the joint write decided in {decision}, is in place: {exception.Message}",
                    exception
                );
            }
            catch (Exception exception) when (SafeFile.IsFileError(exception))
            {
                // Another file's draft waits; this file's part of the joint write is in place.
            }
        }

        SafeFile.WriteBytes(path, bytes);
    }

    /// <summary>
    /// Puts the drafts of a decided write in place, or drops those of a write that was cut off before it was decided, or whose
    /// drafts are not as it listed them. Run at the start, before the files are read.
    /// </summary>
    /// <remarks>
    /// What stands at the folder's name and is no folder, and what is no file that can be read within the bound at a draft's name
    /// or at the decision's, was left by no write: it is kept aside, so that it takes no file's place and does not refuse the next
    /// write. So is a folder in the way of a decided draft, which the start would keep aside as soon as it read it as a file.
    /// </remarks>
    /// <param name="bound">The most bytes that one of the files may hold.</param>
    public static void Finish(string folder, long bound = long.MaxValue)
    {
        KeepAsideWhatIsNoFolder(folder);
        ClearCutOffWrites(folder);
        Settle(folder, bound, clearsWay: true);
    }

    /// <summary>
    /// Clears the drafts that writes cut off left beside their files. A file that is only ever written in joint writes is
    /// never written on its own again, which alone would clear its draft.
    /// </summary>
    private static void ClearCutOffWrites(string folder)
    {
        if (!Directory.Exists(folder))
            return;
        var drafts = Directory
            .EnumerateFileSystemEntries(folder)
            .Where(path => path.EndsWith(SafeFile.DraftEnding, StringComparison.Ordinal));
        foreach (var draft in drafts.ToList())
        {
            try
            {
                if (Disk.KindOf(draft) == EntryKind.Folder)
                    KeepAside(draft, $"{draft} is a folder, not a file.");
                else
                    File.Delete(draft);
            }
            catch (Exception exception) when (SafeFile.IsFileError(exception))
            {
                // It takes no file's place, and the next write of its file clears it; the decided write must go in all the same.
                EngineLog.Warning($"Can't clear {draft}, which a cut-off write left: {exception.Message}");
            }
        }
    }

    private static void MakeFolder(string folder)
    {
        KeepAsideWhatIsNoFolder(folder);
        Directory.CreateDirectory(folder);
    }

    /// <param name="clearsWay">Whether a folder at a decided draft's name is kept aside, or refuses the draft's move.</param>
    private static void Settle(string folder, long bound, bool clearsWay)
    {
        if (!Directory.Exists(folder))
            return;

        var decision = Path.Combine(folder, DecisionName);
        var drafts = Directory
            .EnumerateFileSystemEntries(folder)
            .Where(path => path.EndsWith(DraftEnding, StringComparison.Ordinal))
            .Select(path => Path.GetFileName(path)[..^DraftEnding.Length])
            .ToList();
        var listed = ReadDecision(decision, drafts);
        var problems = listed?.Select(draft => (draft.Name, Problem: ProblemWith(folder, draft, bound))).ToList() ?? [];
        if (problems.Find(each => each.Problem is not null) is ({ } damaged, { } problem))
        {
            EngineLog.Warning(
                $"The joint write decided in {decision} is dropped, and the files are kept as they were: {problem}"
            );

            // Undecided first, or a cut at any later moment would leave this draft gone and the others decided.
            File.Delete(decision);
            SyncFolder(folder);
            KeepAside(Path.Combine(folder, damaged) + DraftEnding, problem);
            listed = null;
        }

        foreach (var name in drafts.Where(name => listed?.All(draft => draft.Name != name) ?? true))
            Drop(Path.Combine(folder, name) + DraftEnding, bound);
        if (listed is null)
            return;

        Exception? failure = null;
        foreach (var target in listed.Select(draft => Path.Combine(folder, draft.Name)))
        {
            if (!IsThere(target + DraftEnding))
                continue;
            if (clearsWay && new FileInfo(target).LinkTarget is null && Directory.Exists(target))
                KeepAside(target, $"{target} is a folder, in the way of the joint write decided in {decision}.");
            try
            {
                File.Move(target + DraftEnding, target, overwrite: true);
            }
            catch (Exception exception) when (SafeFile.IsFileError(exception))
            {
                // The other drafts go in all the same: each one that is in place is one that no later write waits for.
                failure ??= exception;
            }
        }

        SyncFolder(folder);
        if (failure is not null)
            throw failure;
        File.Delete(decision);
    }

    /// <summary>The drafts that the decision lists; null when nothing is decided.</summary>
    /// <param name="drafts">The names of the drafts in the folder, which an empty decision stands for.</param>
    private static List<Draft>? ReadDecision(string decision, List<string> drafts)
    {
        if (!IsThere(decision))
            return null;

        // The version before listed nothing, and its decision stood for every draft beside it. A pipe or a device, which holds
        // nothing either, can't be told from it without opening it, which it would hold up.
        if (HoldsNothing(decision))
            return [.. drafts.Select(name => new Draft(name, Length: -1, Checksum: ""))];

        if (DataFile.ProblemWith(decision, DecisionBound) is { } problem)
        {
            KeepAside(decision, problem);
            return null;
        }

        try
        {
            var listed = JsonConvert.DeserializeObject<List<Draft?>>(DataFile.ReadText(decision, DecisionBound)!);
            return listed is not null && listed.TrueForAll(draft => draft is { IsSound: true })
                ? listed.ConvertAll(draft => draft!)
                : throw new FormatException("It lists what is no draft of a file in the folder.");
        }
        catch (Exception exception) when (exception is JsonException or FormatException)
        {
            KeepAside(decision, $"{decision} is no list of drafts: {exception.Message}");
            return null;
        }
    }

    /// <summary>What keeps the draft from being moved in as the decision listed it; null when nothing does, or when it is in.</summary>
    private static string? ProblemWith(string folder, Draft draft, long bound)
    {
        var path = Path.Combine(folder, draft.Name) + DraftEnding;
        if (!IsThere(path))
            return null;
        if (DataFile.ProblemWith(path, draft.Length < 0 ? bound : draft.Length) is { } problem)
            return problem;
        if (draft.Length < 0)
            return null;

        var bytes = DataFile.ReadBytes(path, (int)draft.Length)!;
        return bytes.Length != draft.Length
                ? $"{path} is {bytes.Length} bytes, not the {draft.Length} that it was written with."
            : Checksum(bytes) != draft.Checksum ? $"{path} does not hold what was written to it."
            : null;
    }

    /// <summary>Removes a draft that is not decided, or keeps it aside if it is no file that a write leaves.</summary>
    private static void Drop(string draft, long bound)
    {
        if (DataFile.ProblemWith(draft, bound) is { } problem)
            KeepAside(draft, problem);
        else
            File.Delete(draft);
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
        EngineLog.Warning(DataFile.SetAside(path, problem));
    }

    private static void TrySettle(string folder)
    {
        try
        {
            Settle(folder, long.MaxValue, clearsWay: false);
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            // What is left is settled at the next write, or at the next start.
        }
    }

    private static void SyncFolder(string folder)
    {
        if (SyncsFolder)
            Disk.Current.SyncFolder(folder);
    }

    /// <summary>Whether anything at all stands at the path: a file, a folder, a pipe, or a link, even one to nothing.</summary>
    private static bool IsThere(string path) =>
        File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget is not null;

    /// <summary>Whether the entry is, or leads to, what holds no byte and is no folder: an empty file, a pipe or a device.</summary>
    private static bool HoldsNothing(string path)
    {
        try
        {
            var entry = new FileInfo(path);
            var final = entry.LinkTarget is null ? entry : entry.ResolveLinkTarget(returnFinalTarget: true);
            return final is FileInfo { Exists: true, Length: 0 };
        }
        catch (IOException)
        {
            return false;
        }
    }

    private static string Checksum(byte[] bytes) => Convert.ToHexString(SHA256.HashData(bytes));

    /// <param name="Length">-1 in a decision of the version before, which listed no lengths.</param>
    private sealed record Draft(string Name, long Length, string Checksum)
    {
        /// <summary>Whether it names a file in the folder itself, with a length that a file can have.</summary>
        [JsonIgnore]
        public bool IsSound =>
            Name is { Length: > 0 } and not ("." or ".." or DecisionName)
            && Path.GetFileName(Name) == Name
            && !Name.Contains('\0')
            && Length is >= 0 and <= int.MaxValue
            && Checksum is { Length: 64 };
    }
}
