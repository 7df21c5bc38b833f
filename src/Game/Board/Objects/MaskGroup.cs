namespace Dodirov.Vedudarer.Game;

/// <summary>Renderers that are lifted above the dim overlay together, and only once however often that is asked.</summary>
public abstract class MaskGroup : Component, IMaskable
{
    public int MaskOrder { get; set; }

    protected abstract IEnumerable<Renderer> Renderers { get; }

    public void ApplyMask(int order)
    {
        if (MaskOrder > 0)
            return;

        Raise(Renderers, order);
        MaskOrder += order;
    }

    public void ClearMask()
    {
        Raise(Renderers, -MaskOrder);
        MaskOrder = 0;
    }

    internal static void Raise(IEnumerable<Renderer> renderers, int order)
    {
        foreach (var renderer in renderers)
            renderer.SortingOrder += order;
    }
}
