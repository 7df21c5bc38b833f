/*
 * Plays one scene as a module, from loading to unloading. PlayModuleInternal loads the scene,
 * begins it, waits for its token and unloads it, while the loading screen covers both ends. The
 * module history is told of each step and passes it on to listeners such as the campaign service.
 * The system camera is stacked on the module's cameras for as long as the module lives.
 */
namespace Dodirov.Core;

public abstract partial class BaseApp
{
    private const string SystemLayer = nameof(Layers.UI);

    /// <summary>Plays a scene until one of its objects finishes the token. The loading screen is left up for the next module.</summary>
    public Task<TModuleToken> PlayModule<TModuleToken>(string scene)
        where TModuleToken : ModuleToken, new() =>
        PlayModuleInternal<TModuleToken>(scene, (token, end) => new ModuleInstaller<TModuleToken, Unit>(token, end));

    /// <summary>Plays a scene whose objects can inject the arguments.</summary>
    public Task<TModuleToken> PlayModule<TModuleToken, TModuleArguments>(string scene, TModuleArguments arguments)
        where TModuleToken : ModuleToken, new() =>
        PlayModuleInternal<TModuleToken>(
            scene,
            (token, end) => new ModuleInstaller<TModuleToken, TModuleArguments>(token, end, arguments)
        );

    private static List<Camera> BaseCamerasOf(Scene scene) =>
        [.. scene.FindComponentsOfType<Camera>().Where(camera => camera.RenderType == CameraRenderType.Base)];

    private async Task<TModuleToken> PlayModuleInternal<TModuleToken>(
        string scene,
        Func<TModuleToken, CancellationToken, Installer> makeInstaller
    )
        where TModuleToken : ModuleToken, new()
    {
        var token = new TModuleToken();
        var lifetime = new CancellationTokenSource();

        var context = await LoadModule(scene, makeInstaller(token, lifetime.Token));
        await BeginModule(context.Container);
        await token.WaitForResult();
        // Cancelled before the unload, so work bound to the lifetime token can stop while the
        // scene and its container still exist.
        lifetime.Cancel();
        await UnloadModule(context.Node.Scene!, context.Container);
        return token;
    }

    private async Task<SceneContext> LoadModule(string scene, Installer installer)
    {
        // This clock is paused together with the app, so time spent in the background does not
        // count as loading.
        var startedAt = _loadClock.Seconds;
        var context = await SceneTools.LoadScene<SceneContext>(scene, activeAfterLoad: true);
        _moduleHistory.BaseCamera = BuildCamerasStack(context.Node.Scene!);

        // First, so that the module's own installers can inject the token and the arguments.
        context.Installers.Insert(0, installer);
        context.Run();
        await Wait.Yield();
        // The initializers run side by side and all must finish before the module begins; an
        // exception from one ends the load here.
        await Task.WhenAll(context.Container.ResolveAll<IInitializableAsync>().Select(each => each.InitializeAsync()));
        if (!BuildInfo.IsRelease)
            await Wait.Seconds(_config.DebugLoadingDelay);

        // Outside release builds the debug delay is part of this figure.
        var elapsed = (float)(_loadClock.Seconds - startedAt);
        _moduleHistory.ReportLoadingTime(scene, elapsed);
        _analytics.LogEvent(new SceneLoadedEvent(scene, elapsed));
        return context;
    }

    private async Task BeginModule(Container container)
    {
        _moduleHistory.BlurCullingLayerIgnore(SystemLayer);
        await _systemView.HideLoading();
        // Announced before the session campaign, which may need the module's container to find its
        // screens. Begin waits until that campaign is over.
        _moduleHistory.SendModuleLoaded(container);
        await RunSessionStartCampaign();
        foreach (var beginable in container.ResolveAll<IBeginable>())
            beginable.Begin();
    }

    /// <summary>An offer that fails must not keep the player from the game.</summary>
    private async Task RunSessionStartCampaign()
    {
        try
        {
            if (!_campaigns.SessionStarted)
                await _campaigns.RequestSessionStartCampaign();
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }
    }

    private async Task UnloadModule(Scene scene, Container container)
    {
        // The loading screen goes up first, to hide the camera change and the unload. Its expected
        // duration is the average for the scene being left.
        await _systemView.ShowLoading(_moduleHistory.GetAverageLoadingTime(scene.Name));
        _moduleHistory.BlurCullingLayerAllow(SystemLayer);
        // The system camera has to leave the module's stacks before their scene is unloaded.
        _moduleHistory.BaseCamera = DestroyCamerasStack(Node.Scene!, scene);
        _moduleHistory.SendModuleUnloaded(container);
        await SceneTools.UnloadScene(scene);
    }

    /// <summary>Puts the system camera on top of the module's cameras, and answers the one that is now the base.</summary>
    private Camera BuildCamerasStack(Scene moduleScene)
    {
        _systemCamera.RenderType = CameraRenderType.Overlay;
        var baseCameras = BaseCamerasOf(moduleScene);
        baseCameras.ForEach(camera => camera.Stack.Add(_systemCamera));
        _systemCamera.SetClearDepth(true);
        // With several base cameras the last one is answered, and with none the system camera.
        return baseCameras.LastOrDefault(_systemCamera);
    }

    private Camera DestroyCamerasStack(Scene baseScene, Scene moduleScene)
    {
        BaseCamerasOf(moduleScene).ForEach(camera => camera.Stack.Remove(_systemCamera));
        // The app's own scene supplies the base camera if it has one; otherwise the system camera
        // stops being an overlay and takes that role.
        if (BaseCamerasOf(baseScene) is [var first, ..])
            return first;

        _systemCamera.RenderType = CameraRenderType.Base;
        return _systemCamera;
    }
}
