/*
 * Boots the app for a campaign test and plays the parts of the player, the network and the
 * adverts. The constructor binds the test's doubles, boots, enters the module and then puts
 * RecordingSdk in as the platform API. A test places campaigns in Source.Spots or hands one to
 * Request, acts through Click, WatchAdvert, GoOffline and the like, and reads the outcome from
 * Granted, Sdk and Source. AssertNothingIsHeld checks what a finished campaign must give back.
 * Dispose comes last, because the other members resolve services from the running app.
 */
using Dodirov.Content;
using Dodirov.Outside;
using Dodirov.Ruduzira;
using Dodirov.Vedudarer.Game;
using Parameters = System.Collections.Generic.Dictionary<string, object?>;

namespace Dodirov.Core.Tests;

/// <summary>The real app in an empty module, with the shipped campaigns, a few of the test's own, and a record of all that they do.</summary>
internal sealed class CampaignStage : IDisposable
{
    public const string Spot = "spot";

    /// <summary>
    /// Goes up with each notice from the navigation stack, so AssertNothingIsHeld can tell whether
    /// an Escape press got through.
    /// </summary>
    private int _backKeys;
    /// <summary>
    /// Stays set after RestockAdverts, since the errors of the failed loads are in the log by then
    /// and Dispose still has to account for them.
    /// </summary>
    private bool _ranOutOfAdverts;

    public CampaignStage(Action<Container>? install = null, string? dataFolder = null, DateTime? now = null)
    {
        // Source and Granted have initialisers, which run before this body, so the callback can
        // bind them. A test's own install runs after the stage's bindings.
        App = new TestApp(
            container =>
            {
                container.Bind<RuduziraEditorMoq>().ToInstance(Source);
                container.BindInstance<IPurchaseHandler>(new GrantRecord(Granted));
                container.BindService<RecordingDriver>();
                container.BindPanel<CreativePanel>(new AssetReference(CampaignPanels.DailyGiftKey), "two_buttons");
                container.BindPanel<StorePanel>(new AssetReference(StoreTemplates.MenuStore), "menu_store");
                container.BindPanel<Popup>(new AssetReference("promo"), "promo");
                install?.Invoke(container);
            },
            dataFolder
        );
        // The time is set before the boot, so that whatever reads the clock while starting sees
        // the test's date. Without one the host keeps its own time.
        App.Host.UtcNow = now ?? App.Host.UtcNow;
        App.Catalogue.AddTemplate("promo", PromoPopup);
        App.Boot().EnterModule();
        App.Advance(1);

        // Swapped in after the boot and the module entry, so the reports hold nothing from the
        // start-up. It wraps the same Source, so campaigns still come from the test's spots. The
        // driver's events are cleared below for the same reason.
        RuduziraManager.RuduziraPlatformAPI = Sdk = new RecordingSdk(Source);
        App.Resolve<IPlatformNavigationStack>().Subscribe(_ => _backKeys++);
        App.Resolve<RecordingDriver>().Sent.Clear();
    }

    public TestApp App { get; }

    public ScriptedSource Source { get; } = new();

    public RecordingSdk Sdk { get; }

    /// <summary>The ids of the products that were granted.</summary>
    public List<string> Granted { get; } = [];

    public RuduziraService Service => App.Resolve<RuduziraService>();

    /// <summary>
    /// Both Request overloads pass this one token, so a cancel reaches every request of the stage,
    /// including those made later.
    /// </summary>
    public CancellationTokenSource Cancellation { get; } = new();

    /// <summary>A campaign written as in the content folder, with single quotes.</summary>
    public static ICampaign Campaign(string type, string screen = "'type':'NoUI'", params string[] products) =>
        CampaignJson.ReadCampaign(
            $"{{'type':'{type}','name':'sample','screen':{{{screen}}},'destination':{{'value':'https://example.com/'}},'products':[{string.Join(',', products)}]}}".Replace(
                '\'',
                '"'
            )
        );

    /// <summary>
    /// Gives a fragment in single quotes that becomes JSON once Campaign has swapped the quotes.
    /// The type is written as its number. Text in more is appended as it stands after
    /// productContext, so it has to begin with a comma.
    /// </summary>
    public static string Product(ProductType type, string id, string currency = "swap", string more = "") =>
        $"{{'productType':{(int)type},'productId':'{id}','count':1,'productContext':{{'items':[{{'bonus':'{currency}','count':1}}]}}{more}}}";

    public Task<CampaignResult> Request(string spot) => Service.RequestCampaign(spot, Cancellation.Token);

    public Task<CampaignResult> Request(ICampaign campaign, string productType = "")
    {
        // Replaces whatever an earlier call put at the same spot.
        Source.Spots[Spot] = campaign;
        return Service.RequestCampaign(Spot, Cancellation.Token, productType);
    }

    /// <summary>Waits until the panels have come to rest.</summary>
    public void Settle() => App.Advance(0.8);

    /// <returns>Where the button was, for another click that does not wait.</returns>
    public Vector2 Click(string button)
    {
        // Settling first keeps the button from moving between the search and the click. Several
        // nodes can share the name, so the first that takes a click is used.
        Settle();
        App.RunUntil(() => App.CanClick(button));
        var point = App.PointOf(App.FindAll(button).First(App.CanClick));
        App.ClickAt(point);
        return point;
    }

    public IEnumerable<string> EventsStartingWith(string start) =>
        App.Resolve<RecordingDriver>().Names.Where(name => name.StartsWith(start));

    public void MakeGiftDue() => App.Resolve<CommonProfile>().DailyGiftAvailableDate.Value = Clock.UtcNow.AddDays(-1);

    public void WatchAdvert()
    {
        // Without this first wait the second would be met at once, before the advert had appeared.
        App.RunUntil(() => App.IsActive("SampleAdvert"));
        App.RunUntil(() => !App.IsActive("SampleAdvert"));
    }

    public void SkipAdvert()
    {
        // Ends the advert by its close button, where WatchAdvert lets it run out.
        App.RunUntil(() => App.IsActive("SampleAdvert"));
        App.Advance(0.5);
        App.ClickAt(App.PointOf("CloseAdvert"));
    }

    /// <summary>Uses up the adverts that are ready, and has every further load fail.</summary>
    public void RunOutOfAdverts()
    {
        _ranOutOfAdverts = true;
        var ads = App.Resolve<IAdsMediator>();
        // Loads must fail before the two adverts are shown, or the ones used up here would be
        // replaced straight away.
        App.Resolve<AdMediationStandIn>().IsFailing = true;
        App.Await(ads.ShowRewardedVideoAsync(Spot));
        App.Await(ads.ShowInterVideoAsync(Spot));
    }

    /// <summary>
    /// Lets later loads succeed but starts none itself.
    /// </summary>
    public void RestockAdverts() => App.Resolve<AdMediationStandIn>().IsFailing = false;

    public void LeaveFor(double seconds)
    {
        // The clock leaps between the two changes of focus with no frames run by hand, so the app
        // meets the whole absence at once when it returns.
        App.SetFocus(false);
        App.Host.UtcNow += TimeSpan.FromSeconds(seconds);
        App.SetFocus(true);
    }

    public void GoOffline()
    {
        // Adverts that are already loaded could still play without a network, so they are used up
        // first.
        RunOutOfAdverts();
        App.Resolve<NetworkService>().ForceDisabled = true;
        // NetworkService reuses its last answer for up to a second, so a little more than that
        // must pass before the change is noticed.
        App.Advance(1.1);
    }

    public void GoOnline()
    {
        RestockAdverts();
        App.Resolve<NetworkService>().ForceDisabled = false;
        App.Advance(1.1);
    }

    public void AssertNothingIsHeld()
    {
        // Panels that are still closing would count as shown, so they are given time to finish.
        Settle();
        Assert.False(Service.AnyCampaignInProgress);
        Assert.True(EventSystem.Current is { Enabled: true, Node.Name: "EventSystem" }, "Input is locked.");
        // Compares names, not counts, so a failure tells which panel stayed open. The Version
        // panel may remain.
        Assert.Empty(
            App.FindAll<Panel>()
                .Where(panel => panel.State.CurrentValue != Panel.PanelState.Hide)
                .Select(panel => panel.Node.Name)
                .Except(["Version"])
        );
        Assert.Equal(AudioState.Enabled, App.Resolve<CommonProfile>().Sounds.Value);

        // A handler left behind by a campaign would swallow the key and the count would stand
        // still.
        var before = _backKeys;
        App.PressKey(Key.Escape);
        Assert.True(_backKeys > before, "The back key is held.");
    }

    public void Dispose()
    {
        // Only a stage that ran out of adverts expects the mediator's errors, and it must say so
        // while the app still exists.
        if (_ranOutOfAdverts)
            App.ExpectError("[MaxMediator]");
        App.Dispose();
    }

    /// <summary>
    /// Handed to the catalogue as a factory, so the nodes are built when the template is needed. Ok
    /// and Close take different ways out of the popup, which lets a test tell acceptance from
    /// refusal.
    /// </summary>
    private static Node PromoPopup()
    {
        var root = Ui.Popup(out var parts, new(), Button.Primary("Ok", out var ok));
        var popup = root.AddComponent(new Popup { Animators = parts.Animators, CloseButtons = [parts.Close] });
        ok.Clicked.Subscribe(_ => popup.Ok());
        return root;
    }

    /// <summary>The shipped campaigns, behind those that a test puts in.</summary>
    internal sealed class ScriptedSource : RuduziraEditorMoq
    {
        private readonly ShippedCampaigns _shipped = new(new RuduziraConfig());

        /// <summary>
        /// A key with null means that the spot has no campaign, while a missing key falls through
        /// to the shipped ones. The entry for interstitial_showed therefore keeps that spot silent
        /// until a test fills it.
        /// </summary>
        public Dictionary<string, ICampaign?> Spots { get; } = new() { ["interstitial_showed"] = null };

        /// <summary>Every lookup, as "spot name=value".</summary>
        public List<string> Asked { get; } = [];

        public override float ConfigFetchDelay => 0;

        public override ICampaign? CampaignFor(string eventName, Parameters? customParams)
        {
            // Noted before the answer is chosen, so lookups that find nothing are listed too. The
            // spot "level_end" with level 3 becomes "level_end level=3", and without parameters it
            // is the bare name.
            Asked.Add(
                string.Join(' ', (customParams ?? []).Select(each => $"{each.Key}={each.Value}").Prepend(eventName))
            );
            return Spots.TryGetValue(eventName, out var campaign)
                ? campaign
                : _shipped.CampaignFor(eventName, customParams);
        }

        public override HashSet<LtoInfo> ActiveLtoOffers() => _shipped.ActiveLtoOffers();

        public override Parameters GetDefaultFeatures() => _shipped.GetDefaultFeatures();

        public override Parameters GetCurrentFeatures() => new() { ["slow_close"] = 3.5 };
    }

    /// <summary>
    /// Writes down the calls it overrides and leaves the rest to RuduziraEditor. Campaign outcomes
    /// go to Reports, while custom events and levels go to Targeting.
    /// </summary>
    internal sealed class RecordingSdk(RuduziraEditorMoq source) : RuduziraEditor(source)
    {
        public List<string> Reports { get; } = [];

        /// <summary>
        /// Holds one callback for each campaign name, so a later subscription replaces the earlier
        /// one. A test invokes it to push an update.
        /// </summary>
        public Dictionary<string, Action<ICampaign?>> Subscribers { get; } = [];

        public bool FailsToOpenPromos { get; set; }

        public override bool IsSdkInitialized => true;

        public List<string> Targeting { get; } = [];

        public override void TrackCustomEvent(string eventName, Parameters? customParams) =>
            Targeting.Add($"{eventName} {PlainJson.Write(customParams)}");

        public override void SetGameLevel(int level) => Targeting.Add($"level {level}");

        public override void SetGameMaxLevel(int maxLevel) => Targeting.Add($"max level {maxLevel}");

        public override void Sync() => Reports.Add("sync");

        public override void TrackImpression(CampaignType campaignType) => Reports.Add("impression");

        public override void TrackAdsImpression(CampaignType campaignType, Parameters? info) => Reports.Add("advert");

        public override void TrackImpressionFailFor(CampaignType campaignType, string reason) =>
            Reports.Add($"fail {reason}");

        public override void TrackProductClickFor(CampaignType campaignType, string? productId) =>
            Reports.Add($"click {productId}");

        public override void TrackRewardGranted(string? productId) => Reports.Add($"reward {productId}");

        public override void SubscribeCampaignUpdates(string campaignName, Action<ICampaign?> onUpdate) =>
            Subscribers[campaignName] = onUpdate;

        public override void UnsubscribeCampaignUpdates(string campaignName) => Subscribers.Remove(campaignName);

        public override void OpenCrossPromoCampaign(PromoCampaign campaign)
        {
            // Thrown before the base call, so nothing is opened when the browser is meant to fail.
            if (FailsToOpenPromos)
                throw new IOException("No browser");
            base.OpenCrossPromoCampaign(campaign);
        }
    }

    /// <summary>
    /// Adds to the stage's own list, so a product granted twice appears twice, in the order of the
    /// grants.
    /// </summary>
    private sealed class GrantRecord(List<string> granted) : IPurchaseHandler
    {
        public void ApplyPurchase(PurchaseInfo info) => granted.Add(info.ProductId);
    }
}
