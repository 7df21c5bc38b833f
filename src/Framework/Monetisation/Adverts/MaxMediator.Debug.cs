/*
 * Draws the mediator's section of the debug menu and lets a developer play a video by hand. Until
 * the mediator is ready, Draw shows a single label and goes no further. The banner toggle writes
 * to the live IsBannerRequired, so the banner follows it through the usual subscriptions. A show
 * button goes straight to the format's VideoChannel and asks the menu to close.
 */
namespace Dodirov.Core;

public sealed partial class MaxMediator : IDebugEntry
{
    private IMonoFacade _mono = null!;

    public string Name => "Max Ads Mediator";

    public bool Foldable => true;

    public float SortingWeight => 1.1f;

    public DebugEntryResult Draw(Prefs prefs)
    {
        if (!State.IsReady())
        {
            Gui.Label("Max SDK still initializing");
            return DebugEntryResult.Nothing;
        }

        Gui.Label($"Is Rewarded Video Ready: {IsRewardedVideoReady}");
        Gui.Label($"Is Interstitial Video Ready: {IsInterVideoReady}");
        Gui.Label($"Country Code: {_countryCode}");
        DrawBanner();
        return DrawShowButtons() ? DebugEntryResult.Close : DebugEntryResult.Nothing;
    }

    private void DrawBanner()
    {
        Gui.Label($"Banner Height: {BannerHeight}");
        IsBannerRequired.Value = GUITools.DrawToggleField("Is Banner Required", IsBannerRequired.Value);
        using (Gui.Row())
        {
            Gui.Label($"Temporary Deactivation: {_bannerDeactivationsCounter.Value}");
            if (Gui.Button("Release", width: GUITools.ShortLabelSize))
                ReleaseBannerHolds();
        }

        using (GUITools.EnabledScope(false))
            GUITools.DrawToggleField("Is Banner Active", _bannerActive.Value);
    }

    private bool DrawShowButtons()
    {
        using var row = Gui.Row();
        // The buttons are drawn before any is acted on; joined by || in one condition, a click on
        // one would leave the next undrawn in that pass.
        var (rewarded, inter, debugger) = (
            Gui.Button("Show Rewarded"),
            Gui.Button("Show Inter"),
            Gui.Button("Show Debugger")
        );
        if (rewarded || inter)
            DebugShow(rewarded ? _rewarded : _interstitial).Forget();
        if (debugger)
            _sdk.ShowMediationDebugger();
        return rewarded || inter || debugger;
    }

    private async Task DebugShow(VideoChannel channel)
    {
        // The events stay off from the load until the show ends, and the finally block turns them
        // on again even if the load fails.
        _mono.DisablePauseAndFocusEvents();
        try
        {
            if (await channel.Load() is { State: AdLoadState.Loaded })
                await channel.Show("debug", null, null);
        }
        finally
        {
            _mono.EnablePauseAndFocusEvents();
        }
    }
}
