namespace Dodirov.Engine;

/// <summary>Tells a layout how large a node should be. What is left unset is taken from the node's content.</summary>
public class LayoutElement : LayoutComponent
{
    /// <summary>Keeps the node out of its parent's layout group, as a background or a badge needs.</summary>
    public bool IgnoreLayout
    {
        get;
        set => Change(ref field, value);
    }

    public float? MinWidth
    {
        get;
        set => Change(ref field, value);
    }

    public float? MinHeight
    {
        get;
        set => Change(ref field, value);
    }

    public float? PreferredWidth
    {
        get;
        set => Change(ref field, value);
    }

    public float? PreferredHeight
    {
        get;
        set => Change(ref field, value);
    }

    public float? FlexibleWidth
    {
        get;
        set => Change(ref field, value);
    }

    public float? FlexibleHeight
    {
        get;
        set => Change(ref field, value);
    }

    internal LayoutSize? Override(LayoutSize? content, Axis axis)
    {
        var (min, preferred, flexible) =
            axis == Axis.Horizontal
                ? (MinWidth, PreferredWidth, FlexibleWidth)
                : (MinHeight, PreferredHeight, FlexibleHeight);
        if ((min ?? preferred ?? flexible) is null)
            return content;

        var own = content.GetValueOrDefault();
        var wanted = Math.Max(preferred ?? own.Preferred, min ?? 0);
        return new LayoutSize(
            min ?? Math.Min(own.Min, wanted),
            wanted,
            flexible ?? (preferred is null ? own.Flexible : 0)
        );
    }
}
