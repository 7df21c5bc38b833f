namespace Dodirov.Engine;

/// <summary>Keeps a node in given proportions.</summary>
public sealed class AspectFitter : Fitter
{
    public AspectMode Mode
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Width divided by height.</summary>
    public float Ratio
    {
        get;
        set => Change(ref field, value);
    } = 1;

    internal override void Fit(Axis axis)
    {
        if (!float.IsFinite(Ratio) || Ratio <= 0)
            return;

        if (Mode == AspectMode.HeightFromWidth)
            Resize(Axis.Vertical, RectNode.Size.X / Ratio);
        else if (Mode == AspectMode.WidthFromHeight)
            Resize(Axis.Horizontal, RectNode.Size.Y * Ratio);
        else if (Node.Parent is RectNode parent)
            FitTo(parent.Size);
    }

    private void FitTo(Vector2 room)
    {
        // Anchored to the parent's corners, the node changes with the parent, and so is fitted again.
        (RectNode.AnchorMin, RectNode.AnchorMax, RectNode.AnchoredPosition) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        var width =
            Mode == AspectMode.FitInParent ? Math.Min(room.X, room.Y * Ratio) : Math.Max(room.X, room.Y * Ratio);
        RectNode.Size = new Vector2(width, width / Ratio);
    }
}
