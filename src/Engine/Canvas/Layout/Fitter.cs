namespace Dodirov.Engine;

/// <summary>A component that sizes its own node. A node has at most one.</summary>
public abstract class Fitter : LayoutComponent
{
    internal abstract void Fit(Axis axis);

    private protected void Resize(Axis axis, float length) =>
        RectNode.SizeDelta += Vector2.Zero.With(axis, length - RectNode.Size.Along(axis));
}
