/*
 * Takes each request from Show through TakeOver, which clears the way, to LoadAndPresent, which
 * fetches the creative, fills a slot through Occupy and fades it in. Two fields steer this:
 * _latest is the newest request accepted, perhaps still loading, and _showing is the one that
 * occupies a slot. A request ends through CreativeRequest, which disposes what it holds and so
 * runs Vacate, and that frees the slot. Initialize must run before anything is shown, because it
 * supplies _api and fills the slots.
 */
namespace Dodirov.Ruduzira;

/// <summary>
/// Shows one creative at a time above the game, in one of three slots: full-screen pictures, popover pictures and bundles.
/// A newer request takes the place of an older one, unless that one is fading in or out.
/// </summary>
public sealed class RuduziraPresenter : Component
{
    public const string PresenterPath = "Ruduzira/RuduziraPresenter";

    private const int FrontmostOrder = short.MaxValue;

    private readonly Dictionary<Slot, PresenterController> _slots = [];
    private RuduziraPlatformAPI _api = null!;
    /// <summary>
    /// Stays set after its request has ended; closing or failing that one again does nothing.
    /// </summary>
    private CreativeRequest? _latest;
    /// <summary>
    /// Set by Occupy and cleared by Vacate, so it is null while a creative is still loading.
    /// </summary>
    private Showing? _showing;

    private enum Slot
    {
        FullScreen,
        Popover,
        Bundle,
    }

    /// <summary>Switched on while a creative shows and the app's own event system is off.</summary>
    public required EventSystem SpareEventSystem { get; init; }
    public required TexturePresenter DefaultFullScreenPresenter { get; init; }
    public required TexturePresenter DefaultPopoverPresenter { get; init; }
    public required BundlePresenter BundlePresenter { get; init; }
    public required Canvas Canvas { get; init; }
    public required CanvasScaler Scaler { get; init; }
    public required CanvasSafeArea SafeArea { get; init; }

    /// <summary>
    /// The template must carry a RuduziraPresenter. The caller still has to call Initialize on the
    /// result.
    /// </summary>
    public static RuduziraPresenter BuildDefaultPresenter(Node root)
    {
        var presenter = Assets.Get<NodeTemplate>(PresenterPath).Instantiate(root).Get<RuduziraPresenter>()!;
        presenter.Node.Name = nameof(RuduziraPresenter);
        presenter.Canvas.SortingOrder = FrontmostOrder;
        presenter.Scaler.ReferenceResolution = new Vector2(1080, 1920);
        presenter.Scaler.MatchMode = ScreenMatchMode.MatchWidthOrHeight;
        presenter.Scaler.Match = 0;
        return presenter;
    }

    /// <summary>
    /// The slots are empty on the first call, so SwapPresenter never has to wait and all three are
    /// filled when this returns.
    /// </summary>
    public void Initialize(RuduziraPlatformAPI api)
    {
        _api = api;
        SetCustomFullscreenPresenter(DefaultFullScreenPresenter, instantiateComponents: true);
        SetCustomPopoverPresenter(DefaultPopoverPresenter, instantiateComponents: true);
        SetCustomBundlePresenter(BundlePresenter, instantiateComponents: true);
    }

    /// <param name="instantiateComponents">
    /// Hands over a presenter that is a component, freshly built from its template: its node moves under this one, is switched off,
    /// and is destroyed when the slot is filled anew.
    /// </param>
    public void SetCustomFullscreenPresenter(IPresenter<Texture> presenter, bool instantiateComponents) =>
        SwapPresenter(Slot.FullScreen, presenter, instantiateComponents).Forget();

    /// <inheritdoc cref="SetCustomFullscreenPresenter"/>
    public void SetCustomPopoverPresenter(IPresenter<Texture> presenter, bool instantiateComponents) =>
        SwapPresenter(Slot.Popover, presenter, instantiateComponents).Forget();

    /// <inheritdoc cref="SetCustomFullscreenPresenter"/>
    public void SetCustomBundlePresenter(IPresenter<CreativeBundle> presenter, bool instantiateComponents) =>
        SwapPresenter(Slot.Bundle, presenter, instantiateComponents).Forget();

    /// <summary>
    /// Pictures are split by IsFullScreen, while bundles share one slot: an Image screen that is
    /// not full-screen gets Popover. Other types give null. A slot that was never filled throws, as
    /// the dictionary has no entry for it.
    /// </summary>
    public PresenterController? SelectPresenterFor(CampaignScreen screen) =>
        screen.Type switch
        {
            ScreenType.Bundle => _slots[Slot.Bundle],
            ScreenType.Image => _slots[screen.IsFullScreen ? Slot.FullScreen : Slot.Popover],
            _ => null,
        };

    /// <summary>
    /// Looks up the address for the current orientation only. An empty address or a screen without
    /// a slot counts as not cached.
    /// </summary>
    public bool IsCreativeCached(ICampaignWithCreative campaign) =>
        UrlOf(campaign.Screen, _api.IsPortrait) is { Length: > 0 } url
        && SelectPresenterFor(campaign.Screen)?.Presenter switch
        {
            IPresenter<Texture> => RuduziraManager.Storage.ImageIsCached(url),
            IPresenter<CreativeBundle> => RuduziraManager.Storage.BundleIsCached(url),
            _ => false,
        };

    /// <summary>Every request ends with exactly one call of the close or the fail callback.</summary>
    public void Show<T>(
        T campaign,
        double timeout,
        bool closeAfterClick,
        Action? showCallback,
        Action<string>? failCallback,
        Action<int>? clickCallback,
        Action<bool>? closeCallback
    )
        where T : ICampaign, ICampaignWithCreative
    {
        var request = new CreativeRequest(showCallback, failCallback, clickCallback, closeCallback)
        {
            ItemCount = (campaign as ICampaignWithProducts)?.Products.Count,
        };
        // A refused request never becomes _latest, so the creative that is fading goes on
        // undisturbed. With nothing showing the state is null, which matches neither case.
        if (_showing?.Slot.State is PresenterState.Appearing or PresenterState.Disappearing)
            request.Fail("Another presenter currently in progress and can't be interrupted");
        else
            Run().Forget();

        async Task Run()
        {
            try
            {
                await TakeOver(request);
                // The request can end during the wait for the old creative to hide, for instance
                // through ClosePresenter.
                if (!request.IsOver)
                    await LoadAndPresent(request, campaign.Type, campaign.Screen, timeout, closeAfterClick);
            }
            catch (Exception exception)
            {
                // Ends the request and frees its slot if a load or a fade throws; it reports
                // nothing if the request is already over.
                request.Fail(exception.Message);
                throw;
            }
        }
    }

    /// <summary>Closes the creative, not by the user. One that is still loading is never shown; one that fades in closes after that.</summary>
    public void ClosePresenter()
    {
        if (_showing is { } showing)
        {
            // ForceClose acts only on a slot that is fully shown. The flag covers a creative that
            // is still appearing: LoadAndPresent reads it after the fade.
            showing.Request.IsCloseWanted = true;
            showing.Slot.ForceClose();
        }

        // Ends a request that has no slot yet. The one that is showing is left out, since it ends
        // when its hide does, and ending it here would empty the slot in mid-fade.
        if (_latest != _showing?.Request)
            _latest?.Close(byUser: false);
    }

    protected override void OnRectChanged()
    {
        // The creative was chosen for one orientation, so it closes when the screen turns rather
        // than being swapped for the other address.
        if (_showing is { } showing && showing.IsPortrait != _api.IsPortrait)
            ClosePresenter();
    }

    private static string? UrlOf(CampaignScreen screen, bool isPortrait) =>
        isPortrait ? screen.PortraitUrl : screen.LandscapeUrl;

    /// <summary>The creative that the presenter shows, held by the request; none when the request failed on it.</summary>
    private static async Task<object?> Load(CreativeRequest request, IPresenter presenter, string url, double timeout)
    {
        if (presenter is IPresenter<Texture>)
            return Keep(await RuduziraManager.Storage.LoadImage(url, timeout, request.EndToken), "image");

        var bundle = Keep(await RuduziraManager.Storage.LoadBundle(url, timeout, request.EndToken), "bundle");
        // The bundle is still returned here, so the caller must go by IsOver and not by the
        // result.
        if (bundle is { HasRootMarker: false })
            request.Fail("Failed to load bundle because don't have BundledPrefab on main game object");
        return bundle;

        T? Keep<T>(ContentHandle<T> handle, string kind)
            where T : class
        {
            // Held before the value is checked, so the handle is disposed even when it is empty,
            // and at once if the request ended during the load.
            request.Hold(handle);
            if (handle.Value is null)
                request.Fail($"Failed to load {kind} with reason: {handle.Code}");
            return handle.Value;
        }
    }

    private async Task TakeOver(CreativeRequest request)
    {
        var replaced = _latest;
        // Set before the wait, so that ClosePresenter can reach the new request while the old
        // creative hides.
        _latest = request;
        // The end of this hide closes the old request through OnPresenterHidden, which also clears
        // _showing.
        if (_showing is { } showing)
            await showing.Slot.Hide(byUser: false);
        // Matters for a request that was still loading: it fails and its load is cancelled. One
        // that the hide has just closed is not reported twice.
        replaced?.GiveWay();
    }

    private async Task LoadAndPresent(
        CreativeRequest request,
        CampaignType type,
        CampaignScreen screen,
        double timeout,
        bool closeAfterClick
    )
    {
        if (SelectPresenterFor(screen) is not { } slot)
        {
            request.Fail($"Can't find suitable presenter for screen {screen.Type}");
            return;
        }

        // Read once, so that the address and the orientation kept in Showing agree even if the
        // screen turns during the load.
        var isPortrait = _api.IsPortrait;
        if (UrlOf(screen, isPortrait) is not { Length: > 0 } url)
        {
            request.Fail($"Creative url for {type} is empty. isPortrait={isPortrait}");
            return;
        }

        var creative = await Load(request, slot.Presenter, url, timeout);
        if (!request.IsOver)
            request.ReportShown();
        // Checked again because the shown callback, which runs before the fade, may itself close
        // the creative or start a newer request.
        if (request.IsOver)
            return;

        // The slot may have been filled anew during the load.
        slot = SelectPresenterFor(screen)!;
        // Must precede the fade, which needs the creative in its presenter and _showing set, so
        // that Show can refuse others meanwhile.
        Occupy(new Showing(request, slot, isPortrait), creative, closeAfterClick);
        await slot.Show(screen);
        // Repeats a close that the slot ignored while it was appearing.
        if (request.IsCloseWanted)
            slot.ForceClose();
    }

    /// <summary>Gives the slot and the pointer to a request until it ends.</summary>
    private void Occupy(Showing showing, object? creative, bool closeAfterClick)
    {
        var (request, slot, _) = _showing = showing;
        slot.Presenter.Creative = creative;
        slot.OnItemClicked += OnClicked;
        // Ties the request's end to the hide's end and passes on whether the user asked for it.
        slot.OnPresenterHidden += request.Close;
        SpareEventSystem.Node.Active = EventSystem.Current is null;
        request.Hold(Disposable.Create(Vacate));

        void OnClicked(int index)
        {
            // A click beyond the products, such as index 3 of 3, is neither reported nor closes
            // anything. The click callback may end the request, and then the slot must be left
            // alone, as a newer request may have it.
            if (request.TryReportClick(index) && closeAfterClick && !request.IsOver)
                slot.ForceClose();
        }

        void Vacate()
        {
            // The slot outlives the request, so handlers left on it would also answer for the next
            // creative.
            slot.OnItemClicked -= OnClicked;
            slot.OnPresenterHidden -= request.Close;
            slot.Presenter.Creative = null;
            SpareEventSystem.Node.Active = false;
            _showing = null;
        }
    }

    private async Task SwapPresenter(Slot slot, IPresenter presenter, bool instantiateComponents)
    {
        if (_slots.TryGetValue(slot, out var old))
        {
            if (old == _showing?.Slot)
            {
                ClosePresenter();
                // Waits until Vacate has run; the old presenter's node must last until its fade is
                // over.
                await Wait.While(() => old == _showing?.Slot);
            }

            // A presenter that was not handed over stays with its owner and is not destroyed.
            if (old is { InstantiatedComponent: true, Presenter: Component replaced })
                replaced.Node.Destroy();
        }

        if (instantiateComponents && presenter is Component component)
        {
            component.Node.Active = false;
            component.Node.SetParent(Node);
        }

        _slots[slot] = new PresenterController(presenter, instantiateComponents);
        // The new node may bring safe-area rectangles that have not been fitted yet.
        SafeArea.RecalculateAll();
    }

    private sealed record Showing(CreativeRequest Request, PresenterController Slot, bool IsPortrait);
}
