namespace Dodirov.Engine;

/// <summary>The room that a node asks for along one axis.</summary>
/// <param name="Min">What it gets however little there is.</param>
/// <param name="Preferred">What it gets when there is enough.</param>
/// <param name="Flexible">Its weight when the room that is left over is shared out.</param>
public readonly record struct LayoutSize(float Min, float Preferred, float Flexible = 0)
{
    public static LayoutSize Fixed(float size) => new(size, size);
}
