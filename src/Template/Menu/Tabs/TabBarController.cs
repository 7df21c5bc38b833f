/*
 * Reports taps on the tabs by page type and shows which tab is selected. A tap selects nothing by
 * itself; the owner calls SelectItem once the page changes. SetItems has to come before
 * Initialize, which subscribes only to the tabs listed at that moment, and Setup has to come
 * before any move of the highlight, because it creates the indicator.
 */
namespace Dodirov.Core.Templates.LevelBased;

/// <summary>The row of tabs, which slides in from below and keeps a highlight under the selected one.</summary>
public sealed class TabBarController : Component
{
    private readonly Subject<TabBarScreenType> _itemClicked = new();
    private IReadOnlyList<TabBarSelector> _menuItems = [];
    private TabBarSelector? _selectedItem;
    private TabBarIndicator? _indicator;

    /// <summary>In the order of their pages.</summary>
    public required IReadOnlyList<TabBarSelector> MenuItems
    {
        get => _menuItems;
        init => _menuItems = value;
    }

    /// <summary>The highlight, anchored as the tabs are.</summary>
    public required RectNode Selector { get; init; }

    public float HighlightMoveDuration { get; init; } = 0.2f;

    public float ShowDuration { get; init; } = 0.3f;

    public float ShowDelay { get; init; }

    public bool IsInteractable { get; private set; } = true;

    public Observable<TabBarScreenType> ItemClicked => _itemClicked;

    /// <summary>
    /// One full height below the resting position of 0: a row 200 high hides at -200.
    /// </summary>
    private float HiddenY => -RectNode.Size.Y;

    public void Initialize()
    {
        foreach (var tab in MenuItems)
            tab.Clicked.Subscribe(_ => _itemClicked.OnNext(tab.ItemType)).DisposeWith(this);
    }

    public void Setup(TabBarScreenType selectedItemType)
    {
        _selectedItem = GetItemByType(selectedItemType);
        _indicator = new TabBarIndicator(Selector, HighlightMoveDuration);
        // The first placement jumps, so the highlight does not slide in from wherever the template
        // left it.
        MoveSelector(force: true);
        PlayShowAnimation().Forget();
    }

    public void SetItems(IReadOnlyList<TabBarSelector> items) => _menuItems = items;

    public void SetInteractable(bool isInteractable) => IsInteractable = isInteractable;

    public TabBarSelector? GetItemByType(TabBarScreenType type) =>
        MenuItems.FirstOrDefault(tab => tab.ItemType == type);

    public void SelectItem(TabBarScreenType type)
    {
        // A snap back reports the current page again; returning here avoids replaying the tab and
        // restarting the highlight.
        if (_selectedItem?.ItemType == type)
            return;

        _selectedItem?.PlaySelected(false);
        // A type without a tab leaves nothing selected, and the highlight stays where it was.
        _selectedItem = GetItemByType(type);
        _selectedItem?.PlaySelected(true);
        MoveSelector();
    }

    public void MoveSelector(bool force = false)
    {
        if (_selectedItem is not null)
            _indicator?.MoveTo(_selectedItem.RectNode, force);
    }

    public void SetMenuOffsetPosition() => RectNode.AnchoredPosition = RectNode.AnchoredPosition with { Y = HiddenY };

    public Task PlayShowAnimation()
    {
        Node.Active = true;
        // Setup picks its tab without playing the selected state, so that is done here, once the
        // row is active.
        _selectedItem?.PlaySelected(true);
        SetMenuOffsetPosition();
        return SlideTo(0, Ease.OutBack);
    }

    public Task PlayHideAnimation() => SlideTo(HiddenY, Ease.InBack);

    public void Hide() => Node.Active = false;

    private Task SlideTo(float y, Ease ease) =>
        RectNode.TweenAnchoredY(y, ShowDuration).WithEase(ease).WithDelay(ShowDelay).Task;
}
