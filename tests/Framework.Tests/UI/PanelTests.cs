/*
 * Checks the life of a panel: its states, the answers it gives to waiting callers, the back key,
 * its animators, and what happens when shows, hides and destruction overlap. Panels are loaded
 * from the system templates or built with Add and AddFading, which inject them into a PanelStage.
 * CountingPopup counts its clean-ups, so the tests can require exactly one for each show that
 * ended, while the stage tells whether the banner hold and the back key were given back.
 */
using Dodirov.Content;
using static Dodirov.Core.Panel;

namespace Dodirov.Core.Tests;

public class PanelTests
{
    [Fact]
    public void APanelWithNoAnimatorsComesAndGoesInsideTheCalls()
    {
        using var stage = new PanelStage();
        var panel = Add(stage, new CountingPopup());
        List<PanelState> states = [];
        // Subscribing reports the current state at once, which is why the expected list starts
        // with Hide.
        panel.State.Subscribe(states.Add);

        Assert.True(panel.ShowAsync().IsCompletedSuccessfully);
        Assert.True(stage.IsBannerHidden);
        var again = Assert.Throws<InvalidOperationException>(() => stage.Await(panel.ShowAsync()));
        Assert.Equal("Can't show Panel Sample from state Show", again.Message);
        Assert.True(panel.HideAsync().IsCompletedSuccessfully);
        // Hiding a hidden panel succeeds but does nothing: it adds no state and no second
        // clean-up.
        Assert.True(panel.HideAsync().IsCompletedSuccessfully);

        Assert.Equal(
            [PanelState.Hide, PanelState.Showing, PanelState.Show, PanelState.Hiding, PanelState.Hide],
            states
        );
        Assert.Equal((1, false), (panel.DeInitializations, stage.IsBannerHidden));
    }

    [Theory]
    [InlineData("Quit", Popup.Result.Ok)]
    [InlineData("Cancel", Popup.Result.Close)]
    [InlineData("Close", Popup.Result.Close)]
    public void EveryCallerGetsThePlayersAnswerOnceThePopupIsGone(string button, Popup.Result expected)
    {
        using var stage = new PanelStage();
        var popup = stage.Load<ExitPopup>(SystemPanels.ExitKey);
        var (first, second) = (popup.ShowAndWaitForResult(), popup.ShowAndWaitForResult());
        stage.Await(popup.WaitForState(PanelState.Show));

        stage.Click(button);
        // The click only starts the hide. The answer is held back until the popup has gone, so a
        // caller never goes on with the popup still on screen.
        Assert.False(first.IsCompleted);
        Assert.True(stage.Registry.IsAnyPopupShown());
        // The type passed in is left out of the search, and this popup is the only one there.
        Assert.False(stage.Registry.IsAnyPopupShown(typeof(ExitPopup)));

        Assert.Equal((expected, expected), (stage.Await(first), stage.Await(second)));
        Assert.True(popup.IsDestroyed);
        Assert.Empty(stage.Registry.Panels);
    }

    [Fact]
    public void TheBackKeyReachesOnlyTheTopPanelThatWantsIt()
    {
        using var stage = new PanelStage();
        var lower = Add(stage, new Panel { HandleBackButtonClick = BackButtonHandle.Hide });
        var blocking = Add(stage, new Panel { HandleBackButtonClick = BackButtonHandle.Block });
        var upper = Add(stage, new Panel { HandleBackButtonClick = BackButtonHandle.Hide });
        // The order of these shows sets who is asked first. The last panel keeps the default
        // handling and lets the key through to the ones below.
        Array.ForEach([lower, blocking, upper, Add(stage, new Panel())], panel => panel.Show());

        // The first press hides upper. The second reaches blocking, which uses it up without
        // hiding, so lower stays and nothing is counted as unclaimed.
        stage.PressKey(Key.Escape);
        stage.PressKey(Key.Escape);
        Assert.Equal((PanelState.Show, PanelState.Hide), (lower.State.CurrentValue, upper.State.CurrentValue));

        blocking.Hide();
        stage.PressKey(Key.Escape);
        Assert.Equal((PanelState.Hide, 0), (lower.State.CurrentValue, stage.UnclaimedBackKeys));
        stage.PressKey(Key.Escape);
        Assert.Equal(1, stage.UnclaimedBackKeys);
    }

    [Fact]
    public void TheBackKeyDoesNothingBetweenModules()
    {
        using var stage = new PanelStage();
        // The object is not kept, as its constructor does the work of hooking it up to the key and
        // the module history.
        _ = new ModuleLoadService(stage.BackKey, stage.History);
        stage.History.SendModuleUnloaded(stage.Container);
        stage.PressKey(Key.Escape);
        stage.History.SendModuleLoaded(stage.Container);
        stage.PressKey(Key.Escape);
        // Of the two presses only the second, made once a module is loaded again, gets through to
        // the stage's counter.
        Assert.Equal(1, stage.UnclaimedBackKeys);
    }

    [Fact]
    public void DelayedCloseButtonsAndTheBackKeyActOnlyAfterTheFade()
    {
        using var stage = new PanelStage();
        var popup = stage.Load<ExitPopup>(SystemPanels.ExitKey);
        var cross = popup.CloseButtons[0].Node.Find("Look")!.Require<Image>();
        popup.Show();
        // Waits 2 seconds and then fades for 1. At 1.9 seconds the cross is unseen, and at 2.5 it
        // is half-way, at 0.5.
        var reveal = popup.ShowCloseButtonsAfter(2, 1);

        stage.Advance(1.9);
        Assert.Equal(0, cross.Alpha);
        stage.Advance(0.6);
        Assert.Equal(0.5f, cross.Alpha, 0.05f);
        stage.PressKey(Key.Escape);
        Assert.False(stage.CanClick("Close"));

        stage.Await(reveal);
        // Still in Show, so the press made during the fade was dropped and not kept for later.
        Assert.Equal((1, PanelState.Show), (cross.Alpha, popup.State.CurrentValue));
        stage.PressKey(Key.Escape);
        Assert.Equal(PanelState.Hiding, popup.State.CurrentValue);
    }

    [Fact]
    public void AnAnimatorStartsAtItsDelayUnlessTheShowIsInstant()
    {
        using var stage = new PanelStage();
        var (panel, group) = AddFading(stage, new AnimationConfig { Delay = 1 });
        var show = panel.ShowAsync();
        stage.Advance(0.9);
        // At 0.9 of the 1 second delay the fade has not begun, so the group is still at its hidden
        // alpha.
        Assert.Equal(0, group.Alpha);
        stage.Await(show);
        stage.Await(panel.HideAsync());

        panel.InstantShow = true;
        // The instant show skips the same delay and ends inside the call.
        Assert.True(panel.ShowAsync().IsCompletedSuccessfully);
        Assert.Equal(1, group.Alpha);
    }

    /// <summary>
    /// The gate opens either at once or after 30 frames, so the late initializer is met both early
    /// in the hide and well after it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(30)]
    public void AShowThatAHideOvertookInItsInitializerTouchesNothing(int framesLater)
    {
        using var stage = new PanelStage();
        var (panel, group) = AddFading(stage);
        var gate = new Completion();
        panel.AddInitializer(() => gate.Task);
        // The show is still waiting in its initializer when the hide is asked for.
        var (show, hide) = (panel.ShowAsync(), panel.HideAsync());

        stage.Step(framesLater);
        gate.TrySetResult();
        stage.Await(Task.WhenAll(show, hide));
        // Extra time, so that a fade wrongly started by the overtaken show would show up in the
        // alpha.
        stage.Advance(1);

        Assert.Equal((PanelState.Hide, 0, 1), (panel.State.CurrentValue, group.Alpha, panel.DeInitializations));
    }

    [Fact]
    public void TwoHidesDuringTheShowBothEndWell()
    {
        using var stage = new PanelStage();
        var (panel, _) = AddFading(stage);
        panel.Show();
        // A few frames in, the fade has begun but not ended, so both hides cut it short. They must
        // share one clean-up.
        stage.Step(3);
        stage.Await(Task.WhenAll(panel.HideAsync(), panel.HideAsync()));
        Assert.Equal((PanelState.Hide, 1), (panel.State.CurrentValue, panel.DeInitializations));
    }

    [Fact]
    public void AHideWhoseAnimatorFailsStillEndsTheShow()
    {
        using var stage = new PanelStage();
        var (panel, _) = AddFading(stage);
        var result = panel.ShowAndWaitForResult(instantShow: true);
        // Without its animator the hide can't play and throws to its caller. Even so, the panel
        // must reach Hide and the first caller must get its 7.
        panel.Node.Require<Animator>().DestroyNow();

        Assert.Throws<InvalidOperationException>(() => stage.Await(panel.HideWithResultAsync(7)));
        Assert.Equal((7, PanelState.Hide), (stage.Await(result), panel.State.CurrentValue));
    }

    /// <summary>
    /// A popup destroyed before it was given a result answers with the default of its type, 0 for
    /// an int. One that was already hiding keeps the 7 it was given.
    /// </summary>
    [Theory]
    [InlineData(PanelState.Showing, 0)]
    [InlineData(PanelState.Show, 0)]
    [InlineData(PanelState.Hiding, 7)]
    public void ADestroyedPopupAnswersAndGivesBackTheKeyAndTheBanner(PanelState state, int expected)
    {
        using var stage = new PanelStage();
        var (panel, _) = AddFading(stage);
        var result = panel.ShowAndWaitForResult(instantShow: state != PanelState.Showing);
        if (state == PanelState.Hiding)
            panel.HideWithResult(7);

        panel.Node.DestroyNow();
        Assert.Equal(expected, stage.Await(result));
        // The panel blocks the back key while it is up, so a press that reaches the stage's
        // counter proves that the block went with it.
        stage.PressKey(Key.Escape);
        Assert.Equal((1, 1, false), (panel.DeInitializations, stage.UnclaimedBackKeys, stage.IsBannerHidden));
    }

    [Fact]
    public void APanelThatIsShownAgainTheMomentItIsHiddenStaysInitialised()
    {
        using var stage = new PanelStage();
        var panel = Add(stage, new CountingPopup());
        panel.Show();
        // Starts waiting before the hide, so it goes on as soon as the state turns to Hide, while
        // the hide call is still finishing.
        ShowWhenHidden().Forget();
        panel.Hide();
        // The one clean-up belongs to the first show. A second would have undone the new show, and
        // the banner hold must be the new show's.
        Assert.Equal(
            (PanelState.Show, 1, true),
            (panel.State.CurrentValue, panel.DeInitializations, stage.IsBannerHidden)
        );

        async Task ShowWhenHidden()
        {
            await panel.WaitForState(PanelState.Hide);
            await panel.ShowAsync();
        }
    }

    /// <summary>
    /// Injects the panel, as a loader would, but puts it straight into the stage with no loader
    /// behind it. The node's name, Sample, turns up in the error messages.
    /// </summary>
    private static T Add<T>(PanelStage stage, T panel, params ReadOnlySpan<Component> others)
        where T : Panel
    {
        stage.Container.InjectTree(stage.Add(new RectNode("Sample").With(panel).With(others)));
        return panel;
    }

    /// <summary>
    /// Gives a panel whose show and hide take time, with the group's alpha as the visible trace of
    /// the fade. The optional config sets the timing of the show, such as its delay.
    /// </summary>
    private static (CountingPopup Panel, CanvasGroup Group) AddFading(PanelStage stage, AnimationConfig? show = null)
    {
        var group = new CanvasGroup();
        var animator = PanelMotion.Fade(group);
        var panel = new CountingPopup
        {
            Animators = [new(animator, show)],
            HandleBackButtonClick = BackButtonHandle.Block,
        };
        return (Add(stage, panel, group, animator), group);
    }

    private sealed class CountingPopup : Popup<int>
    {
        public int DeInitializations { get; private set; }

        protected override void DeInitialize()
        {
            // Counts first and then runs the base clean-up, so the panel behaves as it would
            // without the counter.
            DeInitializations++;
            base.DeInitialize();
        }
    }
}
