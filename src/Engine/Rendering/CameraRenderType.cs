namespace Dodirov.Engine;

public enum CameraRenderType
{
    /// <summary>Starts a picture: fills it with its background, then draws.</summary>
    Base,

    /// <summary>Draws over the base camera whose stack holds it; in no stack, over all base cameras.</summary>
    Overlay,
}
