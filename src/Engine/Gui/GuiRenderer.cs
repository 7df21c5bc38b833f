namespace Dodirov.Engine;

/// <summary>Draws its container's own <see cref="IGuiRenderable"/> objects, in binding order.</summary>
public sealed class GuiRenderer : GuiComponent
{
    private Container _container = null!;
    private List<IGuiRenderable>? _renderables;

    public void Construct(Container container) => _container = container;

    protected override void OnGui()
    {
        foreach (var renderable in _renderables ??= _container.ResolveOwn<IGuiRenderable>())
            renderable.GuiRender();
    }
}
