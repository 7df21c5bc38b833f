/*
 * Draws the SDK's limits, the video counters and the environment, with buttons to sync, reset,
 * switch environment and request a campaign by name. Draw runs anew for each pass of the menu, and
 * its result tells the menu whether to stay, close or restart. Nothing but a label is drawn until
 * the SDK is initialised.
 */
using Dodirov.Ruduzira;
using SdkEnvironment = Dodirov.Ruduzira.Environment;

namespace Dodirov.Core;

// The service's section of the debug menu.
public sealed partial class RuduziraService : IDebugEntry
{
    private const int ButtonWidth = 80;

    /// <summary>
    /// Kept in a field because the text field returns its content on each draw and needs it back on
    /// the next.
    /// </summary>
    private string _debugEventName = "";

    string IDebugEntry.Name => "Ruduzira";

    bool IDebugEntry.Foldable => true;

    float IDebugEntry.SortingWeight => 1;

    DebugEntryResult IDebugEntry.Draw(Prefs prefs)
    {
        Gui.Space(10);

        // The menu can be opened while the start-up is still on its way, and the SDK answers nothing before it is initialised.
        if (!RuduziraManager.Initialized)
        {
            Gui.Label("The SDK has not been initialised yet.");
            return DebugEntryResult.Nothing;
        }

        DrawCounts();
        DrawEnvironment();
        // Held rather than returned at once, so that the rest of the section is still drawn after
        // a reset; the request button's Close takes its place when pressed.
        var result = DrawSyncAndReset();

        _debugEventName = GUITools.DrawTextField("Event Name", _debugEventName);
        if (!Gui.Button("Request Campaign"))
            return result;

        RequestOnceMenuHasClosed().Forget();
        return DebugEntryResult.Close;
    }

    private static DebugEntryResult DrawSyncAndReset()
    {
        using var row = Gui.Row();
        // Sync leaves the menu open, while Reset below asks for a restart.
        if (Gui.Button("Sync", width: ButtonWidth))
            RuduziraManager.Sync();
        if (!Gui.Button("Reset", width: ButtonWidth))
            return DebugEntryResult.Nothing;

        RuduziraManager.Reset();
        return DebugEntryResult.Restart;
    }

    private void DrawCounts()
    {
        var limits = RuduziraManager.Limits;
        Show("Global Interval", limits.GlobalInterval);
        Show("Sessions Interval", limits.SessionsInterval);
        Show("Interstitial Interval", limits.InterstitialInterval);
        Show("Reward Interstitial Interval", limits.RewardInterstitialInterval);
        Show("Impressions Per Session", limits.ImpressionsPerSession);
        Show("Interstitials Per Session", limits.InterstitialsPerSession);
        Show("Rewarded Video Counter", profile.RewardedVideoCounter.Value);
        Show("Inter Video Counter", profile.InterVideoCounter.Value);

        // The field's returned text is dropped, so typing changes nothing. The invariant format
        // writes 0.5 with a point in every locale.
        static void Show(string label, double value) =>
            GUITools.DrawTextField(label, FormattableString.Invariant($"{value}"));
    }

    private void DrawEnvironment()
    {
        using var row = Gui.Row();
        Gui.Label($"Environment: {profile.Env.Value}");
        // Toggles the profile's value: Production becomes Staging, and anything else becomes
        // Production. RuduziraInitializer reads it when it starts the SDK.
        if (Gui.Button("Switch", width: ButtonWidth))
            profile.Env.Value =
                profile.Env.Value == SdkEnvironment.Production ? SdkEnvironment.Staging : SdkEnvironment.Production;
    }

    private async Task RequestOnceMenuHasClosed()
    {
        // Lets Draw return Close first, so the request starts a frame later and not in the middle
        // of drawing the menu.
        await Wait.NextFrame();
        await RequestCampaign(_debugEventName);
    }
}
