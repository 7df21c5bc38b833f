/*
 * Starts the SDK once from the app's config and profile, then replaces its presenters with
 * PresenterOpener wrappers around the app's panels and moves its canvas to the system camera. The
 * other SDK services require this one, so their calls come after the start. It also serves as the
 * provider of the user id.
 */
using Dodirov.Ruduzira;

namespace Dodirov.Core;

/// <summary>Starts the campaigns SDK, and has it show its creatives in the app's own panels.</summary>
[RequireService(typeof(ProfileService))]
[RequireService(typeof(ConfigService))]
public sealed class RuduziraInitializer(
    CommonProfile profile,
    RuduziraConfig config,
    Container container,
    [Id(BaseApp.SystemCameraId)] Camera systemCamera,
    RuduziraEditorMoq? moq = null,
    [Id(RuduziraConfig.FullscreenPresenterPanel)] IPanel<TexturePresenterPanel>? fullscreenPresenter = null,
    [Id(RuduziraConfig.ImagePresenterPanel)] IPanel<TexturePresenterPanel>? popoverPresenter = null,
    [Id(RuduziraConfig.BundlePresenterPanel)] IPanel<BundlePresenterPanel>? bundlePresenter = null
) : Service, UserInfo.IUserIdProvider
{
    /// <summary>
    /// Falls back to the device id while the SDK has no client id, so the value can change once the
    /// SDK has one.
    /// </summary>
    public string UserId => RuduziraManager.ClientId ?? Application.DeviceId;

    protected override bool EnableLogging => config.EnableServiceLogging;

    protected override string LogTag => "Ruduzira";

    protected override Task InitializeAsync()
    {
        // The SDK is reached through static members and may already be running. Then the whole
        // setup is skipped, so the launch is not tracked a second time.
        if (RuduziraManager.Initialized)
            return Task.CompletedTask;

        // Initialisation precedes the launch event and the work on the presenter.
        RuduziraManager.Initialize(StartUpRecord());
        RuduziraManager.TrackAppLaunch();
        InstallPanels(RuduziraManager.Presenter);
        FitCanvas(RuduziraManager.Presenter);
        return Task.CompletedTask;
    }

    private Ruduzira.RuduziraConfig StartUpRecord()
    {
        // Any platform but iOS and Android, such as the editor, starts with an empty name and
        // config path.
        var (appName, configPath) = Application.Platform switch
        {
            PlatformKind.Ios => (config.NameIOS, config.ConfigIOS),
            PlatformKind.Android => (config.NameGPS, config.ConfigGPS),
            _ => ("", ""),
        };
        // The environment is read once, here; a later change of profile.Env does not alter this
        // record.
        return new()
        {
            AppName = appName,
            ConfigPath = configPath,
            EditorMoq = moq,
            Environment = profile.Env.Value,
            IsLoggingEnabled = BuildInfo.Type == BuildType.Development,
            RevenuePerCountryPath = config.RevenueCountryPath,
            RevenueLevelsPath = config.RevenueLevelsPath,
            DefaultCurrencyRatesPath = config.CurrencyRatesPath,
            SubscriptionMultipliersPath = config.TrialConversionPath,
        };
    }

    private void InstallPanels(RuduziraPresenter presenter)
    {
        // Each panel is optional. Where none is bound, the presenter for that kind of creative is
        // not replaced. The fullscreen and popover ones share a panel type and differ only by
        // their ids.
        if (fullscreenPresenter is not null)
            presenter.SetCustomFullscreenPresenter(
                new PresenterOpener<Texture, TexturePresenterPanel>(fullscreenPresenter),
                true
            );
        if (popoverPresenter is not null)
            presenter.SetCustomPopoverPresenter(
                new PresenterOpener<Texture, TexturePresenterPanel>(popoverPresenter),
                true
            );
        if (bundlePresenter is not null)
            presenter.SetCustomBundlePresenter(
                new PresenterOpener<CreativeBundle, BundlePresenterPanel>(bundlePresenter),
                true
            );
    }

    /// <summary>On the camera of the app's panels, the sorting order can leave the spinner and error popups above a creative.</summary>
    private void FitCanvas(RuduziraPresenter presenter)
    {
        var node = presenter.Canvas.Node;
        // Reuses the applier if the node has one and adds it otherwise, so that there are never
        // two from here; either way the container injects it.
        container.Inject(node.Get<CanvasRefResolutionApplier>() ?? node.AddComponent(new CanvasRefResolutionApplier()));
        (node.Layer, presenter.Canvas.Camera) = (Layers.UI, systemCamera);
        presenter.Canvas.SortingOrder = config.CanvasSortingOrder;
        presenter.Scaler.MatchMode = ScreenMatchMode.Expand;
    }
}
