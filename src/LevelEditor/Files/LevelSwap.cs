using System.Security.Cryptography;
using System.Text.RegularExpressions;

namespace LevelEditor.Scripts;

/// <summary>A folder of levels, with the names beside it that its save swaps a new list in by, and what a cut-off save left.</summary>
/// <remarks>
/// A save writes the new list whole beside the folder, as its draft, and makes it last past a cut of the power; only then
/// does it move the folder aside and the draft into its place, and once those moves last, it deletes what it moved aside.
/// So what was moved aside proves the draft whole: a read that finds no folder, but those two, takes the draft. A cut anywhere
/// leaves the old list or the new one, each file whole, and the next save clears what a cut left. Both names carry a word
/// made anew for each save (<c>Levels.&lt;save&gt;.tmp</c>, <c>Levels.&lt;save&gt;.old</c>), so that no folder of the
/// designer's stands at them: a save deletes what saves made there, and nothing else.
/// </remarks>
/// <param name="folder">The folder's full path.</param>
internal sealed class LevelSwap(string folder)
{
    /// <summary>The ending of the name to which a save moves the old list, for as long as it swaps the new one in.</summary>
    private const string AsideEnding = ".old";

    private static readonly StoreRule LevelFolder = StoreRule.Folder(
        "Levels/",
        "The folder of levels",
        "its level files are read; a save writes the list whole in `Levels.<save>.tmp/`, moves the folder to `Levels.<save>.old/`, the draft into its place, and deletes the old",
        Act.Fail
    ) with
    {
        Unreachable = Act.Begin,
        OtherKind = Act.Begin,
        Loop = Act.Begin,
        Departure =
            "The folder is the designer's, named by the caller, and nothing there is set aside: what is no folder reads as no list, and a save, which puts its list only where nothing stands, fails on it and leaves it; a refusal fails the read.",
    };

    private static readonly StoreRule Leftover = StoreRule.Folder(
        "Levels.<save>.old/ or .tmp/",
        "What a save of levels left",
        "where the folder is gone, a draft is moved into its place if what the save moved aside stands beside it; else each goes, what was moved aside first",
        Act.Fail,
        link: Act.Remove
    ) with
    {
        Unreachable = Act.Remove,
        OtherKind = Act.PassOver,
        Loop = Act.Remove,
        Departure =
            "Only a save puts a folder at such a name, `<save>` being 16 hex digits made anew for it, and a link that stood in the list's place is moved there by the save: each is the save's own, and goes; what is no folder there is no save's, and is left; a refusal fails the save.",
    };

    /// <summary>The word of this save, in the names of its draft and of what it moves aside.</summary>
    private readonly string _word = RandomNumberGenerator.GetHexString(16, lowercase: true);

    public string Folder { get; } = folder;

    private string Draft => $"{Folder}.{_word}{SafeFile.DraftEnding}";

    private string Aside => $"{Folder}.{_word}{AsideEnding}";

    /// <summary>The folder that holds the folder of levels, in which the swap's moves are made.</summary>
    private string Holder => Path.GetDirectoryName(Folder)!;

    /// <summary>
    /// The folder that holds the list at the path: the folder itself, or the draft that a save cut off in its swap left whole;
    /// null for none.
    /// </summary>
    /// <exception cref="IOException">The system won't say what stands there.</exception>
    public static string? Standing(string path)
    {
        var swap = new LevelSwap(Path.TrimEndingDirectorySeparator(Path.GetFullPath(path)));
        return swap.IsStanding() ? path : CutOffDraft(swap.Leftovers());
    }

    /// <summary>
    /// Finishes the swap of a cut save, if it was cut off in the middle, and deletes the drafts and what was moved aside. The
    /// swap lasts before what it moved aside is deleted, and that delete before the drafts', so that no cut on the way leaves
    /// a draft that a read would take without a whole one beside it.
    /// </summary>
    /// <param name="finishesSwap">False where the list itself is to go, and a cut-off swap need not be finished.</param>
    public void ClearWhatACutLeft(bool finishesSwap = true)
    {
        var disk = Disk.Current;
        var (drafts, asides) = Leftovers();
        if (finishesSwap && CutOffDraft((drafts, asides)) is { } draft && !IsStanding())
        {
            disk.MoveToFreeName(draft, Folder);
            disk.SyncFolder(Holder);
            drafts.Remove(draft);
        }

        foreach (var aside in asides)
            disk.DeleteFolder(aside);
        if (asides.Count > 0)
            disk.SyncFolder(Holder);
        foreach (var leftover in drafts)
            disk.DeleteFolder(leftover);
    }

    /// <summary>Whether a folder, or links that lead to one, stands in the folder's place, to be moved aside.</summary>
    /// <exception cref="IOException">The system won't say what stands there.</exception>
    private bool IsStanding()
    {
        var reading = StoreReader.Look(Folder, LevelFolder);
        return reading.Act switch
        {
            Act.Use => true,
            Act.Begin => false,
            Act.Fail
            or Act.SetAside
            or Act.Leave
            or Act.End
            or Act.PassOver
            or Act.Replace
            or Act.Remove
            or Act.Follow => throw LevelFiles.Failure(reading),
        };
    }

    /// <summary>
    /// Writes each level's file in the draft and makes it last, then moves the folder aside and the draft into its place, and
    /// once that lasts, deletes the old list. Where the draft did not take its place, the folder is put back where it can be.
    /// What a cut save left goes first.
    /// </summary>
    /// <exception cref="IOException">A move failed, as where something that is no folder stands in the folder's place.</exception>
    public void Save(IReadOnlyList<byte[]> files)
    {
        var disk = Disk.Current;
        ClearWhatACutLeft();
        var (isStanding, isAside, isIn) = (IsStanding(), false, false);
        disk.MakeFolder(Draft);
        try
        {
            foreach (var (index, bytes) in files.Index())
                SafeFile.WriteBytes(Path.Join(Draft, $"Level_{index + 1}.json"), bytes);
            disk.SyncFolder(Holder);
            if (isStanding)
            {
                disk.MoveToFreeName(Folder, Aside);
                isAside = true;
            }

            disk.MoveToFreeName(Draft, Folder);
            isIn = true;
            disk.SyncFolder(Holder);
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            // Where the old list can't be put back, the draft stays beside it, as a cut in the swap leaves them, to be read.
            if (!isAside || isIn || PutBack())
                TryDelete(Draft);
            throw;
        }

        // The new list stands, and lasts: an old one that can't be deleted now goes with the next save.
        TryDelete(Aside);
    }

    /// <summary>The drafts, and what was moved aside, that saves left beside the folder, by their names.</summary>
    private (List<string> Drafts, List<string> Asides) Leftovers()
    {
        var named = new Regex(
            $@"^{Regex.Escape(Path.GetFileName(Folder))}\.[0-9a-f]{{16}}({Regex.Escape(SafeFile.DraftEnding)}|{Regex.Escape(AsideEnding)})$"
        );
        IReadOnlyList<string> names;
        try
        {
            names = Disk.Current.List(Holder);
        }
        catch (DirectoryNotFoundException)
        {
            // No folder holds the folder's place, and nothing stands beside it.
            return ([], []);
        }

        var (drafts, asides) = (new List<string>(), new List<string>());
        foreach (var name in names.Where(name => named.IsMatch(name)).Order(StringComparer.Ordinal))
        {
            var path = Path.Join(Holder, name);
            if (IsLeftover(path))
                (name.EndsWith(AsideEnding, StringComparison.Ordinal) ? asides : drafts).Add(path);
        }

        return (drafts, asides);
    }

    /// <summary>Whether what stands at a name of a save's is what a save left there, by their rule.</summary>
    private static bool IsLeftover(string path)
    {
        var reading = StoreReader.Look(path, Leftover);
        return reading.Act switch
        {
            Act.Use or Act.Remove => true,
            Act.Begin or Act.PassOver => false,
            Act.Fail or Act.SetAside or Act.Leave or Act.End or Act.Replace or Act.Follow => throw LevelFiles.Failure(
                reading
            ),
        };
    }

    /// <summary>
    /// The draft of a save cut off between moving the folder aside and moving the draft into its place, where the folder's
    /// place holds no list: the draft, whole before anything was moved, stands beside what was moved aside under its word.
    /// </summary>
    private static string? CutOffDraft((List<string> Drafts, List<string> Asides) left) =>
        left
            .Asides.Select(aside => aside[..^AsideEnding.Length] + SafeFile.DraftEnding)
            .FirstOrDefault(draft => left.Drafts.Contains(draft));

    /// <summary>Moves the old list back, where the draft did not take its place, and makes that last before the draft goes.</summary>
    /// <returns>Whether it is back.</returns>
    private bool PutBack()
    {
        try
        {
            Disk.Current.MoveToFreeName(Aside, Folder);
            Disk.Current.SyncFolder(Holder);
            return true;
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            EngineLog.Warning($"Can't put {Aside} back as {Folder}: {exception.Message}");
            return false;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            Disk.Current.DeleteFolder(path);
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            EngineLog.Warning($"Can't remove {path}: {exception.Message}");
        }
    }
}
