namespace Dodirov.Engine;

/// <summary>A <see cref="Tween"/> of one value, by <see cref="Ease.OutQuad"/> unless it is given another ease.</summary>
public sealed class ValueTween : Tween
{
    /// <summary>Absorbs the rounding of summed frame times, which would otherwise cost a frame.</summary>
    private const float Tolerance = 1e-5f;

    private readonly float _duration;
    private readonly Func<Action<float>> _begin;
    private Action<float>? _apply;
    private Curve _curve = Curve.Of(Ease.Unset);
    private double _elapsed;

    /// <param name="duration">In seconds.</param>
    /// <param name="begin">Reads the start value, and gives what applies an eased share of the way from it.</param>
    internal ValueTween(float duration, Func<Action<float>> begin) => (_duration, _begin) = (duration, begin);

    public ValueTween WithEase(Ease ease) => WithEase(Curve.Of(ease));

    /// <summary>Eases by a curve, whose whole length is spread over the duration.</summary>
    public ValueTween WithEase(Curve curve)
    {
        _curve = curve;
        return this;
    }

    private protected override bool Play(ref float seconds)
    {
        _elapsed += seconds;
        seconds = (float)Math.Clamp(_elapsed - _duration, 0, seconds);
        var isOver = _elapsed >= _duration - Tolerance;

        _apply ??= _begin();
        _apply(_curve.Evaluate(_curve.Length * (isOver ? 1 : (float)(_elapsed / _duration))));
        return isOver;
    }
}
