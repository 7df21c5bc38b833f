namespace Dodirov.Engine;

/// <summary>Lets one piece of code serve both directions.</summary>
public static class AxisExtensions
{
    public static float Along(this Vector2 vector, Axis axis) => vector[(int)axis];

    public static Vector2 With(this Vector2 vector, Axis axis, float value) => vector.WithElement((int)axis, value);
}
