namespace Dodirov.Engine;

/// <summary>Gives a node the size that its text, layout group or layout element prefers. Inside a row or column none is needed.</summary>
public sealed class SizeFitter : Fitter
{
    public bool FitWidth
    {
        get;
        set => Change(ref field, value);
    }

    public bool FitHeight
    {
        get;
        set => Change(ref field, value);
    }

    internal override void Fit(Axis axis)
    {
        if ((axis == Axis.Horizontal ? FitWidth : FitHeight) && Layout.Measure(RectNode, axis) is { } size)
            Resize(axis, size.Preferred);
    }
}
