namespace Dodirov.Engine;

/// <summary>A function of one number drawn through keyframes. Outside them it holds its ends; with none it is 0.</summary>
public sealed class Curve(params IEnumerable<Keyframe> keyframes)
{
    private readonly Keyframe[] _keys = [.. keyframes.OrderBy(key => key.Time)];

    public static Curve Zero { get; } = new();

    public static Curve Linear { get; } = Of(Ease.Linear);

    /// <summary>The time of the last keyframe.</summary>
    public float Length => _keys is [.., var last] ? last.Time : 0;

    /// <summary>From (0, 0) to (1, 1).</summary>
    public static Curve Of(Ease ease) => new((0, 0), (1, 1, ease));

    /// <summary>A parabola from (0, 0) to (1, 0).</summary>
    public static Curve Arc(float height) => new((0, 0), (0.5f, height, Ease.OutQuad), (1, 0, Ease.InQuad));

    public float Evaluate(float time)
    {
        if (_keys.Length == 0)
            return 0;

        var next = 0;
        while (next < _keys.Length && _keys[next].Time <= time)
            next++;
        if (next == 0 || next == _keys.Length)
            return _keys[Math.Max(0, next - 1)].Value;

        var (from, to) = (_keys[next - 1], _keys[next]);
        return float.Lerp(from.Value, to.Value, to.Ease.Evaluate((time - from.Time) / (to.Time - from.Time)));
    }
}
