/*
 * Draws the diagnostic section of the debug menu and applies each change at once to the engine,
 * the services or the profile. Draw runs the groups from top to bottom and reports whether a
 * pressed tool wants the menu closed. The overlay's states take a detour: the grid writes them to
 * the profile, and the subscriptions made by StartOverlay pass them on to the modules. Those
 * subscriptions exist only after the profile has loaded.
 */
using System.Globalization;
using Dodirov.Outside;

namespace Dodirov.Core;

/// <summary>The debug entry with the tools for frame rate, network, log and overlay, and with test errors.</summary>
public sealed class DiagnosticEntry(
    ProfileService profileService,
    CommonProfile profile,
    NetworkService network,
    NetworkTimeService networkTime,
    VersionPanel versionPanel,
    IModuleHistory history,
    LogConsole console,
    PerformanceOverlay overlay,
    IShareSheet shareSheet
) : IDebugEntry, IInitializable
{
    private const int StateNameLength = 6;
    private const int ExceptionButtonHeight = 35;

    private static readonly GuiStyle ColumnTitle = GuiSkin.Label with { Anchor = TextAnchor.MiddleCenter };

    /// <summary>
    /// Button texts for the state grid, cut to six capitals, so Basic gives BASIC. Their positions
    /// are cast to and from OverlayModuleState, so the enum's values have to run 0, 1, 2 without
    /// gaps.
    /// </summary>
    private static readonly string[] StateNames =
    [
        .. Enum.GetNames<OverlayModuleState>()
            .Select(name => string.Concat(name.ToUpperInvariant().Take(StateNameLength))),
    ];

    public string Name => "Diagnostic";

    public bool Foldable => false;

    public float SortingWeight => 0;

    /// <summary>
    /// Pairs each card with the profile value that holds its state. Both StartOverlay and
    /// DrawOverlayStates walk this list, so a new card needs a row here to be restored and to be
    /// switched.
    /// </summary>
    private (OverlayModule Module, ReactiveProperty<OverlayModuleState> State)[] Modules =>
        [
            (overlay.Fps, profile.OverlayFpsState),
            (overlay.Ram, profile.OverlayRamState),
            (overlay.Audio, profile.OverlayAudioState),
            (overlay.Advanced, profile.OverlayAdvancedState),
        ];

    public void Initialize() => StartOverlay().Forget();

    public DebugEntryResult Draw(Prefs prefs)
    {
        DrawClockAndNetwork();
        DrawLoadTimes();
        profile.LogsWidgetEnabled.Value = GUITools.DrawField("Enable Logs Widget", profile.LogsWidgetEnabled.Value);
        // The single | calls both methods on every pass. With || a press in the first row would
        // leave the log tools undrawn for that pass.
        var closes = DrawUiTools() | DrawLogTools();
        DrawOverlayStates();
        DrawExceptions();
        return closes ? DebugEntryResult.Close : DebugEntryResult.Nothing;
    }

    private static void DrawExceptions()
    {
        using var section = GUITools.BeginSectionScope("Exceptions");
        using var row = Gui.Row();
        // This throws straight out of Draw, so the caller of Draw gets the exception and no result
        // is returned.
        if (Gui.Button("Simple", height: ExceptionButtonHeight))
            throw new InvalidOperationException("Simple Exception");

        // An exception that left its thread would end the process.
        if (Gui.Button("Threaded", height: ExceptionButtonHeight))
            new Thread(() => EngineLog.Guard(Throw)) { IsBackground = true }.Start();

        static void Throw() => throw new InvalidOperationException("Threaded Exception");
    }

    /// <summary>
    /// Draws the button, runs the action only on a press, and returns the press so that callers can
    /// combine several into one answer.
    /// </summary>
    private static bool Button(string text, Action action)
    {
        var isPressed = Gui.Button(text);
        if (isPressed)
            action();
        return isPressed;
    }

    private async Task StartOverlay()
    {
        // The saved states are read only once the profile is there. The overlay is switched on
        // after that as well.
        await profileService.LoadAwaiter();
        overlay.Enabled = true;
        foreach (var (module, state) in Modules)
            state.Subscribe(value => module.State = value).DisposeWith(overlay);
    }

    private void DrawClockAndNetwork()
    {
        Application.TargetFrameRate = GUITools.DrawField("Target FPS:", Application.TargetFrameRate, min: -1, max: 90);
        network.ForceDisabled = GUITools.DrawField("Emulate Disable Network", network.ForceDisabled);
        DebugMenu.DetectShakeEnabled = GUITools.DrawField("Open debug panel by shaking", DebugMenu.DetectShakeEnabled);

        var warning = networkTime.IsNetworkTimeProtected.Value ? "" : "(not protected)";
        Gui.Label($"Network Time: {networkTime.UtcNow.ToString(CultureInfo.InvariantCulture)} {warning}");
        // The cast drops the fraction, so 59.9 shows as 59.
        GUITools.DrawField("Current FPS:", $"{(int)overlay.CurrentFps}");
    }

    private void DrawLoadTimes()
    {
        using var section = GUITools.BeginSectionScope("Average Load Time");
        foreach (var (scene, seconds) in history.GetAverageLoadingTime())
            GUITools.DrawField(scene + ":", seconds.ToString(CultureInfo.InvariantCulture));
    }

    /// <returns>Whether the menu is to close.</returns>
    private bool DrawUiTools()
    {
        using var row = Gui.Row();
        var closes = Button("Reset Input Lock", InputUtility.ForceDebugDispose);
        // This press is left out of the result, so the menu stays open and the button's text can
        // be seen to change.
        if (Gui.Button(versionPanel.IsRunning ? "Disable version panel" : "Enable version panel"))
            versionPanel.Node.Active = !versionPanel.IsRunning;
        return closes;
    }

    /// <returns>Whether the menu is to close.</returns>
    private bool DrawLogTools()
    {
        using var section = GUITools.BeginSectionScope("Logs");
        using var row = Gui.Row();
        // As in Draw, | keeps all three buttons drawn whichever is pressed. The log text is built
        // inside the lambdas, so it costs nothing until a press.
        return Button("Open Console", console.ShowLogWindow)
            | Button("Copy All", () => Application.Clipboard = console.GetAllLogs())
            | Button("Share All", () => shareSheet.Share(new ShareRequest { Text = console.GetAllLogs() }).Forget());
    }

    private void DrawOverlayStates()
    {
        using var section = GUITools.BeginSectionScope(overlay.Node.Name);
        using var row = Gui.Row();
        foreach (var (module, state) in Modules)
        {
            using var column = Gui.Column();
            Gui.Label($"[{module.Name}]", ColumnTitle);
            // Only the profile value is set here; the module follows through its subscription.
            state.Value = (OverlayModuleState)Gui.SelectionGrid((int)state.Value, StateNames, columns: 1);
        }
    }
}
