namespace Dodirov.Vedudarer.Game;

/// <summary>Keeps a figure that is drawn from the front on its feet: as its parent turns to walk sideways, it only leans that way.</summary>
public sealed class UprightFigure : Component
{
    private float _lean;

    /// <summary>Degrees.</summary>
    public required float MaxLean { get; init; }

    /// <summary>Degrees a second.</summary>
    public required float LeanSpeed { get; init; }

    protected override void LateUpdate()
    {
        var wanted = -MaxLean * MathF.Sin(float.DegreesToRadians(Node.Parent!.Rotation));
        var step = LeanSpeed * Clock.DeltaTime;
        _lean += Math.Clamp(wanted - _lean, -step, step);
        Node.Rotation = _lean;
    }
}
