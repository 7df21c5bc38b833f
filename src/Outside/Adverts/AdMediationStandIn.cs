/*
 * Plays the part of an advert service with one object for each format, all sharing this instance's
 * record and revenue event. Loads go through Ask, which awaits an answer and then calls back into
 * the format's FinishLoad. A video must be loaded before each show, and its Play method runs the
 * whole show from the answer to Hidden. A banner lives in a single slot, which remembers whether
 * it should be visible while its load is pending.
 */
namespace Dodirov.Outside;

/// <summary>Serves sample adverts from the game's own content. A failing one starts, but loads and shows nothing.</summary>
public sealed class AdMediationStandIn : StandIn, IAdMediation
{
    public const string VideoTemplate = "adverts/sample-video";
    public const string BannerTemplate = "adverts/sample-banner";

    /// <summary>How long a sample video runs, in real seconds.</summary>
    public const float VideoSeconds = 3;

    /// <summary>The window counts as a phone of this many points, whatever its size.</summary>
    public static readonly Vector2 ScreenPoints = new(415, 738);

    /// <summary>
    /// Shared by failed loads and failed shows.
    /// </summary>
    private static readonly AdError NoFill = new(204, "No advert is available");

    public AdMediationStandIn(OutsideRecord record)
        : base(record, "adverts")
    {
        // The formats get this instance so that their calls go through its Ask, Answer, Record and
        // PayFor.
        Interstitial = new SampleVideos(this, "INTER", paysReward: false);
        Rewarded = new SampleVideos(this, "REWARDED", paysReward: true);
        Banner = new SampleBanners(this);
    }

    public event Action<string>? Initialized;

    public event Action<string, AdInfo>? RevenuePaid;

    public bool IsTablet => false;

    /// <summary>
    /// The smaller ratio wins, so that the whole phone fits in the window. A window of 830 by 1107
    /// gives 2 across and 1.5 down, hence 1.5.
    /// </summary>
    public float ScreenDensity => Math.Min(Screen.Width / ScreenPoints.X, Screen.Height / ScreenPoints.Y);

    public IVideoAds Interstitial { get; }

    public IVideoAds Rewarded { get; }

    public IBannerAds Banner { get; }

    public void SetVerboseLogging(bool isOn) => Record("set verbose logging", new { isOn });

    /// <summary>
    /// The key itself is kept out of the record.
    /// </summary>
    public void SetSdkKey(string key) => Record("set key");

    public void SetUserId(string id) => Record("set user id", new { id });

    public void SetMuted(bool isMuted) => Record("set muted", new { isMuted });

    public void SetExtraParameter(string name, string value) => Record("set parameter", new { name, value });

    public void SetHasUserConsent(bool hasConsent) => Record("set consent", new { hasConsent });

    /// <summary>
    /// The answer is ignored, so Initialized is raised even when it is false.
    /// </summary>
    public void Initialize() => Ask("initialize", null, _ => Initialized?.Invoke("US"));

    public void ShowMediationDebugger() =>
        EngineLog.Info($"The adverts are samples; their calls are noted in {OutsideRecord.FileName}.");

    private static AdInfo Sample(string unitId, string format, string placement, double revenue) =>
        new(unitId, "Sample network", "sample", placement, format, revenue);

    private static SampleAdView Open(string template) =>
        Scenes.Persistent.Add(Assets.Get<NodeTemplate>(template).Build()).Require<SampleAdView>();

    /// <summary>
    /// Returns at once; the callback runs when the answer arrives. This lets the void methods of
    /// the interfaces wait for one.
    /// </summary>
    private void Ask(string call, object? arguments, Action<bool> answered)
    {
        Run().Forget();

        async Task Run() => answered(await Answer(call, true, false, arguments));
    }

    private void PayFor(AdInfo advert) => RevenuePaid?.Invoke(advert.AdUnitId, advert);

    private sealed class SampleVideos(AdMediationStandIn owner, string format, bool paysReward) : IVideoAds
    {
        private const double Revenue = 0.01;

        /// <summary>
        /// Units with an unused load. As a set, it counts two loads of one unit without a show
        /// between them as one.
        /// </summary>
        private readonly HashSet<string> _loadedUnits = [];

        public event Action<AdInfo>? Loaded;
        public event Action<AdError>? LoadFailed;
        public event Action<AdInfo>? Displayed;
        public event Action<AdError>? DisplayFailed;
        public event Action<AdInfo>? Clicked;
        public event Action? RewardReceived;
        public event Action<AdInfo>? Hidden;

        public void Load(string unitId) =>
            owner.Ask("load", new { format, unitId }, isFilled => FinishLoad(unitId, isFilled));

        public bool IsReady(string unitId) => _loadedUnits.Contains(unitId);

        public void Show(string unitId, string placement) => Play(Sample(unitId, format, placement, Revenue)).Forget();

        private void FinishLoad(string unitId, bool isFilled)
        {
            if (!isFilled)
            {
                LoadFailed?.Invoke(NoFill);
                return;
            }

            // Marked before Loaded is raised, so a handler can call Show straight away. The
            // placement is left empty because only Show is given one.
            _loadedUnits.Add(unitId);
            Loaded?.Invoke(Sample(unitId, format, "", Revenue));
        }

        private async Task Play(AdInfo advert)
        {
            // Taken out before the await, so one load serves one show. A second Show of the unit
            // during the wait finds nothing loaded, and a refused show uses up the load too.
            var wasLoaded = _loadedUnits.Remove(advert.AdUnitId);
            if (!await owner.Answer("show", wasLoaded, false, advert))
            {
                DisplayFailed?.Invoke(NoFill);
                return;
            }

            var view = Open(VideoTemplate);
            view.Clicked += () => Clicked?.Invoke(advert);
            Displayed?.Invoke(advert);
            // Paid on display, so an advert closed early still earns its revenue.
            owner.PayFor(advert);

            // False when the view was closed or destroyed before its time was up. Closing a
            // rewarded video after 2 of its 3 seconds raises Hidden without RewardReceived.
            var isWatched = await view.Play(VideoSeconds);
            view.Node.Destroy();
            // The reward is raised before Hidden, the order that IVideoAds promises.
            if (isWatched && paysReward)
                RewardReceived?.Invoke();
            Hidden?.Invoke(advert);
        }
    }

    private sealed class SampleBanners(AdMediationStandIn owner) : IBannerAds
    {
        private const double Revenue = 0.0005;

        /// <summary>
        /// The current banner, null before Create and after Destroy. With a single slot, Show, Hide
        /// and Destroy don't look at the unit id.
        /// </summary>
        private Slot? _slot;

        public event Action<AdInfo>? Loaded;
        public event Action<AdError>? LoadFailed;
        public event Action<AdInfo>? Clicked;

        public void Create(string unitId)
        {
            // The local keeps hold of this very slot, so that FinishLoad can tell whether it is
            // still the current one.
            var slot = _slot = new Slot(Sample(unitId, "BANNER", "", Revenue));
            owner.Ask("create banner", new { unitId }, isFilled => FinishLoad(slot, isFilled));
        }

        public void SetExtraParameter(string unitId, string name, string value) =>
            owner.Record("set banner parameter", new { name, value });

        public void SetBackgroundColor(string unitId, Color color) =>
            owner.Record("set banner colour", new { color = color.ToHtmlRgba() });

        public void Show(string unitId) => SetShown(true);

        public void Hide(string unitId) => SetShown(false);

        public void Destroy(string unitId)
        {
            owner.Record("destroy banner");
            // The view is null until the load is filled, so a pending banner has no node to
            // destroy.
            _slot?.View?.Node.Destroy();
            _slot = null;
        }

        private void SetShown(bool isShown)
        {
            owner.Record(isShown ? "show banner" : "hide banner");
            // Kept in the slot as well as set on the node, because Show may come before the view
            // exists. FinishLoad then applies it.
            _slot?.IsShown = isShown;
            _slot?.View?.Node.Active = isShown;
        }

        private void FinishLoad(Slot slot, bool isFilled)
        {
            // Slots compare by reference. An answer that arrives after Destroy or a newer Create
            // belongs to an old slot, and is dropped without an event.
            if (slot != _slot)
                return;

            if (!isFilled)
            {
                LoadFailed?.Invoke(NoFill);
                return;
            }

            slot.View = Open(BannerTemplate);
            // A banner that loads before Show is called stays inactive until then.
            slot.View.Node.Active = slot.IsShown;
            slot.View.Clicked += () => Clicked?.Invoke(slot.Advert);
            Loaded?.Invoke(slot.Advert);
            owner.PayFor(slot.Advert);
        }

        private sealed class Slot(AdInfo advert)
        {
            public AdInfo Advert => advert;
            public SampleAdView? View { get; set; }
            public bool IsShown { get; set; }
        }
    }
}
