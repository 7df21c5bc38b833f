namespace Dodirov.Core.Templates.LevelBased;

/// <summary>One page of the menu's strip.</summary>
public class TabBarScreen : Component
{
    private TabBarScreenDisabledDrags? _disabledDrags;

    public required TabBarScreenType ScreenType { get; init; }

    public Canvas RootCanvas =>
        field ??= Node.GetInParents<Canvas>()?.Root ?? throw new InvalidOperationException($"{this} is on no canvas.");

    /// <summary>The nodes of this page on which a drag must not move the strip.</summary>
    public IReadOnlyList<Node>? DisabledDrag =>
        (_disabledDrags ??= Node.GetInChildren<TabBarScreenDisabledDrags>())?.DisabledDrag;

    public bool IsVisible => Node.Active;

    /// <summary>False while the strip moves.</summary>
    public bool IsInteractable { get; private set; }

    public void Show() => Node.Active = true;

    public void Hide() => Node.Active = false;

    public virtual void SetInteractable(bool isInteractable) => IsInteractable = isInteractable;

    /// <summary>The strip has come to rest on this page, from another one.</summary>
    public virtual void OnNavigated() { }
}
