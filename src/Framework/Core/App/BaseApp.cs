namespace Dodirov.Core;

/// <summary>The app object: takes over from the start-up, and plays the game's modules one at a time.</summary>
public abstract partial class BaseApp : Component
{
    /// <summary>The first scene. Loading it again restarts the app.</summary>
    public const string StarterScene = "Starter";

    private const long EditorFreeMebibytes = 100;

    private readonly UnpausedClock _loadClock = new();

    private CommonConfig _config = null!;
    private SystemView _systemView = null!;
    private ModuleHistory _moduleHistory = null!;
    private AnalyticsService _analytics = null!;
    private Camera _systemCamera = null!;
    private CommonProfile _commonProfile = null!;
    private NetworkService _networkService = null!;
    private ProfileSaver _profileSaver = null!;
    private ISessionStartCampaign _campaigns = null!;

    internal void InternalStartGame()
    {
        _analytics.LogEvent(
            new AppLaunchEvent(
                AppLaunchEvent.Type.Cold,
                _commonProfile.Music.Value,
                _commonProfile.Sounds.Value,
                _commonProfile.Vibrations.Value,
                _networkService.IsNetworkReachable,
                freeMemory: Application.IsEditor ? EditorFreeMebibytes : Application.FreeDiskSpace >> 20,
                loadTime: (float)Clock.RealTime
            )
        );

        Application.PauseChanged.Subscribe(_loadClock.SetPaused).DisposeWith(this);
        _profileSaver.Save();
        StartGame();
    }

    /// <summary>Called once, when every service has loaded.</summary>
    protected abstract void StartGame();

    /// <summary>Flows that still wait must not resume in an app that has gone.</summary>
    protected override void OnDestroyed() => MainThread.ResetContext();

    private void Construct(ISessionStartCampaign campaigns) => _campaigns = campaigns;

    private void Construct(
        CommonConfig config,
        SystemView systemView,
        ModuleHistory moduleHistory,
        AnalyticsService analytics,
        [Id(SystemCameraId)] Camera systemCamera,
        CommonProfile commonProfile,
        NetworkService networkService,
        ProfileSaver profileSaver
    )
    {
        _config = config;
        _systemView = systemView;
        _moduleHistory = moduleHistory;
        _analytics = analytics;
        _systemCamera = systemCamera;
        _commonProfile = commonProfile;
        _networkService = networkService;
        _profileSaver = profileSaver;
    }
}
