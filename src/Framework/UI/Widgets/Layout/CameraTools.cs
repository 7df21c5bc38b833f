namespace Dodirov.Core;

/// <summary>Carries a camera that was set up for one screen shape over to the present one.</summary>
public static class CameraTools
{
    /// <summary>The size that shows the same width of the world.</summary>
    public static float GetResizedCameraSize(float defaultOrthographicSize, Vector2 defaultAspectRatio) =>
        defaultOrthographicSize / Widening(defaultAspectRatio);

    public static float GetResizedCameraPosition(float defaultCameraPosition, Vector2 defaultAspectRatio) =>
        defaultCameraPosition * (2 - Widening(defaultAspectRatio));

    /// <summary>The width and height of the view, in world units.</summary>
    public static Vector2 GetOrthographicSize(this Camera camera) =>
        Screen.Size * (2 * camera.OrthographicSize / Screen.Height);

    public static Rect GetOrthographicBounds(this Camera camera) =>
        Rect.FromCenter(camera.Node.Position.XY(), camera.GetOrthographicSize());

    private static float Widening(Vector2 reference) => Screen.Size.X / Screen.Size.Y / (reference.X / reference.Y);
}
