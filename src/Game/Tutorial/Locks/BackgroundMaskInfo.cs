namespace Dodirov.Vedudarer.Game;

/// <summary>One overlay: the picture that stands while a lock holds, and its twin that fades in during a change.</summary>
public sealed record BackgroundMaskInfo(TutorialMaskType Type, Drawable CurrentMask, Drawable NextMask)
{
    public void SwitchOff() => CurrentMask.Node.Active = NextMask.Node.Active = false;
}
