/*
 * Drives the splash, loading screen, spinner and popups through a PanelStage that each test makes
 * for itself and disposes at its end. A test sets up hints, layers, the module or the network
 * first, then starts a show or hide. Await runs the returned task, while Advance and Step move the
 * stage on where a test must look at a state in between. The checks read what the stage then
 * shows: active nodes, visible texts, a pixel, or back keys that nothing claimed.
 */
using Dodirov.Content;

namespace Dodirov.Core.Tests;

public class SystemViewTests
{
    [Fact]
    public void TheAppSplashTakesOverAndStandsInForTheFirstLoadingScreen()
    {
        using var stage = new PanelStage();
        var view = stage.CreateSystemView();
        Assert.True(stage.IsActive("StaticSplash"));
        stage.Await(view.ReleaseStaticLogo());
        Assert.Equal(["AppSplash"], stage.Registry.Panels.Select(panel => panel.Node.Name));

        // No ShowLoading came before this, so the hide has only the app splash to take down.
        stage.Await(view.HideLoading());
        Assert.Empty(stage.Registry.Panels);
    }

    /// <summary>
    /// With no tag the load time decides: 1.9 still gives the blur, 2 already gives a hint. A tag
    /// that matches a hint wins even at 0, but case counts, so "Swap" falls back to the blur. Force
    /// overrides a matching tag.
    /// </summary>
    [Theory]
    [InlineData(null, false, 1.9f, "Blur")]
    [InlineData(null, false, 2, "Hint")]
    [InlineData("swap", false, 0, "Hintswap")]
    [InlineData("Swap", false, 0, "Blur")]
    [InlineData("swap", true, 0, "Default")]
    public void TheLoadingScreenChoosesItsLookAndAHintStaysToBeRead(
        string? tag,
        bool force,
        float loadTime,
        string look
    )
    {
        using var stage = new PanelStage();
        var view = stage.CreateSystemView();
        ConfigureHints(stage);
        stage.PlayModule(tag, force);
        var shownAt = Clock.Time;
        stage.Await(view.ShowLoading(loadTime));
        // Single also fails when two looks are active at once, not just when none is.
        Assert.Equal(look, Assert.Single(new[] { "Default", "Blur", "Hint", "Hintswap" }, stage.IsActive));

        stage.Await(view.HideLoading());
        // Compares two truths, so a hint hidden too early fails, and so does another look that is
        // held as long as a hint.
        Assert.Equal(
            look.StartsWith("Hint", StringComparison.Ordinal),
            Clock.Time - shownAt > stage.Config.MinimumHintTime
        );
    }

    [Fact]
    public void EveryHintOfATagHasItsTurn()
    {
        using var stage = new PanelStage();
        var view = stage.CreateSystemView();
        stage.Config.Hints = [Hint(stage, "first"), Hint(stage, "")];
        // A null tag and an empty one must fall into the same pool for both hints to turn up.
        stage.Config.Hints[0].Tag = null;
        stage.PlayModule();
        HashSet<string> seen = [];
        // The order of the hints is left open; twelve loads only have to bring up both.
        for (var load = 0; load < 12; load++)
        {
            stage.Await(view.ShowLoading(5));
            seen.Add(stage.Find("HintRoot").Children[0].Name);
            stage.Await(view.HideLoading());
        }

        Assert.Equal(2, seen.Count);
    }

    [Fact]
    public void AHintThatCannotBeLoadedGivesWayToThePicture()
    {
        using var stage = new PanelStage();
        var view = stage.CreateSystemView();
        ConfigureHints(stage);
        // This tag matches a hint whose reference has no template, so the choice succeeds and the
        // load after it fails. The result is Default, not the blur that an unmatched tag gives at
        // load time 0.
        stage.PlayModule("broken");
        stage.Await(view.ShowLoading(0));
        stage.ExpectError("hints/absent");
        Assert.True(stage.IsActive("Default"));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void TheBlurLeavesOutAnIgnoredLayerUnlessTheModuleExemptsIt(bool isExempt, float red)
    {
        using var stage = new PanelStage();
        var view = stage.CreateSystemView();
        // The static splash is active from the start and would otherwise share the screen with the
        // red canvas.
        view.StaticSplash.Panel!.Hide();
        var canvas = new RectNode("Red") { Layer = Layers.UI }.With(
            new Canvas { Camera = stage.History.BaseCamera },
            new Image { Color = Color.Red }
        );
        stage.Add(canvas);
        stage.Config.BlurIgnoreLayers = ["UI"];
        if (isExempt)
            stage.History.BlurCullingLayerIgnore("UI");
        stage.PlayModule();

        stage.Await(view.ShowLoading(0));
        // With the canvas gone, red at the pixel can only come from the picture the blur took
        // earlier.
        canvas.DestroyNow();

        Assert.Equal(red, stage.PixelAt(270, 480).R, 0.02f);
        // The mask must be whole again in both cases, so a layer is left out only for the blur's
        // picture.
        Assert.Equal(Layers.EverythingMask, stage.History.BaseCamera.CullingMask);
    }

    [Fact]
    public void TheSpinnerStaysUntilItsLastHolderLetsGoAndSurvivesAReleaseTooMany()
    {
        using var stage = new PanelStage();
        var view = stage.CreateSystemView();
        var spinner = new FullscreenSpinner(view, stage.BackKey);
        var (first, second) = (stage.Await(spinner.ShowAsDisposable()), stage.Await(spinner.ShowAsDisposable()));

        first.Dispose();
        stage.PressKey(Key.Escape);
        Assert.Equal((true, 0), (stage.IsActive("Spinner"), stage.UnclaimedBackKeys));

        second.Dispose();
        // One release too many: a count that fell to -1 would reach only 0 at the next show and
        // leave the spinner hidden.
        second.Dispose();
        stage.PressKey(Key.Escape);
        Assert.Equal((false, 1), (stage.IsActive("Spinner"), stage.UnclaimedBackKeys));

        stage.Await(spinner.ShowAsDisposable());
        Assert.True(stage.IsActive("Spinner"));
    }

    [Fact]
    public void TheSpinnerRecoversFromAFailedShowAndComesBackForARequestDuringItsHide()
    {
        using var stage = new PanelStage();
        var view = stage.CreateSystemView();
        var spinner = new FullscreenSpinner(view, stage.BackKey);
        var template = stage.Catalogue.Find(SystemPanels.SpinnerKey)!;
        stage.Catalogue.Remove(SystemPanels.SpinnerKey);
        Assert.Throws<InvalidOperationException>(() => stage.Await(spinner.ShowAsDisposable()));
        // A show that failed must not keep its claim on the back key.
        stage.PressKey(Key.Escape);
        Assert.Equal(1, stage.UnclaimedBackKeys);

        stage.Catalogue.Add(SystemPanels.SpinnerKey, () => template);
        var hold = stage.Await(spinner.ShowAsDisposable());
        // Makes the hide take time, so that the next request arrives while it is still running.
        // The panel exists only after a show has loaded it.
        view.Spinner.Panel!.InstantHide = false;
        hold.Dispose();
        hold = stage.Await(spinner.ShowAsDisposable());
        stage.Advance(1);
        Assert.True(stage.IsActive("Spinner"));

        hold.Dispose();
        stage.Step();
        Assert.False(stage.IsActive("Spinner"));
    }

    [Fact]
    public void RetryWithoutInternetOnlyShakesUntilTheNetworkIsBack()
    {
        using var stage = new PanelStage();
        stage.Network.ForceDisabled = true;
        var panel = stage.Load<ErrorPanel>(SystemPanels.ErrorKey);
        // Not awaited here, because the answer stays open until a retry finds the network.
        var answer = panel.ShowAndWaitForResult(ErrorPanel.ErrorType.NoInternet);
        stage.Advance(1);
        Assert.Contains(Localization.Get("no.internet"), stage.VisibleTexts);
        var place = panel.Shaker.Node.LocalPosition;

        stage.Click("Retry");
        Assert.NotEqual(place, panel.Shaker.Node.LocalPosition);
        // A second click during the shake must not take the shifted position for the resting one,
        // or the panel would end away from its place.
        stage.Click("Retry");
        stage.Advance(2);
        Assert.Equal((place, false), (panel.Shaker.Node.LocalPosition, answer.IsCompleted));

        stage.Network.ForceDisabled = false;
        stage.Click("Retry");
        Assert.Equal(ErrorPanel.Result.Retry, stage.Await(answer));
    }

    [Theory]
    [InlineData(ErrorPanel.ErrorType.NoInternet)]
    [InlineData(ErrorPanel.ErrorType.Failed)]
    public void ThePopupsOfTheSystemSayEverythingFromTheStringTable(ErrorPanel.ErrorType type)
    {
        using var stage = new PanelStage();
        stage.Load<ExitPopup>(SystemPanels.ExitKey).Show();
        stage.Load<ErrorPanel>(SystemPanels.ErrorKey).Show(type);
        stage.Advance(1);

        // Without its closing bracket the marker also matches inside a longer one that goes on
        // with a key.
        var missing = Localization.MissingText("").TrimEnd(']');
        Assert.DoesNotContain(stage.VisibleTexts, text => text.Contains(missing, StringComparison.Ordinal));
        Assert.Contains(Localization.Get("popup.exit.title"), stage.VisibleTexts);
        Assert.Contains(Localization.Get("popup.error.title"), stage.VisibleTexts);
    }

    private static void ConfigureHints(PanelStage stage) =>
        stage.Config.Hints = [
            Hint(stage, ""),
            Hint(stage, "swap"),
            new() { Tag = "broken", Ref = new AssetReference("hints/absent") },
        ];

    /// <summary>
    /// The tag ends both the key and the node's name, so "swap" gives hints/sampleswap and
    /// Hintswap, the name by which tests recognise the hint.
    /// </summary>
    private static HintInfo Hint(PanelStage stage, string tag)
    {
        stage.Catalogue.AddTemplate($"hints/sample{tag}", () => new RectNode($"Hint{tag}"));
        return new HintInfo { Tag = tag, Ref = new AssetReference($"hints/sample{tag}") };
    }
}
