/*
 * Subscribes to the back key when the first module loads. The stack hands the key only to its
 * newest subscriber, so whoever subscribes later is served first, and the key gets here when they
 * are gone. AskToQuit then shows the popup, logs the answer and quits on Ok.
 */
namespace Dodirov.Core;

/// <summary>Gives the back key its last meaning: when no screen wants it, asks the player whether to quit.</summary>
public sealed class ExitService : Service
{
    private readonly Container _container;
    private readonly IPlatformNavigationStack _navigationStack;
    private readonly IModuleHistory _moduleHistory;
    private readonly AnalyticsService _analyticsService;

    public ExitService(
        Container container,
        IPlatformNavigationStack navigationStack,
        IModuleHistory moduleHistory,
        AnalyticsService analyticsService
    )
    {
        _container = container;
        _navigationStack = navigationStack;
        _moduleHistory = moduleHistory;
        _analyticsService = analyticsService;
        _moduleHistory.OnModuleLoaded += OnModuleLoaded;
    }

    public void OnExitPopup() => AskToQuit().Forget();

    private void OnModuleLoaded(Container container)
    {
        // Unhooks itself, so that later modules don't add further subscriptions.
        _moduleHistory.OnModuleLoaded -= OnModuleLoaded;
        AddDisposer(_navigationStack.Subscribe(_ => OnExitPopup()));
    }

    private async Task AskToQuit()
    {
        var loader = _container.Resolve<IPanel<ExitPopup>>();
        // While the popup is loading or showing, an earlier call is already waiting for its
        // answer, so another press is dropped.
        if (loader.State.CurrentValue != PanelLoaderState.Unloaded)
            return;

        var popup = await loader.LoadPanel();
        // Any result other than Ok, such as the default Close, counts as a cancel.
        var quits = await popup.ShowAndWaitForResult() == Popup.Result.Ok;
        _analyticsService.LogEvent(
            new ExitPopupEvent(quits ? ExitPopupEvent.ActionType.Exit : ExitPopupEvent.ActionType.Cancel)
        );
        if (!quits)
            return;

        // The drivers get a frame to hand the event on.
        await Wait.NextFrame();
        Application.Quit();
    }
}
