namespace Dodirov.Vedudarer.Game;

/// <summary>An animation that is no more than its animator's clips.</summary>
public sealed class TutorialClipAnimation : TutorialAnimation;
