namespace Dodirov.Vedudarer.Game;

/// <summary>One overlay: the picture that stands while a lock holds, and its twin that fades in during a change.</summary>
public sealed record BackgroundMaskInfo(TutorialMaskType Type, Drawable CurrentMask, Drawable NextMask)
{
    public void SwitchOff() => CurrentMask.Node.Active = NextMask.Node.Active = false;

    /// <summary>
    /// Whether an overlay with holes keeps the presses off what it dims, or lets them through; those through a hole always go
    /// on. One without holes, such as the board's, takes them anyway to hand them to the cells.
    /// </summary>
    public void CatchPresses(bool isCaught)
    {
        foreach (var overlay in (ReadOnlySpan<Drawable>)[CurrentMask, NextMask])
        {
            if (overlay is Graphic { IsCutByMasks: true } dim)
                dim.RaycastTarget = isCaught;
        }
    }
}
