namespace Dodirov.Core;

/// <summary>Shows and hides the framework's own screens: the splashes, the consent background and the loading screen.</summary>
public sealed class SystemView(
    [Id(BaseApp.StaticSplashId)] IPanel<Panel> staticSplash,
    [Id(BaseApp.AppSplashId)] IPanel<Panel> appSplash,
    [Id(BaseApp.ConsentBackgroundId)] IPanel<Panel> consentBackground,
    [Id(BaseApp.LoadingId)] IPanel<Panel> loading,
    [Id(BaseApp.SpinId)] IPanel<Panel> spin
) : Service
{
    public IPanel<Panel> StaticSplash => staticSplash;

    public IPanel<Panel> AppSplash => appSplash;

    public IPanel<Panel> ConsentBackground => consentBackground;

    public IPanel<Panel> Loading => loading;

    public IPanel<Panel> Spinner => spin;

    /// <summary>Covers the static splash with the app's, and hides it behind that.</summary>
    public async Task ReleaseStaticLogo()
    {
        var splash = await appSplash.LoadPanel();
        splash.InstantShow = true;
        await splash.ShowAsync();
        staticSplash.Panel?.Hide();
    }

    /// <param name="averageLoadTime">The seconds that loads of this kind usually take.</param>
    public async Task ShowLoading(float averageLoadTime)
    {
        var panel = await loading.LoadPanel();
        (panel as LoadingPanel)?.AverageLoadingTime = averageLoadTime;
        await panel.ShowAsync();
    }

    /// <summary>Hides the app splash, which stands in for the first loading screen, or else the loading screen.</summary>
    public async Task HideLoading()
    {
        if ((appSplash.ShowingPanel() ?? loading.ShowingPanel()) is not { } cover)
            return;

        if (cover is LoadingPanel screen)
            await screen.WaitMinimumDelay();
        await cover.HideAsync();
    }

    public async Task ShowBackground()
    {
        if (consentBackground.ShowingPanel() is null)
            await (await consentBackground.LoadPanel()).ShowAsync();
    }

    public Task HideBackground() => consentBackground.ShowingPanel()?.HideAsync() ?? Task.CompletedTask;
}
