/*
 * Keeps one spot's badge in step with the SDK's offers. Once the SDK is initialized, Subscribe
 * listens for added and removed offers and replays the active ones; a matching offer goes to
 * LoadAndShow, which awaits a view and shows it. _wanted is set before that wait and Offer only
 * after it, so a load that ends late can tell that it was overtaken. Update then writes the title
 * or timer and clears the badge when time has run out.
 */
namespace Dodirov.Ruduzira;

/// <summary>The badge of one trigger spot. It shows only while the SDK has a running offer for that spot.</summary>
public abstract class LimitedTimeOfferBase : Component
{
    private LtoView? _ltoView;

    /// <summary>The offer that is shown or whose badge is loading.</summary>
    private LtoInfo? _wanted;
    private IDisposable? _click;

    public required Node Content { get; init; }
    public required Node LtoContainer { get; init; }
    public required Text Title { get; init; }
    public required Button Button { get; init; }

    public string OfferSpot { get; set; } = "";

    public LtoInfo? Offer { get; private set; }

    /// <summary>
    /// Turns negative once the offer has ended, which Update takes as the sign to clean up.
    /// </summary>
    public TimeSpan OfferTimeLeft => Offer is null ? TimeSpan.Zero : Offer.EndTime - Clock.UtcNow;

    /// <summary>
    /// A limit of 0 or less turns this off. With a limit of 5 it is true at 4:59 left and false at
    /// 5:01.
    /// </summary>
    public bool LastMinuteTimerIsActive =>
        Offer?.BadgeCreative.LastMinutesTimer is int minutes and > 0 && OfferTimeLeft.TotalMinutes <= minutes;

    /// <summary>Builds a badge for a spot. It follows the offers from the moment it is active in a scene.</summary>
    public static T Instantiate<T>(string spot, NodeTemplate<T> template, Node parent, bool worldPositionStays)
        where T : LimitedTimeOfferBase
    {
        var badge = template.Build().Get<T>()!;
        badge.OfferSpot = spot;
        badge.Node.SetParent(parent, worldPositionStays);
        return badge;
    }

    protected abstract void OnButtonClick();

    protected virtual string GetFormattedTitle() => Offer?.BadgeCreative.LabelText ?? "";

    /// <summary>
    /// TotalHours counts days in and nothing is padded: 1 day, 2 hours, 3 minutes and 4 seconds
    /// give "26:3:4".
    /// </summary>
    protected virtual string GetFormattedTimer() =>
        $"{(int)OfferTimeLeft.TotalHours}:{OfferTimeLeft.Minutes}:{OfferTimeLeft.Seconds}";

    protected virtual void OfferAdded(LtoInfo offer) { }

    protected virtual void OfferRemoved(LtoInfo offer) { }

    /// <summary>
    /// Clearing _wanted also calls off a load in progress, which then releases its own view. An
    /// override has to call the base, or the view stays held and the badge visible.
    /// </summary>
    protected virtual void CleanUp()
    {
        ReleaseView();
        Node.Active = Content.Active = false;
        Title.Value = "";
        Offer = _wanted = null;
    }

    protected override void OnCreated()
    {
        Node.Active = Content.Active = false;
        _click = Button.Clicked.Subscribe(_ => OnButtonClick());
        Subscribe().Forget();
    }

    protected override void Update()
    {
        if (Offer is null)
            return;

        if (OfferTimeLeft < TimeSpan.Zero)
            CleanUp();
        else
            Title.Value =
                Offer.BadgeCreative.HasTimer || LastMinuteTimerIsActive ? GetFormattedTimer() : GetFormattedTitle();
    }

    protected override void OnDestroyed()
    {
        _click?.Dispose();
        // Removing a handler that was not added does nothing, so this also holds when the badge
        // goes before Subscribe has got that far.
        RuduziraManager.Lto.OnAdded -= OnOfferAdd;
        RuduziraManager.Lto.OnRemoved -= OnOfferRemove;
        ReleaseView();
        // A load still waiting finds its offer no longer wanted and releases the view it gets.
        _wanted = null;
    }

    private static void Release(LtoView? view)
    {
        view?.ReleaseContent();
        view?.Node.Destroy();
    }

    private async Task Subscribe()
    {
        if (!RuduziraManager.Initialized)
            await Wait.Until(() => RuduziraManager.Initialized, DestroyToken);

        RuduziraManager.Lto.OnAdded += OnOfferAdd;
        RuduziraManager.Lto.OnRemoved += OnOfferRemove;
        // OnAdded reports only offers that are new to the list, so those already active have to be
        // replayed here.
        foreach (var offer in RuduziraManager.Lto.GetActiveLtoOffers())
            OnOfferAdd(offer);
    }

    private void OnOfferAdd(LtoInfo offer)
    {
        if (offer.Spot == OfferSpot)
            LoadAndShow(offer).Forget();
    }

    private void OnOfferRemove(LtoInfo offer)
    {
        if (offer.Spot != OfferSpot)
            return;

        // _wanted and not Offer is compared, so removing an offer whose badge is still loading
        // stops that badge too.
        if (offer.CampaignName == _wanted?.CampaignName)
            CleanUp();
        // Runs for any removed offer of this spot, even one that this badge did not show.
        OfferRemoved(offer);
    }

    private async Task LoadAndShow(LtoInfo offer)
    {
        CleanUp();
        _wanted = offer;
        var view = await RuduziraManager.Lto.GetLto(offer, LtoContainer);
        // _wanted differs if a newer offer, a removal or the badge's end came during the wait.
        // Offer is already set if another load of the same offer finished first; going on would
        // overwrite its view without releasing it.
        if (view is null || _wanted != offer || Offer is not null)
        {
            Release(view);
            return;
        }

        (_ltoView, Offer) = (view, offer);
        view.Show();
        Title.Value = offer.BadgeCreative.Title ?? "";
        Node.Active = Content.Active = true;
        OfferAdded(offer);
    }

    private void ReleaseView()
    {
        Release(_ltoView);
        // Cleared so that CleanUp followed by OnDestroyed does not release the same view twice.
        _ltoView = null;
    }
}
