/*
 * Checks how AddressablesService keeps, drops and downloads assets, and how references are read
 * and applied. The fields are made anew for each test, and the service shares its history and
 * network with them, so a test can end a module or cut the connection from outside.
 */
namespace Dodirov.Core.Tests;

public sealed class AssetServiceTests : IDisposable
{
    private static readonly AssetReference Note = new("note");

    private readonly TestEngine _engine = new(new AssetCatalogue().AddText("note", "Hello"));
    private readonly ModuleHistory _history = new(new Camera());
    private readonly NetworkService _network = new();
    private readonly Progress _progress = [];
    private readonly AddressablesService _assets;

    public AssetServiceTests() => _assets = new AddressablesService(_history, _network);

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void AModuleLoadsAKeyOnceUntilItIsUnloadedOrTheModuleEnds()
    {
        // Both loads start before either is awaited, so the second meets the first while it is
        // under way.
        var (first, second) = (_assets.LoadAsync<TextAsset>(Note), _assets.LoadAsync<TextAsset>(Note));
        Assert.Equal(("Hello", "Hello"), (_engine.Await(first)?.Text, _engine.Await(second)?.Text));
        Assert.Null(_engine.Await(_assets.LoadAsync<Sprite>(Note)));

        // The catalogue has changed, but the service still gives the text it kept until the key is
        // unloaded.
        _engine.Catalogue.AddText("note", "Again");
        Assert.Equal("Hello", LoadNote());
        _engine.Await(_assets.TryUnloadAsync(Note));
        Assert.Equal("Again", LoadNote());

        _engine.Catalogue.AddText("note", "Next");
        // Ending the module drops what it loaded, with no unload for the key.
        _history.SendModuleUnloaded(new Container());
        Assert.Equal("Next", LoadNote());
    }

    [Fact]
    public void AMissingAssetGivesNothingAndSaysSoOnce()
    {
        _engine.Catalogue.Remove("note");

        // Both loads give null, but the error is logged once.
        Assert.Equal((null, null), (LoadNote(), LoadNote()));
        Assert.Equal(1, _engine.ExpectError("Failed to download addressable: "));
    }

    [Fact]
    public void WithoutANetworkOnlyWhatIsOnTheDeviceDownloads()
    {
        Assert.True(_engine.Await(_assets.TryGetUpdatesAsync()));
        _network.ForceDisabled = true;
        // Outlasts the one second for which the network's last answer is reused.
        _engine.Advance(1.1);

        Assert.Equal(
            DownloadResult.NoInternetError,
            _engine.Await(_assets.TryDownloadAsync(["note", "far away"], _progress))
        );
        // "note" is on the device and counts as done; "far away" is not, so progress stops at one
        // of two.
        Assert.Equal(0.5f, _progress.Max());
        Assert.False(_engine.Await(_assets.TryGetUpdatesAsync()));
    }

    /// <summary>
    /// Empty parts between colons are dropped and the first two others are kept, so
    /// ":art::swap:more" becomes "art:swap". Null is accepted and gives an empty key.
    /// </summary>
    [Theory]
    [InlineData(null, "")]
    [InlineData(":::", "")]
    [InlineData("art", "art")]
    [InlineData(":art::swap:more", "art:swap")]
    public void AReferenceIsReadFromItsText(string? text, string key) =>
        Assert.Equal(key, text.CreateAssetReference().RuntimeKey);

    [Fact]
    public void AReferenceOfTheWrongKindLeavesItsTargetAloneAndIsNamed()
    {
        var (label, image) = (new Text(), new Image());
        _engine.Await(label.SetTextReference(Note));
        // A null reference must leave the text set just before.
        _engine.Await(label.SetTextReference(null));
        _engine.Await(image.SetSpriteReference(Note));

        Assert.Equal("Hello", label.Value);
        Assert.Contains(_engine.Log, entry => entry.Message == "note is not valid Sprite");
    }

    private string? LoadNote() => _engine.Await(_assets.LoadAsync<TextAsset>(Note))?.Text;

    /// <summary>
    /// Stores each value during the call itself. The library's Progress&lt;T&gt; posts its reports,
    /// so some could arrive after the assertion.
    /// </summary>
    private sealed class Progress : List<float>, IProgress<float>
    {
        public void Report(float value) => Add(value);
    }
}
