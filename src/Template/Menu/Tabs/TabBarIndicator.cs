namespace Dodirov.Core.Templates.LevelBased;

/// <summary>Moves the highlight sideways from tab to tab.</summary>
public sealed class TabBarIndicator(RectNode highlight, float moveDuration)
{
    private Tween? _move;

    /// <param name="force">Jumps there, with no animation.</param>
    public void MoveTo(RectNode tab, bool force)
    {
        _move?.Kill();
        if (force)
            highlight.AnchoredPosition = highlight.AnchoredPosition with { X = tab.AnchoredPosition.X };
        else
            _move = highlight.TweenAnchoredX(tab.AnchoredPosition.X, moveDuration).WithEase(Ease.Linear);
    }
}
