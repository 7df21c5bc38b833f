namespace Dodirov.Engine.Tests;

/// <summary>
/// The model of a cut of the power leaves every folder that the file system's promise allows, and counts only what is done in
/// its folder: the tests of the saves are only as strong as it.
/// </summary>
public sealed class PowerCutTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly TestEngine _engine;

    public PowerCutTests() => _engine = new TestEngine(dataFolder: _folder.Path);

    public void Dispose()
    {
        _engine.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// Four new files that no sync took in: a cut may keep any choice of them, such as the first and the last alone, which
    /// none, all, all but one and only one would miss.
    /// </summary>
    [Fact]
    public void A_cut_among_few_unsynced_changes_may_keep_any_choice_of_them()
    {
        string[] names = ["a", "b", "c", "d"];
        using var cut = new PowerCut(_engine.Host.Disk, _folder.Path);
        foreach (var name in names)
            Write(name, "x"u8, flush: true);
        cut.Now();

        var kept = cut
            .Leavings.Select(leaving =>
                string.Concat(names.Where(name => leaving.Files.GetValueOrDefault(name) is [(byte)'x']))
            )
            .ToHashSet();
        var every = Enumerable
            .Range(0, 1 << names.Length)
            .Select(mask => string.Concat(names.Where((_, index) => (mask >> index & 1) == 1)));
        Assert.All(every, choice => Assert.Contains(choice, kept));
    }

    /// <summary>What a file was given and not flushed may be kept whole, not at all, in part, or as zeros in its room.</summary>
    [Fact]
    public void A_cut_may_tear_an_unflushed_write()
    {
        using var cut = new PowerCut(_engine.Host.Disk, _folder.Path);
        using (var stream = _engine.Host.Disk.Create(_folder.Combine("torn")))
        {
            _engine.Host.Disk.SyncFolder(_folder.Path);
            stream.Write("abcdefgh"u8);
            cut.Now();
        }

        var left = cut
            .Leavings.Select(leaving => leaving.Files.GetValueOrDefault("torn") ?? [])
            .Select(Convert.ToHexString)
            .ToHashSet();
        Assert.Superset(
            new[] { ""u8.ToArray(), "abcd"u8.ToArray(), "abcdefgh"u8.ToArray(), new byte[8] }
                .Select(Convert.ToHexString)
                .ToHashSet(),
            left
        );
    }

    /// <summary>
    /// A file made in a folder that stood is that folder's change; a folder made is its parent's, and a sync of what is in it
    /// keeps nothing of it while its parent is not synced.
    /// </summary>
    [Fact]
    public void A_cut_models_the_changes_in_sub_folders_and_the_folders_made()
    {
        Directory.CreateDirectory(_folder.Combine("inner"));
        using var cut = new PowerCut(_engine.Host.Disk, _folder.Path);
        Write(Path.Combine("inner", "a"), "x"u8, flush: true);
        _engine.Host.Disk.MakeFolder(_folder.Combine("made"));
        Write(Path.Combine("made", "b"), "x"u8, flush: true);
        _engine.Host.Disk.SyncFolder(_folder.Combine("made"));
        cut.Now();

        var leavings = cut.Leavings.ToList();
        Assert.Contains(leavings, leaving => leaving.Files.ContainsKey("inner/a"));
        Assert.Contains(leavings, leaving => !leaving.Files.ContainsKey("inner/a"));
        Assert.Contains(leavings, leaving => leaving.Files.ContainsKey("made/b"));
        Assert.Contains(
            leavings,
            leaving => leaving.Before == leavings.Max(other => other.Before) && !leaving.Folders.Contains("made")
        );
    }

    /// <summary>A name that only begins as the folder's does, such as its own name set aside, is beside it, not in it.</summary>
    [Fact]
    public void Only_what_is_done_inside_the_folder_counts_as_an_operation_of_it()
    {
        var profiles = _folder.Combine("profiles");
        Directory.CreateDirectory(profiles);
        using var cut = new PowerCut(_engine.Host.Disk, profiles);
        Write("profiles.bad", "aside"u8, flush: true);
        Write(Path.Combine("profiles", "kept"), "kept"u8, flush: true);
        cut.Now();

        // The create, the write and the flush of the one file in it, and the cut after them.
        Assert.Equal(3, cut.Leavings.Max(leaving => leaving.Before));
    }

    private void Write(string name, ReadOnlySpan<byte> bytes, bool flush)
    {
        using var stream = _engine.Host.Disk.Create(_folder.Combine(name));
        stream.Write(bytes);
        if (flush)
            stream.Flush(flushToDisk: true);
    }
}
