namespace Dodirov.Engine;

/// <summary>A component that draws with <see cref="Gui"/>, over every camera and canvas.</summary>
public abstract class GuiComponent : Component
{
    private GuiSurface? _surface;

    /// <summary>A higher one is drawn later and offered the pointer first.</summary>
    public int SortingOrder { get; init; }

    /// <summary>One pass. It runs every frame and once more for each input; an exception is logged and ends only that pass.</summary>
    protected abstract void OnGui();

    protected override void OnEnabled() => GuiStack.Current.Add(_surface = new GuiSurface(OnGui, SortingOrder));

    protected override void OnDisabled() => GuiStack.Current.Remove(_surface!);

    protected override void LateUpdate() => _surface!.Refresh();
}
