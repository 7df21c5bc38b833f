/*
 * Finds panels by id in the container of the current module, loads them and lends them to a flow.
 * Open reports a missing, undownloadable or broken panel to the SDK and answers with a result, so
 * the caller's show function runs only with a live panel. ShowDuring is the simpler path for a
 * panel that just accompanies some work.
 */
namespace Dodirov.Core;

/// <summary>Finds and loads the app's panels for campaigns, among those of the module that is playing.</summary>
internal sealed class CampaignScreens(RuduziraService service, NetworkService network, FullscreenSpinner spinner)
{
    /// <summary>Keeps a panel up for as long as something lasts.</summary>
    public static async Task<T> ShowDuring<T>(IPanel<Panel> loader, Func<Task<T>> work)
    {
        // Loaded outside the try: if this fails, there is no panel to hide.
        var panel = await loader.LoadPanel();
        try
        {
            await panel.ShowAsync();
            return await work();
        }
        finally
        {
            // Runs even when the work throws, and the result is held back until the panel is
            // hidden.
            await panel.HideAsync();
        }
    }

    /// <summary>
    /// Gives null when the module has no panel of this type under the id.
    /// </summary>
    public IPanel<TPanel>? Find<TPanel>(string id)
        where TPanel : Panel => service.CurrentContainer.TryResolve<IPanel<TPanel>>(id);

    /// <summary>Loads the panel that the campaign's screen names, and hands it to the flow.</summary>
    public Task<CampaignResult> Open<TPanel>(CampaignRun run, Func<TPanel, Task<CampaignResult>> show)
        where TPanel : Panel
    {
        if (Find<TPanel>(run.ScreenId) is { } loader)
            return Open(run, loader, show);

        run.ReportFailure($"Can't find screen {run.ScreenId} to show");
        service.LogError($"Can't find creative {run.ScreenId} with type {typeof(TPanel).Name}");
        return Task.FromResult(CampaignResult.None);
    }

    public async Task<CampaignResult> Open<TPanel>(
        CampaignRun run,
        IPanel<TPanel> loader,
        Func<TPanel, Task<CampaignResult>> show
    )
        where TPanel : Panel
    {
        var (panel, result) = await PrepareCreativeForShow(run, loader);
        // The panel is null after a failure, and may also have been destroyed since it loaded. In
        // that last case the result is None.
        return panel.IsAlive() ? await show(panel) : result;
    }

    private async Task<(TPanel? Panel, CampaignResult Result)> PrepareCreativeForShow<TPanel>(
        CampaignRun run,
        IPanel<TPanel> loader
    )
        where TPanel : Panel
    {
        // A size of 0 means that nothing is left to fetch, so the panel can open offline.
        var mustDownload = await loader.GetDownloadSize() != 0;
        if (mustDownload && !network.IsNetworkReachable)
        {
            run.ReportFailure($"Can't show screen {run.ScreenId} without internet");
            return (null, CampaignResult.NoInternet);
        }

        // The spinner and the input lock end when this method returns, before the flow shows the
        // panel, so the player can use it.
        using var spin = mustDownload ? await spinner.ShowAsDisposable() : null;
        // Input is locked only if loading may take a while, through a download or an asynchronous
        // load.
        using var inputLock =
            mustDownload || loader.Options.HasFlagFast(PanelOptions.AsyncLoad)
                ? InputUtility.DisableEventSystem()
                : null;
        try
        {
            return (await loader.LoadPanel(), CampaignResult.None);
        }
        catch (Exception exception)
        {
            // The SDK gets the type of the exception, while the log gets all of it.
            var failure = $"Failed to to show screen {run.ScreenId} with exception: {exception.GetType().Name}";
            run.ReportFailure(failure);
            service.LogException(exception);
            service.LogError(failure);
            return (null, CampaignResult.Failed);
        }
    }
}
