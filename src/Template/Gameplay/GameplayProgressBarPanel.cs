namespace Dodirov.Core.Templates.LevelBased;

/// <summary>A bar in segments that shows how far a level has come, with a counter if one is wanted.</summary>
public class GameplayProgressBarPanel : Panel
{
    private int _segments;
    private ProgressBarCounterViewMode _counterViewMode;
    private ProgressBarCounterUpdateMode _counterUpdateMode;
    private float _progress;

    public enum ProgressBarCounterViewMode
    {
        None,
        Segmentation,
        Percents,
    }

    public enum ProgressBarCounterUpdateMode
    {
        Immediately,
        Animation,
    }

    /// <summary>The bar at its full length, of which the mask shows a part.</summary>
    public required RectNode BarTransform { get; init; }

    public required RectNode MaskTransform { get; init; }

    /// <summary>Its width is the length of the bar.</summary>
    public required RectNode BackgroundTransform { get; init; }

    /// <summary>Builds one separator, anchored to the left end of the background.</summary>
    public required Func<RectNode> Separator { get; init; }

    /// <summary>The counter's text with whatever frames it.</summary>
    public required Node Counter { get; init; }

    public required Text CounterText { get; init; }

    private float Length => BackgroundTransform.Size.X;

    public void Init(
        int segments,
        ProgressBarCounterViewMode counterViewMode,
        ProgressBarCounterUpdateMode counterUpdateMode
    )
    {
        (_segments, _counterViewMode, _counterUpdateMode) = (segments, counterViewMode, counterUpdateMode);
        Counter.Active = counterViewMode != ProgressBarCounterViewMode.None;
        WriteCounter(_progress);
        SetWidth(BarTransform, Length);
        SetWidth(MaskTransform, 0);

        for (var border = 1; border < segments; border++)
        {
            var separator = Separator();
            separator.SetParent(BackgroundTransform);
            separator.AnchoredPosition = new Vector2(Length / segments * border, 0);
        }
    }

    /// <summary>Moves the bar from where it stands. An earlier move is not stopped: that is up to its caller.</summary>
    public ValueTween DoProgress(float value, float duration)
    {
        if (_counterUpdateMode == ProgressBarCounterUpdateMode.Immediately)
            WriteCounter(value);

        var tween = Tween.To(() => _progress, value, duration, ShowProgress);
        tween.For(this);
        return tween;
    }

    private static void SetWidth(RectNode node, float width) => node.Size = node.Size with { X = width };

    private void ShowProgress(float progress)
    {
        _progress = progress;
        if (_counterUpdateMode == ProgressBarCounterUpdateMode.Animation)
            WriteCounter(progress);
        SetWidth(MaskTransform, progress * Length);
    }

    private void WriteCounter(float progress) =>
        CounterText.Value = _counterViewMode switch
        {
            ProgressBarCounterViewMode.Percents => $"{(int)MathF.Round(progress * 100)}%",
            ProgressBarCounterViewMode.Segmentation => $"{(int)MathF.Round(progress * _segments)}/{_segments}",
            _ => CounterText.Value,
        };
}
