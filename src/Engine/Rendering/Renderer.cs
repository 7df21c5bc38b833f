namespace Dodirov.Engine;

/// <summary>Something drawn in the world, by every camera whose culling mask has its node's layer.</summary>
public abstract class Renderer : Drawable
{
    /// <summary>Higher is in front, on one scale with the canvases. Among equals less Z is in front, then the later node.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Whether, under a canvas, it takes its turn among the graphics and leaves its own order unused.</summary>
    internal virtual bool JoinsCanvas => false;
}
