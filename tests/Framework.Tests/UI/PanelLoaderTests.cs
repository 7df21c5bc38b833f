/*
 * Follows panel loaders through loading, showing, hiding, failing and being disposed of. Loaders
 * come from the stage, either by key through Loader or built by hand and passed through Started,
 * which injects and initialises them before use. The tests then await LoadPanel and look at the
 * loader's state, the panel's parent and whether the panel still exists.
 */
using Dodirov.Content;

namespace Dodirov.Core.Tests;

public class PanelLoaderTests
{
    /// <summary>
    /// With no options the load ends inside the call, and hiding returns the loader to Unloaded.
    /// With the other pair the load is still pending after the call and the loader stays Loaded,
    /// though the instance itself is destroyed in both cases.
    /// </summary>
    [Theory]
    [InlineData(PanelOptions.None, PanelLoaderState.Unloaded)]
    [InlineData(PanelOptions.KeepInMemory | PanelOptions.AsyncLoad, PanelLoaderState.Loaded)]
    public void ALoaderHoldsOneInstanceFromItsLoadToItsHide(PanelOptions options, PanelLoaderState afterHide)
    {
        using var stage = new PanelStage();
        var loader = stage.Loader<ExitPopup>(SystemPanels.ExitKey, options);
        // The second request joins the first, so its own parent, the loader's default, has no
        // effect and the popup stays under the overlay root.
        var (first, second) = (loader.LoadPanel(PanelParentType.Overlay), loader.LoadPanel());
        Assert.Equal(options == PanelOptions.None, first.IsCompleted);
        var popup = stage.Await(first);
        Assert.Same(popup, stage.Await(second));
        Assert.Equal(BaseApp.OverlayPopupsRootId, popup.Node.Parent?.Name);

        popup.Show();
        // The instance is shared only until it is shown. From then on another load is refused, and
        // the message names the panel's state.
        var refusal = Assert.Throws<InvalidOperationException>(() => stage.Await(loader.LoadPanel()));
        Assert.EndsWith("ExitPopup from state Showing", refusal.Message);

        stage.Await(popup.HideAsync());
        Assert.Equal((afterHide, true), (loader.State.CurrentValue, popup.IsDestroyed));
        Assert.Equal(BaseApp.SystemPopupsRootId, stage.Await(loader.LoadPanel()).Node.Parent?.Name);
    }

    /// <summary>
    /// An absent key and "sounds/click" fail with the same message, a node without the panel gets
    /// one of its own, and an exception thrown by the template keeps its text at the end of the
    /// message.
    /// </summary>
    [Theory]
    [InlineData("absent", "Failed to load panel Panel from (Addressables) absent")]
    [InlineData("sounds/click", "Failed to load panel Panel from (Addressables) sounds/click")]
    [InlineData("bare", "Can't find TPanel in (Addressables) bare")]
    [InlineData("broken", "Broken template")]
    public void AFailedLoadLeavesNothingBehindAndCanBeTriedAgain(string key, string message)
    {
        using var stage = new PanelStage();
        stage
            .Catalogue.AddTemplate("bare", () => new Node())
            .AddTemplate("broken", () => throw new InvalidOperationException("Broken template"));
        var loader = stage.Loader<Panel>(key);

        Assert.EndsWith(
            message,
            Assert.Throws<InvalidOperationException>(() => stage.Await(loader.LoadPanel())).Message
        );
        stage.Step();
        Assert.Equal(PanelLoaderState.Unloaded, loader.State.CurrentValue);
        Assert.Empty(stage.Find(BaseApp.SystemPopupsRootId).Children);

        // Gives the same key a template that works and uses the same loader, so an error that
        // stuck to the loader would show here.
        stage.Catalogue.AddTemplate(key, () => new Node().With(new Panel()));
        stage.Await(loader.LoadPanel());
    }

    [Theory]
    [InlineData(Panel.PanelState.Hide)]
    [InlineData(Panel.PanelState.Showing)]
    [InlineData(Panel.PanelState.Show)]
    [InlineData(Panel.PanelState.Hiding)]
    public void DisposalReleasesTheInstanceInEveryState(Panel.PanelState state)
    {
        using var stage = new PanelStage();
        var loader = stage.Loader<ExitPopup>(SystemPanels.ExitKey);
        var popup = stage.Await(loader.LoadPanel());
        // A panel that was never shown has no answer to wait for. Otherwise the show is instant,
        // except in the Showing case, which must still be under way when the loader is disposed
        // of.
        var answer =
            state == Panel.PanelState.Hide
                ? Task.CompletedTask
                : popup.ShowAndWaitForResult(state != Panel.PanelState.Showing);
        if (state == Panel.PanelState.Hiding)
            popup.Ok();

        loader.Dispose();
        // Ends only if disposal also releases whoever waits for the popup's answer.
        stage.Await(answer);
        // The popup is gone, so the key must fall through to the stage's own counter.
        stage.PressKey(Key.Escape);

        Assert.True(popup.IsDestroyed);
        Assert.Empty(stage.Registry.Panels);
        Assert.Equal(1, stage.UnclaimedBackKeys);
    }

    [Fact]
    public void AScenePanelIsLentOutAndPutBack()
    {
        using var stage = new PanelStage();
        var home = stage.Add(new Node("Home").Add(new Node("Resident").With(new Panel().As(out var panel))));
        var loader = stage.Started(new PanelLoaderFromScene<Panel>(panel, PanelOptions.None));
        // Starting the loader is enough to switch the scene's panel off, before anything is
        // loaded.
        Assert.False(panel.Node.Active);

        stage.Await(loader.LoadPanel(PanelParentType.Game)).Show();
        Assert.True(stage.IsActive($"{BaseApp.GamePopupsRootId}/Resident"));
        panel.Hide();
        // Unlike a panel made from a template, this one outlives its hide: it goes back under its
        // old parent, inactive.
        Assert.Equal((home, false), (panel.Node.Parent, panel.Node.Active));

        // The panel is a child of home and goes with it, so the loader has nothing left to lend.
        home.DestroyNow();
        Assert.EndsWith(
            "(Scene) null",
            Assert.Throws<InvalidOperationException>(() => stage.Await(loader.LoadPanel())).Message
        );
    }

    [Fact]
    public void APanelIsInjectedFromTheModuleOnlyWhileThatIsLoaded()
    {
        using var stage = new PanelStage();
        stage.Catalogue.AddTemplate("curious", () => new Node().With(new CuriousPanel()));
        var loader = stage.Started(
            new PanelLoaderFromResources<CuriousPanel>(new ResourceRef("curious"), PanelOptions.None)
        );

        stage.PlayModule();
        var during = stage.Await(loader.LoadPanel());
        during.Show();
        // Hiding unloads this instance, so the next load builds a new one that is injected afresh.
        during.Hide();
        stage.History.SendModuleUnloaded(stage.Container);

        Assert.NotNull(during.Token);
        Assert.Null(stage.Await(loader.LoadPanel()).Token);
    }

    private sealed class CuriousPanel : Panel
    {
        public ModuleToken? Token { get; private set; }

        /// <summary>
        /// Called by the container during injection. The default value lets the panel be built when
        /// no module, and so no token, is there.
        /// </summary>
        private void Construct(ModuleToken? token = null) => Token = token;
    }
}
