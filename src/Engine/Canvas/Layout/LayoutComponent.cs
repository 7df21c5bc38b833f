namespace Dodirov.Engine;

/// <summary>A component that has a say in its node's layout, and has it redone whenever that say changes.</summary>
public abstract class LayoutComponent : Component
{
    protected override void OnEnabled() => Layout.Invalidate(Node);

    protected override void OnDisabled() => Layout.Invalidate(Node);

    protected override void OnAncestryChanged() => Layout.Invalidate(Node);

    private protected void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;

        field = value;
        if (IsRunning)
            Layout.Invalidate(Node);
    }
}
