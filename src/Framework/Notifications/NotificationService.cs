using Dodirov.Outside;

namespace Dodirov.Core;

/// <summary>Asks for the permission to post local notifications, and schedules them as the app loses and gains focus.</summary>
[RequireService(typeof(AnalyticsService))]
[RequireService(typeof(Gdpr))]
public sealed partial class NotificationService(
    ILocalizer localizer,
    SystemView systemView,
    NotificationsConfig config,
    CommonProfile profile,
    AnalyticsService analytics,
    IModuleHistory moduleHistory,
    INotificationCentre centre
) : Service
{
    public const string ChannelId = "game_channel0";
    public const string DefaultFilename = "notifications.bin";

    private const int FirstApiLevelWithPermission = 33;

    private IGameNotificationsPlatform? _platform;
    private OperatingMode _mode;
    private bool _inForeground = true;

    public IGameNotificationsPlatform Platform =>
        _platform ?? throw new InvalidOperationException("Must call Initialize() first.");

    public IPendingNotificationsSerializer Serializer { get; set; } =
        new DefaultSerializer(Path.Combine(Application.DataFolder, DefaultFilename));

    public bool AutoBadging { get; private set; } = true;

    public bool Initialized => _platform is not null;

    protected override string LogTag => "Notifications";

    private ReactiveProperty<NotificationAccessState> Access => profile.NotificationAccessGranted;

    public static bool IsNotificationRequestRequired() =>
        !Application.IsEditor
        && (Application.Platform != PlatformKind.Android || GetAndroidDeviceApiLevel() >= FirstApiLevelWithPermission);

    public static int GetAndroidDeviceApiLevel() => Java.GetClass("android/os/Build$VERSION").GetField<int>("SDK_INT");

    public static NotificationPermissionEvent.ActionType ConvertRequestToAnalyticsActionType(
        NotificationAccessState state
    ) =>
        state == NotificationAccessState.Granted
            ? NotificationPermissionEvent.ActionType.Allowed
            : NotificationPermissionEvent.ActionType.NotAllowed;

    public void Initialize(params IEnumerable<GameNotificationChannel> channels)
    {
        if (Initialized)
            throw new InvalidOperationException("NotificationsManager already initialized.");

        _platform = new AndroidNotificationsPlatform(centre, channels);
        _platform.NotificationReceived += OnNotificationReceived;
        moduleHistory.OnModuleLoaded += OnSceneLoaded;
        OnForegrounding();
    }

    public Task<NotificationAccessState> RequestAccess() => Platform.RequestAccess();

    /// <summary>Asks in front of the consent background, which <see cref="UserConsent"/> takes down afterwards.</summary>
    public async Task RequestNotification()
    {
        await systemView.ShowBackground();
        await Wait.NextFrame();
        Access.Value = await RequestAccess();
        analytics.LogEvent(new NotificationPermissionEvent(ConvertRequestToAnalyticsActionType(Access.Value)));
    }

    protected override async Task InitializeAsync()
    {
        Initialize(new GameNotificationChannel(ChannelId, "Default Channel", "Notifications"));
        (_mode, AutoBadging) = (config.OperatingMode, config.AutoBadge);

        // A refusal is never asked again, but the player may have lifted it in the system's settings.
        if (!IsNotificationRequestRequired())
            Access.Value = NotificationAccessState.Granted;
        else if (Access.Value == NotificationAccessState.NotAsked)
            await RequestNotification();
        else if (Access.Value == NotificationAccessState.Declined)
            Access.Value = await Platform.GetCurrentAccessState();

        if (Access.Value == NotificationAccessState.Granted)
            AddDisposer(Application.FocusChanged.Subscribe(OnAppFocus));
    }

    protected override void Terminate()
    {
        _platform?.NotificationReceived -= OnNotificationReceived;
        moduleHistory.OnModuleLoaded -= OnSceneLoaded;
        (_platform as IDisposable)?.Dispose();
        _inForeground = false;
        base.Terminate();
    }

    private void OnSceneLoaded(Container module) => ScheduleRegisteredSimpleNotifications();

    private void OnAppFocus(bool hasFocus)
    {
        _inForeground = hasFocus;
        if (hasFocus)
        {
            OnForegrounding();
            ScheduleRegisteredSimpleNotifications();
        }
        else
        {
            SendRegistered(NotificationType.Flexible, Clock.Now);
            OnBackgrounding();
        }
    }
}
