namespace Dodirov.Engine;

public enum CanvasRenderMode
{
    /// <summary>Fills the screen over all cameras. Its world units are screen pixels.</summary>
    Overlay,

    /// <summary>Fills its camera's view, and is sorted among what that camera draws.</summary>
    Camera,

    /// <summary>Stands in the world with its node's own size and scale.</summary>
    World,
}
