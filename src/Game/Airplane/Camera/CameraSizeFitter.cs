namespace Dodirov.Vedudarer.Game;

/// <summary>Fits the camera on its node to the level: its size to two anchors, its height to the number of rows.</summary>
public sealed class CameraSizeFitter : Component
{
    /// <summary>Height over width of the screen on which the camera's size is the anchors' distance.</summary>
    public const float DefaultScreen = 16f / 9;

    private Vector3 _cameraPosition;

    public required Node LeftPositionAnchor { get; init; }

    public required Node RightPositionAnchor { get; init; }

    public float MinOrthographicSize { get; init; } = 10.5f;

    /// <summary>The rows of the board for which the camera rises by one unit.</summary>
    public required float Shift { get; init; }

    /// <summary>The size that the camera should have. Nothing is changed.</summary>
    public float ResizeCameraToFitPoints()
    {
        var width = Math.Max(
            MinOrthographicSize,
            Vector3.Distance(LeftPositionAnchor.Position, RightPositionAnchor.Position)
        );
        return (float)Screen.Height / Screen.Width * width / DefaultScreen;
    }

    public void MoveCameraPosition(int boardSettingsRows, float speed, float duration)
    {
        var rise = (boardSettingsRows - Shift) / Shift / AirbusController.DefaultScaleMod + 1;
        MoveTo(_cameraPosition + Vector3.UnitY * rise, speed, duration).Forget();
    }

    protected override void OnCreated() => _cameraPosition = Node.Position;

    private async Task MoveTo(Vector3 target, float speed, float duration)
    {
        var start = Node.Position;
        if (
            await Timeline.Play(
                duration,
                () => speed * Clock.DeltaTime,
                () => IsDestroyed,
                t => Node.Position = Vector3.Lerp(start, target, t)
            )
        )
            Node.Position = target;
    }
}
