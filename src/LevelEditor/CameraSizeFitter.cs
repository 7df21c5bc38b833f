/*
 * Fits the camera to the box around the scene's active colliders. Two paths lead to Fit: Update
 * calls it in the frame in which the screen size differs from the remembered one, and a
 * DrawGridFinished signal reaches it through FitOnceSettled, a few frames later.
 */
namespace LevelEditor.Scripts;

/// <summary>Keeps the board within the full height and the middle third of its camera's view.</summary>
public sealed class CameraSizeFitter : Component
{
    private const int SettlingFrames = 3;
    private const float ShareOfWidth = 1f / 3;
    private const float Distance = 10;

    private Vector2 _screenSize;

    /// <summary>The room added around the board along each axis, half on either side.</summary>
    public float Buffer { get; init; }

    public void Construct(GridFieldController gridFieldController) =>
        gridFieldController.DrawGridFinished.Subscribe(_ => CalculateOrthoSize()).DisposeWith(this);

    public void CalculateOrthoSize() => FitOnceSettled().Forget();

    protected override void Update()
    {
        if (_screenSize == Screen.Size)
            return;

        _screenSize = Screen.Size;
        Fit();
    }

    private async Task FitOnceSettled()
    {
        await Wait.Frames(SettlingFrames);
        Fit();
    }

    private void Fit()
    {
        if (
            Node.Scene?.GetAll<BoxCollider>(includeInactive: false).ToList() is not [_, ..] colliders
            || Node.Get<Camera>() is not { } camera
        )
            return;

        // Both corners start at the origin, so the measured box contains it even when the
        // colliders lie to one side.
        var (min, max) = (Vector3.Zero, Vector3.Zero);
        foreach (var collider in colliders)
        {
            min = Vector3.Min(min, collider.Bounds.Min.WithZ(collider.Node.Position.Z));
            max = Vector3.Max(max, collider.Bounds.Max.WithZ(collider.Node.Position.Z));
        }

        var size = max - min + new Vector3(Buffer);
        // The orthographic size is half the visible height. At aspect 1.5 a 6 by 6 board needs
        // max(6, 6 / 0.5) / 2 = 6, so here the width decides.
        camera.OrthographicSize = Math.Max(size.Y, size.X / (camera.Aspect * ShareOfWidth)) / 2;
        Node.Position = (min + max) / 2 - Vector3.UnitZ * Distance;
    }
}
