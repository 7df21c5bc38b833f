/*
 * Runs the attribution service for as long as this service lives. InitializeAsync starts the SDK,
 * except in the editor, and then binds the profile's counters to milestones. Each attribution that
 * arrives is published through AttributionInfo and sets off PassPushToken at the next moment
 * online, which retries until the token is handed over, the retries run out or the service is no
 * longer ready.
 */
using Dodirov.Outside;

namespace Dodirov.Core;

/// <summary>Starts the attribution service after the consent flow, publishes what it finds, and sends it milestones.</summary>
[RequireService(typeof(UserConsent))]
[RequireService(typeof(FirebaseInitializer))]
[RequireService(typeof(UserInfo))]
[RequireService(typeof(ProfileService))]
[RequireService(typeof(NetworkService))]
[RequireService(typeof(IAdsMediator), atleastOne: false)]
public sealed partial class AdjustController(
    CommonProfile profile,
    UserInfo userInfo,
    AttributionConfig config,
    NetworkService network,
    IAdjust adjust,
    IFirebase firebase,
    IMessaging messaging
) : Service, IAttribution
{
    private const string ClientIdParameter = "client_id";
    private const int MaxPushTokenRetries = 10;

    private readonly ReactiveProperty<AttributionInfo?> _attributionInfo = new();

    public ReadOnlyReactiveProperty<AttributionInfo?> AttributionInfo => _attributionInfo;

    protected override string LogTag => "Adjust";

    protected override bool EnableLogging => config.EnableAdjustLogging;

    private Observable<bool> IsOnline =>
        network.Reachability.Select(state => state == NetworkService.NetworkState.Reachable);

    protected override Task InitializeAsync()
    {
        if (!Application.IsEditor)
            StartSdk();
        // Binding tracks the counters' present values at once, so events may be sent here and the
        // SDK has to be started before.
        BindMilestones();
        return Task.CompletedTask;
    }

    protected override void Terminate()
    {
        // The handler would otherwise keep this service reachable and be called after its end.
        adjust.AttributionChanged -= OnAttribution;
        base.Terminate();
    }

    private void StartSdk()
    {
        // Subscribed before the start, so that an attribution found during it is not missed.
        adjust.AttributionChanged += OnAttribution;
        adjust.AddSessionCallbackParameter(ClientIdParameter, userInfo.Id);
        adjust.AddSessionPartnerParameter(ClientIdParameter, userInfo.Id);
        // Consent is read once, here, which is why the consent flow has to come first.
        adjust.Start(
            new(
                Application.Platform == PlatformKind.Ios ? config.AdjustAppIOS : config.AdjustAppGPS,
                IsProduction: BuildInfo.Environment == Environment.Production,
                LogsErrorsOnly: BuildInfo.IsRelease,
                MayReadAdvertisingId: profile.Gdpr.Value == GdprState.Applied,
                ExternalDeviceId: userInfo.Id,
                SendsInBackground: true
            )
        );

        // An attribution that is already held is published by hand, without waiting for a change.
        if (adjust.Attribution is { } held)
            OnAttribution(held);
        AddDisposer(IsOnline.Subscribe(isOnline => adjust.SetOfflineMode(!isOnline)));
    }

    private void OnAttribution(AdjustAttribution found)
    {
        _attributionInfo.Value = new(found.DeviceId, found.Network, found.Campaign, found.AdGroup);
        // Take(1) ends the wait after the first online state, so later reconnections do not pass
        // the token again.
        AddDisposer(IsOnline.Where(isOnline => isOnline).Take(1).Subscribe(_ => PassPushToken().Forget()));
    }

    private async Task PassPushToken()
    {
        await MainThread.Switch();
        var backoff = new ExponentialBackoff(1000, 64_000);
        while (State.IsReady() && !await TryPassPushToken())
        {
            var delay = TimeSpan.FromMilliseconds(backoff.NextDelay());
            // Gives up before waiting, as no further attempt would follow.
            if (backoff.Retries > MaxPushTokenRetries)
                return;
            await Wait.For(delay);
        }
    }

    private async Task<bool> TryPassPushToken()
    {
        // The state is checked again because the service may have ended during the await.
        if (await firebase.CheckAndFixDependencies() != DependencyStatus.Available || !State.IsReady())
            return false;

        try
        {
            adjust.SetPushToken(await messaging.GetToken());
            return true;
        }
        catch (MessagingException)
        {
            // Only a messaging failure leads to a retry; any other exception ends PassPushToken.
            return false;
        }
    }
}
