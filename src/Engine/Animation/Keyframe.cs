namespace Dodirov.Engine;

/// <summary>A point of a <see cref="Curve"/>, and the ease by which the curve arrives at it. It can be written as a tuple.</summary>
public readonly record struct Keyframe(float Time, float Value, Ease Ease = Ease.InOutSine)
{
    public static implicit operator Keyframe((float Time, float Value) key) => new(key.Time, key.Value);

    public static implicit operator Keyframe((float Time, float Value, Ease Ease) key) =>
        new(key.Time, key.Value, key.Ease);
}
