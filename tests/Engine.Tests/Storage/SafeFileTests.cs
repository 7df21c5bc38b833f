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

    /// <summary>
    /// Another program puts a file at the first free name to keep something aside under, after the look found it free and
    /// before the move: that file is never written over, and what is kept aside takes the next name, whatever it is; a copy
    /// kept aside, as of a journal, likewise.
    /// </summary>
    [Theory]
    [InlineData("a file")]
    [InlineData("a folder")]
    [InlineData("a link")]
    [InlineData("a copy")]
    public void A_keeping_aside_never_writes_over_what_comes_to_stand_at_its_name(string what)
    {
        var path = _folder.Combine("kept");
        var (first, next) = (path + ".bad", path + ".2.bad");
        switch (what)
        {
            case "a folder":
                Directory.CreateDirectory(path);
                File.WriteAllText(Path.Combine(path, "inside"), "ours");
                break;
            case "a link":
                File.CreateSymbolicLink(path, "elsewhere");
                break;
            default:
                File.WriteAllText(path, "ours");
                break;
        }

        _engine.Host.Disk.Operating += action =>
        {
            if (action is { Operation: DiskOperation.Move } && action.To == first && !File.Exists(first))
                File.WriteAllText(first, "another's");
        };

        string? keptAs;
        var line =
            what == "a copy"
                ? SafeFile.KeepCopy(path, "ours"u8, "The copy", out keptAs)
                : SafeFile.SetAside(path, "It is damaged.", out keptAs);

        Assert.Equal(next, keptAs);
        Assert.EndsWith($"kept{(what == "a copy" ? "" : " aside")} as {next}.", line);
        Assert.Equal("another's", File.ReadAllText(first));
        Assert.Equal(
            what switch
            {
                "a folder" => "ours",
                "a link" => "elsewhere",
                _ => File.ReadAllText(next),
            },
            what switch
            {
                "a folder" => File.ReadAllText(Path.Combine(next, "inside")),
                "a link" => new FileInfo(next).LinkTarget,
                _ => "ours",
            }
        );
        Assert.Equal(what == "a copy", Path.Exists(path));
        Assert.False(File.Exists(path + ".bad.tmp"));
    }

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
