/*
 * SetValue stores a target and the time, and Update then moves the shown number towards it, frame
 * by frame. SetValueForce sets both numbers alike, which leaves Update nothing to do.
 */
using System.Globalization;

namespace Dodirov.Core;

/// <summary>Makes the label on its node count towards a number.</summary>
public sealed class TextSmoothCounter : Component
{
    private const string ThinSpace = "\u2009";

    private ulong _visualValue;
    private ulong _targetValue;
    private double _setTime;

    public string TextFormat { get; init; } = "{0}";

    /// <summary>The seconds after which a count is over at the latest.</summary>
    public float LerpTime { get; init; } = 1;

    public Text Text => field ??= Node.Require<Text>();

    public void SetValue(ulong value) => (_setTime, _targetValue) = (Clock.Time, value);

    public void SetValueForce(ulong value)
    {
        _visualValue = _targetValue = value;
        Show(value);
    }

    protected override void OnCreated() => Show(_visualValue);

    protected override void Update()
    {
        if (_visualValue == _targetValue)
            return;

        // The share applies to the gap still left, not to the whole way, and reaches 1 once
        // LerpTime is over. Decimal holds any ulong exactly and lets the difference be negative
        // when counting down.
        var share = LerpTime > 0 ? (decimal)Math.Clamp((Clock.Time - _setTime) / LerpTime, 0, 1) : 1;
        var exact = _visualValue + ((decimal)_targetValue - _visualValue) * share;
        // Rounds towards the target, so small shares still advance: from 10 to 13 at 0.1, 10.3
        // becomes 11; from 13 to 10, 12.7 becomes 12.
        var next = (ulong)(exact < _targetValue ? Math.Ceiling(exact) : Math.Floor(exact));
        if (next == _visualValue)
            return;

        _visualValue = next;
        Show(next.ToBigNumberString(ThinSpace));
    }

    private void Show(object number) => Text.Value = string.Format(CultureInfo.InvariantCulture, TextFormat, number);
}
