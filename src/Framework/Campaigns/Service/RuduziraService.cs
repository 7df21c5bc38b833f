/*
 * Connects the campaign service to the app around it. InitializeAsync subscribes to the
 * environment, network, focus, banner and tracking-permission streams and passes their changes to
 * RuduziraManager. Construct stores the flows that PlayCampaign searches and attaches the module
 * and offer handlers, which Terminate detaches. The module handlers keep _moduleContainer current,
 * so campaign screens are looked up in the module being played.
 */
using Dodirov.Ruduzira;

namespace Dodirov.Core;

/// <summary>The game's one entry to campaigns: it runs what the SDK chose for a spot, and keeps the SDK informed.</summary>
[RequireService(typeof(SocialService))]
[RequireService(typeof(AudioService))]
[RequireService(typeof(ProfileService))]
[RequireService(typeof(MediaSourceUpdater))]
[RequireService(typeof(RuduziraInitializer))]
[RequireService(typeof(NetworkService))]
public sealed partial class RuduziraService(
    Container root,
    RuduziraConfig config,
    CommonProfile profile,
    RuduziraCampaigns campaigns,
    IModuleHistory modules,
    IMonoFacade facade,
    NetworkService network,
    NetworkTimeService networkTime,
    AnalyticsService analytics,
    IAdsMediator? ads = null,
    ICampaignProcessor? processor = null
) : Service
{
    /// <summary>
    /// Null while no module is loaded, which makes CurrentContainer fall back to the root.
    /// </summary>
    private Container? _moduleContainer;
    private IReadOnlyList<ICampaignFlow> _flows = [];

    /// <summary>Where campaigns look for their screens: the loaded module's container, else the app's.</summary>
    internal Container CurrentContainer => _moduleContainer ?? root;

    protected override bool EnableLogging => config.EnableServiceLogging;

    protected override string LogTag => "Ruduzira";

    protected override Task InitializeAsync()
    {
        // The filter skips a value the SDK already has, which would only cause a needless sync.
        AddDisposer(profile.Env.Where(env => env != RuduziraManager.Environment).Subscribe(EnvironmentChangedHandler));
        // The first state is skipped, so only a later change to Reachable syncs.
        AddDisposer(
            network
                .Reachability.Skip(1)
                .Where(state => state == NetworkService.NetworkState.Reachable)
                .Subscribe(_ => RuduziraManager.Sync())
        );
        AddDisposer(Application.FocusChanged.Where(hasFocus => hasFocus).Subscribe(_ => FocusGainedHandler()));
        if (ads is not null)
        {
            AddDisposer(ads.OnBannerEvent.Subscribe(BannerEventHandler));
            AddDisposer(ads.OnBannerClicked.Subscribe(_ => RuduziraManager.TrackAdsClickFor(CampaignType.Banner)));
        }

        // Any state but Authorized is passed on as false.
        if (Application.Platform == PlatformKind.Ios)
            AddDisposer(profile.Att.Subscribe(state => RuduziraManager.SetAttStatus(state == AttState.Authorized)));
        return Task.CompletedTask;
    }

    protected override void Terminate()
    {
        // These must mirror the subscriptions in Construct; a handler left behind would keep this
        // service alive and still called.
        modules.OnModuleLoaded -= OnModuleLoaded;
        modules.OnModuleUnloaded -= OnModuleUnloaded;
        RuduziraManager.Lto.OnFinished -= OnLtoFinished;
        base.Terminate();
    }

    private static void EnvironmentChangedHandler(Ruduzira.Environment environment)
    {
        // Set before the sync, so that the sync runs against the new environment.
        RuduziraManager.Environment = environment;
        RuduziraManager.Sync();
    }

    private static void BannerEventHandler(AdShowResult info)
    {
        // Closed is neither an impression nor a failure and is ignored; every other state but
        // Showed is tracked as a failure.
        if (info.State == AdShowState.Showed)
            RuduziraManager.TrackAdsImpression(CampaignType.Banner, info.Impression);
        else if (info.State != AdShowState.Closed)
            RuduziraManager.TrackImpressionFailFor(CampaignType.Banner, $"{info.State}: {info.Error}");
    }

    /// <summary>
    /// The order of the flows is a priority, since PlayCampaign takes the first that handles a
    /// campaign.
    /// </summary>
    private void Construct(IReadOnlyList<ICampaignFlow> flows)
    {
        _flows = flows;
        modules.OnModuleLoaded += OnModuleLoaded;
        modules.OnModuleUnloaded += OnModuleUnloaded;
        RuduziraManager.Lto.OnFinished += OnLtoFinished;
    }

    private void OnModuleLoaded(Container container) => ChangeContainer(from: null, to: container);

    private void OnModuleUnloaded(Container container) => ChangeContainer(from: container, to: null);

    private void ChangeContainer(Container? from, Container? to)
    {
        // Loading expects no current container and unloading expects the one being unloaded. If B
        // loads while A is still set, the mismatch is logged and B takes over anyway.
        if (_moduleContainer != from)
            LogError("Unexpected container change");
        _moduleContainer = to;
    }

    /// <summary>The lookup itself is the report: the campaign that it finds is not run.</summary>
    private void OnLtoFinished(LtoInfo offer) =>
        campaigns.CampaignFor(
            config.OfferFinishedEvent,
            new Dictionary<string, object?> { [config.CampaignParam] = offer.CampaignName }
        );
}
