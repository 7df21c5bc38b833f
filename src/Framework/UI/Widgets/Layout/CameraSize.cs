namespace Dodirov.Core;

/// <summary>Fits the size and the height of the camera on its node to the screen's shape, every frame.</summary>
public sealed class CameraSize : Component
{
    public float DefaultOrthographicSize { get; init; } = 15;

    public float MinOrthographicSize { get; init; } = 12;

    /// <summary>The width and height of the screen for which the defaults hold.</summary>
    public Vector2 DefaultAspectRatio { get; init; } = new(15, 32);

    public float DefaultPositionY { get; init; } = 2.25f;

    /// <summary>Fits to another reference shape, until the next late update.</summary>
    public void UpdateAspectRatio(float x, float y) => Fit(new Vector2(x, y));

    protected override void OnCreated() => Fit(DefaultAspectRatio);

    protected override void LateUpdate() => Fit(DefaultAspectRatio);

    private void Fit(Vector2 aspectRatio)
    {
        var size = CameraTools.GetResizedCameraSize(DefaultOrthographicSize, aspectRatio);
        Node.Require<Camera>().OrthographicSize = Math.Max(MinOrthographicSize, size);
        RectNode.AnchoredPosition = RectNode.AnchoredPosition with
        {
            Y = CameraTools.GetResizedCameraPosition(DefaultPositionY, aspectRatio),
        };
    }
}
