namespace Dodirov.Engine;

/// <summary>Something drawn in a <see cref="RectNode"/> on a canvas.</summary>
public abstract class Graphic : Drawable
{
    /// <summary>Whether the pointer can hit its rectangle, however faded it is.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The nearest canvas on or above the node.</summary>
    public Canvas? Canvas => Node.GetInParents<Canvas>();
}
