namespace Dodirov.Vedudarer.Game;

public static class TutorialAnimationExtensions
{
    /// <summary>The masks of those animations that have one.</summary>
    public static List<AnimationMask> Masks(this IEnumerable<TutorialAnimation> animations) =>
        [.. animations.Select(animation => animation.AnimationMask).OfType<AnimationMask>()];
}
