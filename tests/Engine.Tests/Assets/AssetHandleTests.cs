/*
 * Checks when asset handles finish and how they fail, against a small in-memory catalogue that is
 * built anew for each test.
 */
namespace Dodirov.Engine.Tests;

public class AssetHandleTests
{
    private static AssetCatalogue Catalogue => new AssetCatalogue().AddText("notes/a", "A").AddText("notes/b", "B");

    [Fact]
    public void ALoadEndsAtTheNextUpdateOrAtOnceForOneWhoBlocks()
    {
        using var engine = new TestEngine(Catalogue);
        var awaited = Assets.Load<TextAsset>(new AssetReference("notes", "a").RuntimeKey);
        var blocked = Assets.Load<TextAsset>("notes/b");
        var completions = 0;
        blocked.Completed += _ => completions++;

        Assert.Equal("B", blocked.WaitForCompletion()?.Text);
        // Blocking on one handle must not finish the others; this one waits for the update that
        // Await brings.
        Assert.Equal(AssetStatus.Running, awaited.Status);
        Assert.Equal("A", engine.Await(awaited.Task)?.Text);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void AMissingKeyOrAnotherTypeFailsWithoutThrowing()
    {
        using var engine = new TestEngine(Catalogue);
        AssetHandle[] failing =
        [
            Assets.Load<TextAsset>("x"),
            Assets.Load<AudioClip>("notes/a"),
            Assets.GetDownloadSize("x"),
        ];
        // Results keep the order of the request, skip the missing key and hold a repeated one
        // once. Awaiting them also lets the failing handles above finish.
        var all = engine.Await(Assets.LoadAll<TextAsset>(["notes/b", "x", "notes/a", "notes/b"]).Task);

        Assert.All(failing, handle => Assert.Equal((AssetStatus.Failed, null), (handle.Status, handle.Result)));
        Assert.Equal(["B", "A"], all!.Select(asset => asset.Text));
    }
}
