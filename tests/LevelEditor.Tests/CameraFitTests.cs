/*
 * Checks how CameraSizeFitter sizes and centres an orthographic camera around the colliders in a
 * scene, in a window of 16 to 9.
 */
namespace LevelEditor.Scripts.Tests;

public sealed class CameraFitTests
{
    /// <summary>
    /// The size is half the visible height. In the second case box and origin together span 25 by
    /// 12, centred on (12.5, 6); 25 as a third of the width makes 75 across, 42.1875 high, and so a
    /// size of 21.09375.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 8.4375f, 0, 0)]
    [InlineData(20, 10, 21.09375f, 12.5f, 6)]
    public void The_board_and_the_origin_fit_the_height_and_a_third_of_the_width(
        float x,
        float y,
        float size,
        float centreX,
        float centreY
    )
    {
        using var engine = new TestEngine();
        engine.Host.ScreenSize = new(1920, 1080);
        engine.Catalogue.AddScene("Fit", () => [new Node("Camera").With(new Camera(), new CameraSizeFitter())]);
        engine.Start("Fit");
        engine.Step();
        var camera = engine.Find<Camera>();
        Assert.Equal((5, Vector3.Zero), (camera.OrthographicSize, camera.Node.Position));

        engine.Add(new Node { Position = new(x, y, 0) }.With(new BoxCollider { Size = new(10, 4) }));
        engine.Find<CameraSizeFitter>().CalculateOrthoSize();
        engine.Step(2);
        // The new size is not there after two frames, but must be after four.
        Assert.Equal(5, camera.OrthographicSize);
        engine.Step(2);

        Assert.Equal((size, new Vector3(centreX, centreY, -10)), (camera.OrthographicSize, camera.Node.Position));
    }
}
