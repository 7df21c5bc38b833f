/*
 * Connects the strip of pages, the row of tabs, the drag input, the shop and the back key. Taps,
 * drags and the back key all go to the navigator, which owns the current page; its PageChanged and
 * PageClosed then move the tab selection, show or hide the shop and report the settings events.
 * SetUp creates and fills the pages, sets up the navigator and the tabs, and binds the handlers
 * last, so that input finds everything in place. Init has to come before SetUp reaches the home
 * page, which receives its action.
 */
namespace Dodirov.Core.Templates.LevelBased;

/// <summary>The menu: a strip of pages, which the player moves by the tabs under it, by swiping, or with the back key.</summary>
public sealed class TabBarPanel : Panel
{
    private const TabBarScreenType InitialScreenType = TabBarScreenType.Home;

    private readonly TabBarNavigator _navigator = new();
    private readonly CompositeDisposable _backKey = [];
    private IPlatformNavigationStack _navigationStack = null!;
    private IPanel<HomePanel> _homeScreen = null!;
    private IPanel<SettingsPanel> _settingsScreen = null!;
    private EventService _events = null!;
    private MenuShop _shop = null!;
    private Action _levelSelected = null!;
    /// <summary>
    /// True from a drag step until the swipe or release that ends it. Meanwhile Update leaves the
    /// shop alone.
    /// </summary>
    private bool _isDragging;

    public required TabBarController BottomMenu { get; init; }

    /// <summary>Plays at every change of page.</summary>
    public required AudioInvoker AudioInvoker { get; init; }

    /// <summary>Sits on an ancestor of the pages, so that drags on them reach it.</summary>
    public required NavigatorInput NavigatorInput { get; init; }

    public required RectNode HoldersParent { get; init; }

    /// <summary>The row that lays the tabs out.</summary>
    public required RectNode LayoutGroupRect { get; init; }

    /// <summary>The background of the selected tab, which is made as wide as a tab.</summary>
    public required RectNode BgActive { get; init; }

    /// <summary>Gives the panel the action of the home page's play button, before it is shown.</summary>
    public void Init(Action levelSelected) => _levelSelected = levelSelected;

    public void InvokeResponse() => AudioInvoker.InvokeAudio();

    protected override void Initialize()
    {
        base.Initialize();
        // Loading is not awaited, so Initialize returns, and Update may run, before the pages
        // exist.
        SetUp().Forget();
    }

    // A drag asks for the store ahead of its page, and the store may open only after the gesture is over.
    protected override void Update()
    {
        // Current is null until the navigator is set up, and then the pattern does not match. A
        // drag from Home to a page other than the shop also calls Show, but the shop page may
        // never come into view and so never be reported as closed; this check hides the shop in
        // that case.
        if (!_isDragging && _navigator is { IsAtRest: true, Current.ScreenType: not TabBarScreenType.Shop })
            _shop.Hide();
    }

    protected override void OnDestroyed()
    {
        // The back key's subscription is not tied to this panel by DisposeWith, so it has to be
        // released here.
        _backKey.Dispose();
        _navigator.DeInitialize();
    }

    private void Construct(
        IPlatformNavigationStack navigationStack,
        [Id(LevelBasedScreenIds.MenuStoreId)] IPanel<StorePanel> storeScreen,
        IPanel<HomePanel> homeScreen,
        IPanel<SettingsPanel> settingsScreen,
        RuduziraService campaigns,
        EventService events
    )
    {
        (_navigationStack, _homeScreen, _settingsScreen, _events) = (
            navigationStack,
            homeScreen,
            settingsScreen,
            events
        );
        _shop = new MenuShop(storeScreen, campaigns, DestroyToken);
    }

    private async Task SetUp()
    {
        var pages = CreatePages();
        // Pages are filled one after another, before the navigator's Setup switches off all but
        // the initial one.
        foreach (var page in pages)
            await LoadContent(page);

        // Setup throws if no page has the initial type, so the Home tab must be active in the
        // template.
        _navigator.Setup(pages, InitialScreenType, isOvershootEnabled: false);
        BottomMenu.Initialize();
        BottomMenu.Setup(InitialScreenType);
        if (_homeScreen.Panel is { } home)
            await home.Init(_levelSelected);
        BindHandlers();
    }

    /// <summary>A tab that is inactive in the template gets no page.</summary>
    private List<TabBarScreen> CreatePages()
    {
        // The tabs are filtered first, because the layout, the pages and the click subscriptions
        // all work from this list.
        BottomMenu.SetItems([.. BottomMenu.MenuItems.Where(tab => tab.Node.Active)]);
        // The row is laid out at once, so that the size and position read below already leave out
        // the inactive tabs.
        Layout.RebuildNow(LayoutGroupRect);

        var first = BottomMenu.MenuItems.FirstOrDefault()?.RectNode;
        BgActive.Size = BgActive.Size with { X = first?.Size.X ?? 0 };
        BgActive.AnchoredPosition = BgActive.AnchoredPosition with { X = first?.AnchoredPosition.X ?? 0 };
        return [.. BottomMenu.MenuItems.Select(tab => CreatePage(tab.ItemType))];
    }

    private TabBarScreen CreatePage(TabBarScreenType type)
    {
        var holder = new RectNode($"{type}_Holder").Stretch();
        holder.SetParent(HoldersParent);
        return holder.AddComponent(new TabBarScreen { ScreenType = type });
    }

    private async Task LoadContent(TabBarScreen page)
    {
        switch (page.ScreenType)
        {
            case TabBarScreenType.Home:
                await (await _homeScreen.LoadPanel(page.Node)).ShowAsync();
                break;
            case TabBarScreenType.Shop:
                // The shop only gets its place here; OnScreenOpened and OnDragStep show it when it
                // is needed.
                _shop.PlaceIn(page.Node);
                break;
            case TabBarScreenType.Settings:
                await (await _settingsScreen.LoadPanel(page.Node)).ShowAsync();
                break;
        }
    }

    private void BindHandlers()
    {
        _navigator.PageChanged.Subscribe(OnScreenOpened).DisposeWith(this);
        _navigator.PageChanged.Subscribe(OnPageChanged).DisposeWith(this);
        _navigator.PageClosed.Subscribe(OnScreenHidden).DisposeWith(this);
        BottomMenu.ItemClicked.Where(_ => BottomMenu.IsInteractable).Subscribe(NavigateTo).DisposeWith(this);
        // If the shop closes while its page is still the current one, it is shown again, so that
        // the page does not stay empty.
        _shop.Closed.Where(_ => IsOn(TabBarScreenType.Shop)).Subscribe(_ => _shop.Show()).DisposeWith(this);

        NavigatorInput.OnPositionChanged.Subscribe(OnDragStep).DisposeWith(this);
        NavigatorInput.OnSwiped.Subscribe(OnSwiped).DisposeWith(this);
        NavigatorInput.OnPointerUp.Subscribe(_ => OnReleased()).DisposeWith(this);
        // Setup picks the initial page without raising PageChanged, so the nodes that block drags
        // on that page are set here.
        NavigatorInput.SetDisabledDragObjects(_navigator.Current?.DisabledDrag);
    }

    private bool IsOn(TabBarScreenType type) => _navigator.Current?.ScreenType == type;

    private void NavigateTo(TabBarScreenType type) => _navigator.NavigateTo(type).Forget();

    private void OnScreenOpened(TabBarScreenType type)
    {
        InvokeResponse();
        if (type == TabBarScreenType.Settings)
            _events.SettingsOpen();
        else if (type == TabBarScreenType.Shop)
            _shop.Show();
    }

    private void OnScreenHidden(TabBarScreenType type)
    {
        // A shop page that stayed active out of view is reported as closed on each frame of a
        // move, even of a move towards it from two pages away. The IsOn check keeps the shop from
        // being hidden on its way in.
        if (type == TabBarScreenType.Settings)
            _events.SettingsClose();
        else if (type == TabBarScreenType.Shop && !IsOn(type))
            _shop.Hide();
    }

    private void OnPageChanged(TabBarScreenType type)
    {
        BottomMenu.SelectItem(type);
        // On the home page the back key is given up. Elsewhere one subscription is enough: going
        // from Shop to Settings finds Count at 1 and adds no second one.
        if (type == InitialScreenType)
            _backKey.Clear();
        else if (_backKey.Count == 0)
            _backKey.Add(_navigationStack.Subscribe(_ => NavigateTo(InitialScreenType)));
        NavigatorInput.SetDisabledDragObjects(_navigator.Current?.DisabledDrag);
    }

    private void OnDragStep(Vector2 delta)
    {
        _isDragging = true;
        _navigator.Scroll(delta);
        // This runs at each step, whichever way the drag goes, so the shop is asked for before it
        // is known whether its page will be reached.
        if (!IsOn(TabBarScreenType.Shop))
            _shop.Show();
    }

    private void OnSwiped(Vector2 delta)
    {
        _isDragging = false;
        _navigator.ScrollToPageByDirection(delta);
    }

    /// <summary>
    /// A pointer that goes up without a drag is harmless, as the navigator ignores a release while
    /// the strip rests on its current page or follows a tab tap.
    /// </summary>
    private void OnReleased()
    {
        _isDragging = false;
        _navigator.ScrollToNearestPage();
    }
}
