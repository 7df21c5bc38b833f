namespace Dodirov.Engine.Tests;

/// <summary>The one writer keeps what it replaces, and what it keeps aside, as the rule says, past a race or a cut of the power.</summary>
public sealed class SafeFileTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly TestEngine _engine;

    public SafeFileTests() => _engine = new TestEngine(dataFolder: _folder.Path);

    public void Dispose()
    {
        _engine.Dispose();
        _folder.Dispose();
    }

    public static TheoryData<string, string, bool> Races()
    {
        var races = new TheoryData<string, string, bool>();
        foreach (var what in new[] { "a file", "a folder", "a link", "a copy" })
        foreach (var coming in new[] { "a file", "an empty folder" })
        foreach (var hasNoRenameToFree in new[] { false, true })
            races.Add(what, coming, hasNoRenameToFree);
        return races;
    }

    /// <summary>
    /// Another program puts a file or a folder at the first free name to keep something aside under, after the look found it
    /// free and before the move: it is never written over, and what is kept aside takes the next name, whatever that is; a
    /// copy kept aside, as of a journal, likewise. So too where the system has no rename that refuses to replace.
    /// </summary>
    [Theory]
    [MemberData(nameof(Races))]
    public void A_keeping_aside_never_writes_over_what_comes_to_stand_at_its_name(
        string what,
        string coming,
        bool hasNoRenameToFree
    )
    {
        var path = _folder.Combine("kept");
        var (first, next) = (path + ".bad", path + ".2.bad");
        if (what == "a folder")
            File.WriteAllText(Directory.CreateDirectory(path).FullName + "/inside", "ours");
        else if (what == "a link")
            File.CreateSymbolicLink(path, "elsewhere");
        else
            File.WriteAllText(path, "ours");
        _engine.Host.Disk.Operating += action =>
        {
            if (action is not { Operation: DiskOperation.Move } || action.To != first || Path.Exists(first))
                return;
            if (coming == "a file")
                File.WriteAllText(first, "another's");
            else
                Directory.CreateDirectory(first);
        };

        MachineDisk.IsRenameToFreeMissing = hasNoRenameToFree;
        string? keptAs;
        string line;
        try
        {
            line =
                what == "a copy"
                    ? SafeFile.KeepCopy(path, "ours"u8, "The copy", out keptAs)
                    : SafeFile.SetAside(path, "It is damaged.", out keptAs);
        }
        finally
        {
            MachineDisk.IsRenameToFreeMissing = false;
        }

        Assert.Equal(next, keptAs);
        Assert.EndsWith($"kept{(what == "a copy" ? "" : " aside")} as {next}.", line);
        Assert.Equal(coming == "a file" ? ["another's"] : [], Describe(first));
        Assert.Equal(
            what switch
            {
                "a folder" => ["inside: ours"],
                "a link" => ["a link to elsewhere"],
                _ => ["ours"],
            },
            Describe(next)
        );
        Assert.Equal(what == "a copy", Path.Exists(path));
        Assert.False(File.Exists(path + ".bad.tmp"));
    }

    /// <summary>What stands at the path: a file's text, a link's target, or the names in a folder with what each file holds.</summary>
    private static string[] Describe(string path) =>
        new FileInfo(path).LinkTarget is { } target ? [$"a link to {target}"]
        : File.Exists(path) ? [File.ReadAllText(path)]
        : [.. Directory.EnumerateFiles(path).Select(file => $"{Path.GetFileName(file)}: {File.ReadAllText(file)}")];

    /// <summary>
    /// Once a write returns, a cut of the power keeps it, whatever the disk did with what was not synced, in a folder that stood
    /// and in folders that the write made, and a copy kept aside too; a cut before then leaves the old file or the new one, whole.
    /// </summary>
    [Theory]
    [InlineData("a.json")]
    [InlineData("made/a.json")]
    [InlineData("made/inner/a.json")]
    [InlineData("a.json.bad")]
    public void A_write_that_returned_lasts_past_a_cut_of_the_power(string name)
    {
        var path = _folder.Combine(name.Split('/'));
        if (name == "a.json")
            File.WriteAllText(path, "old");
        using var cut = new PowerCut(_engine.Host.Disk, _folder.Path);

        if (name.EndsWith(SafeFile.DamagedEnding))
            SafeFile.KeepCopy(_folder.Combine("a.json"), "new"u8, "The copy", out _);
        else
            SafeFile.WriteText(path, "new");
        cut.Now();

        var last = cut.Leavings.Max(leaving => leaving.Before);
        Assert.All(
            cut.Leavings,
            leaving =>
            {
                var left = leaving.Files.TryGetValue(name, out var bytes)
                    ? System.Text.Encoding.UTF8.GetString(bytes)
                    : null;
                Assert.True(
                    leaving.Before == last ? left == "new" : left is "new" or "old" || left is null && name != "a.json",
                    $"A cut before operation {leaving.Before}, the disk keeping {leaving.Kept}, left {left ?? "nothing"}."
                );
            }
        );
    }
}
