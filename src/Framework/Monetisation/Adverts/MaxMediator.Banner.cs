/*
 * Shows the banner or takes it away according to a rule: it must be required, not held back, and
 * not refused by the filter. RefreshBanner compares that rule with _bannerActive and calls
 * ShowBanner or HideBanner only when they differ. FollowBannerRule subscribes it to values behind
 * the rule, so setting IsBannerRequired is enough to move the banner. The SDK's banner events are
 * passed on as impressions and results.
 */
using Dodirov.Outside;

namespace Dodirov.Core;

public sealed partial class MaxMediator
{
    /// <summary>
    /// With a density of 1.5 and an additional height of 5, BannerHeight gives a phone (50 + 5) *
    /// 1.5 = 82.5, cut to 82, and a tablet 142.
    /// </summary>
    private const int PhoneBannerPoints = 50;
    private const int TabletBannerPoints = 90;

    private readonly ReactiveProperty<bool> _bannerActive = new();
    private readonly ReactiveProperty<int> _bannerDeactivationsCounter = new();
    private readonly HashSet<DisposableCounter> _bannerHolds = [];
    private readonly Subject<AdShowResult> _onBannerEvent = new();
    private readonly Subject<Dictionary<string, object?>> _onBannerClicked = new();
    private IBannerAdFilter? _bannerFilter;
    private string _bannerUnitId = "";

    public ReactiveProperty<bool> IsBannerRequired { get; } = new();

    public ReadOnlyReactiveProperty<bool> IsBannerActive => _bannerActive;

    public Observable<AdShowResult> OnBannerEvent => _onBannerEvent;

    public Observable<Dictionary<string, object?>> OnBannerClicked => _onBannerClicked;

    /// <summary>The density is asked for each time, since a window can be resized.</summary>
    public int BannerHeight =>
        (int)(
            _sdk.ScreenDensity
            * (
                _campaignsConfig.BannerBackgroundAdditionalHeight
                + (_sdk.IsTablet ? TabletBannerPoints : PhoneBannerPoints)
            )
        );

    public Color BannerBackgroundColor => _config.BannerBackgroundColor;

    public Color BannerCloseColor => _config.BannerCloseColor;

    /// <summary>
    /// In the editor, or without a unit, showing and hiding skip the SDK but still change
    /// _bannerActive, so its observers behave as if a banner were there.
    /// </summary>
    private bool HasBannerUnit => !Application.IsEditor && !string.IsNullOrEmpty(_bannerUnitId);

    /// <summary>Keeps the banner away until the result is disposed, or until the debug menu releases every hold.</summary>
    public IDisposable TemporaryDisableBanner()
    {
        var hold = new DisposableCounter(_bannerDeactivationsCounter);
        _bannerHolds.Add(hold);
        return Disposable.Create(() =>
        {
            _bannerHolds.Remove(hold);
            hold.Dispose();
        });
    }

    /// <summary>Gives back every hold, so that their owners' later disposals give back nothing more.</summary>
    private void ReleaseBannerHolds()
    {
        // Works on a copy, since disposing a hold can change the counter and so refresh the
        // banner; a subscriber that then took or gave back a hold would alter the set during the
        // loop.
        DisposableCounter[] holds = [.. _bannerHolds];
        _bannerHolds.Clear();
        foreach (var hold in holds)
            hold.Dispose();
    }

    public void RefreshBanner()
    {
        if (!IsWorking)
            return;

        // A missing filter counts as consent: null differs from false, so only a filter that says
        // no blocks the banner.
        var shouldShow =
            IsBannerRequired.Value && _bannerDeactivationsCounter.Value <= 0 && _bannerFilter?.IsBannerAllowed != false;
        if (shouldShow == _bannerActive.Value)
            return;

        // Hiding needs no network. A show that finds none is dropped with _bannerActive still
        // false, so the next change of reachability tries again.
        if (!shouldShow)
            HideBanner();
        else if (_network.IsNetworkReachable)
            ShowBanner();
    }

    private void FollowBannerRule()
    {
        RefreshOnChange(_network.Reachability);
        RefreshOnChange(_mediatorState);
        RefreshOnChange(IsBannerRequired);
        RefreshOnChange(_bannerDeactivationsCounter);

        // A reactive property sends its current value on subscription; skipping it means that only
        // later changes refresh.
        void RefreshOnChange<T>(Observable<T> property) =>
            AddDisposer(property.Skip(1).Subscribe(_ => RefreshBanner()));
    }

    private void ShowBanner()
    {
        // Asking whether the network is reachable can itself raise a refresh, which has then shown the banner already.
        if (HasBannerUnit && !_bannerActive.Value)
        {
            var banner = _sdk.Banner;
            banner.Clicked += OnBannerClick;
            banner.Loaded += OnBannerLoaded;
            banner.LoadFailed += OnBannerLoadFailed;
            banner.Create(_bannerUnitId);
            banner.SetExtraParameter(_bannerUnitId, "adaptive_banner", "false");
            banner.SetBackgroundColor(_bannerUnitId, Color.Clear);
            banner.Show(_bannerUnitId);
        }

        _bannerActive.Value = true;
    }

    private void HideBanner()
    {
        if (HasBannerUnit)
        {
            var banner = _sdk.Banner;
            banner.Hide(_bannerUnitId);
            banner.Destroy(_bannerUnitId);
            // Each show adds these handlers anew; left on, they would report a click twice after
            // the next show.
            banner.Clicked -= OnBannerClick;
            banner.Loaded -= OnBannerLoaded;
            banner.LoadFailed -= OnBannerLoadFailed;
        }

        _bannerActive.Value = false;
    }

    private void OnBannerClick(AdInfo advert) => _onBannerClicked.OnNext(advert.GetImpression());

    /// <summary>
    /// A load is reported as Showed, with Displayed left false.
    /// </summary>
    private void OnBannerLoaded(AdInfo advert) =>
        _onBannerEvent.OnNext(new AdShowResult(AdShowState.Showed) { Impression = advert.GetImpression() });

    private void OnBannerLoadFailed(AdError error)
    {
        LogError($"Banner with id {_bannerUnitId} failed to display:\n{error}");
        _onBannerEvent.OnNext(
            AdShowResult.MediatorError(
                $"Failed to display banner. ErrorCode: {error.Code} for adUnitId {_bannerUnitId}"
            )
        );
    }
}
