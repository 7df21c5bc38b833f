/*
 * Drives the advert SDK through the states of MediatorState. InitializeAsync configures the SDK
 * and starts StartMediation without awaiting it, so the service is ready while the SDK may still
 * be offline. StartMediation polls for a network, initialises the SDK, waits until OnInitialized
 * completes _initializationTask, then enters Working and preloads both kinds of video. Loading and
 * showing go to two VideoChannel objects, one for each format. Terminate sets Disabled and cancels
 * the task, and these two signals end StartMediation wherever it waits.
 */
using Dodirov.Outside;

namespace Dodirov.Core;

/// <summary>The advertising service. It is ready at once; the mediation behind it starts when there is a network.</summary>
[RequireService(typeof(UserInfo))]
[RequireService(typeof(UserConsent))]
[RequireService(typeof(ConfigService))]
[RequireService(typeof(AnalyticsService))]
[RequireService(typeof(NetworkService))]
public sealed partial class MaxMediator : Service, IAdsMediator
{
    /// <summary>
    /// Also about the longest time that the polling loop outlives Terminate.
    /// </summary>
    private const float NetworkPollSeconds = 1;

    private readonly IAdMediation _sdk;
    private readonly MaxMediatorConfig _config;
    private readonly RuduziraConfig _campaignsConfig;
    private readonly CommonProfile _profile;
    private readonly UserInfo _userInfo;
    private readonly NetworkService _network;
    private readonly IPlatformNavigationStack _navigationStack;
    private readonly ReactiveProperty<MediatorState> _mediatorState = new(MediatorState.Disabled);
    /// <summary>
    /// Completed by OnInitialized or cancelled by Terminate. Both use the Try forms, so whichever
    /// comes second has no effect.
    /// </summary>
    private readonly Completion _initializationTask = new();
    private readonly VideoChannel _interstitial;
    private readonly VideoChannel _rewarded;
    private string _countryCode = "";

    public MaxMediator(
        IAdMediation sdk,
        MaxMediatorConfig config,
        RuduziraConfig campaignsConfig,
        CommonProfile profile,
        UserInfo userInfo,
        NetworkService network,
        IPlatformNavigationStack navigationStack
    )
    {
        (_sdk, _config, _campaignsConfig) = (sdk, config, campaignsConfig);
        (_profile, _userInfo, _network, _navigationStack) = (profile, userInfo, network, navigationStack);
        _interstitial = new VideoChannel(this, sdk.Interstitial, VideoFormat.Interstitial);
        _rewarded = new VideoChannel(this, sdk.Rewarded, VideoFormat.Rewarded);
    }

    /// <summary>
    /// StartMediation passes through the states in this order, and Terminate goes back to Disabled
    /// from whichever is current.
    /// </summary>
    public enum MediatorState
    {
        Disabled,
        WaitingForNetwork,
        Initializing,
        Working,
    }

    public bool IsRewardedVideoReady => _rewarded.IsReady;

    public bool IsInterVideoReady => _interstitial.IsReady;

    protected override bool EnableLogging => _config.EnableLogging;

    protected override string LogTag => "MaxMediator";

    private bool IsWorking => _mediatorState.Value == MediatorState.Working;

    public Task<AdLoadResult> LoadRewardVideoAsync() => _rewarded.Load();

    public Task<AdLoadResult> LoadInterVideoAsync() => _interstitial.Load();

    public Task<AdShowResult> ShowRewardedVideoAsync(
        string placement,
        Action<Dictionary<string, object?>>? displayed = null,
        Action<Dictionary<string, object?>>? clicked = null
    ) => _rewarded.Show(placement, displayed, clicked);

    public Task<AdShowResult> ShowInterVideoAsync(
        string placement,
        Action<Dictionary<string, object?>>? displayed = null,
        Action<Dictionary<string, object?>>? clicked = null
    ) => _interstitial.Show(placement, displayed, clicked);

    /// <summary>
    /// The ids, key and user are set before StartMediation, because with a network at hand it
    /// reaches the SDK's Initialize without first yielding. A platform other than iOS gets the GPS
    /// units.
    /// </summary>
    protected override Task InitializeAsync()
    {
        (_bannerUnitId, _interstitial.UnitId, _rewarded.UnitId) =
            Application.Platform == PlatformKind.Ios
                ? (_config.BannerAdUnitIdIOS, _config.InterAdUnitIdIOS, _config.RewardAdUnitIdIOS)
                : (_config.BannerAdUnitIdGPS, _config.InterAdUnitIdGPS, _config.RewardAdUnitIdGPS);

        // Development builds only: on a device the log is then on whatever the config says, in the
        // editor only with EnableLogging.
        _sdk.SetVerboseLogging(BuildInfo.Type == BuildType.Development && (EnableLogging || !Application.IsEditor));
        _sdk.SetSdkKey(_config.SdkKey);
        _sdk.SetUserId(_userInfo.Id);
        MuteLikeTheMusic();
        _sdk.SetExtraParameter("return_audio_focus", "true");
        // Only Applied counts as consent; each other state is passed on as false.
        AddDisposer(_profile.Gdpr.Subscribe(consent => _sdk.SetHasUserConsent(consent == GdprState.Applied)));

        FollowBannerRule();
        StartMediation().Forget();
        return Task.CompletedTask;
    }

    protected override void Terminate()
    {
        _mediatorState.Value = MediatorState.Disabled;
        if (_bannerActive.Value)
            HideBanner();
        _initializationTask.TrySetCanceled();
        _interstitial.Cancel();
        _rewarded.Cancel();
        base.Terminate();
    }

    private void Construct(IMonoFacade mono, IBannerAdFilter? bannerFilter = null) =>
        (_mono, _bannerFilter) = (mono, bannerFilter);

    private async Task StartMediation()
    {
        _mediatorState.Value = MediatorState.WaitingForNetwork;
        while (!_network.IsNetworkReachable)
        {
            await Wait.Seconds(NetworkPollSeconds);
            // Terminate may have run during the wait. Without this check the loop would go on and
            // start the SDK for an ended service.
            if (_mediatorState.Value == MediatorState.Disabled)
                return;
        }

        _mediatorState.Value = MediatorState.Initializing;
        // Subscribed before the call, so that an answer raised inside Initialize is not missed.
        _sdk.Initialized += OnInitialized;
        _sdk.Initialize();
        // Cancellation comes back as a flag, not an exception, so the handler is removed on both
        // paths.
        var wasTerminated = await _initializationTask.Task.WasCanceled();
        _sdk.Initialized -= OnInitialized;
        if (wasTerminated)
            return;

        _mediatorState.Value = MediatorState.Working;
        _rewarded.Load().Forget();
        _interstitial.Load().Forget();
    }

    private void OnInitialized(string countryCode)
    {
        // Stored before the task completes, since completing it may resume StartMediation at once.
        _userInfo.CountryCode.Value = _countryCode = countryCode;
        _initializationTask.TrySetResult();
    }

    /// <summary>
    /// Copies the music setting as it is at the moment of the call.
    /// </summary>
    private void MuteLikeTheMusic() => _sdk.SetMuted(_profile.Music.Value.IsMuted());
}
