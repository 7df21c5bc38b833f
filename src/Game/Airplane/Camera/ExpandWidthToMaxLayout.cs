namespace Dodirov.Vedudarer.Game;

/// <summary>Keeps a rectangle somewhat wider than its parent, but no wider than a limit.</summary>
public sealed class ExpandWidthToMaxLayout : Component
{
    public required float MaxWidth { get; init; }

    public float AdditionalWidth { get; init; }

    public bool NeedUpdate { get; set; } = true;

    public void ForceReSize()
    {
        if (Node.Parent is RectNode parent)
            RectNode.Size = RectNode.Size with { X = Math.Min(parent.Size.X + AdditionalWidth, MaxWidth) };
    }

    protected override void Update()
    {
        if (NeedUpdate)
            ForceReSize();
    }
}
