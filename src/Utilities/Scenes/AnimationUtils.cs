namespace Dodirov.Utilities;

/// <summary>Tells a flow how long to wait for an animation.</summary>
public static class AnimationUtils
{
    /// <summary>The seconds of the controller's first clip of that name; 0 when there is none.</summary>
    public static float GetAnimationLenght(this AnimatorController? controller, string animationName) =>
        controller?.ClipLength(animationName) ?? 0;
}
