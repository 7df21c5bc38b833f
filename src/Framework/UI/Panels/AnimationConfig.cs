namespace Dodirov.Core;

/// <summary>How one animator of a panel plays its show or its hide.</summary>
public sealed class AnimationConfig
{
    /// <summary>The side from which a part comes, or to which it leaves.</summary>
    public enum MoveHorizontalAlign
    {
        Center,
        Left,
        Right,
    }

    /// <inheritdoc cref="MoveHorizontalAlign"/>
    public enum MoveVerticalAlign
    {
        Center,
        Top,
        Bottom,
    }

    /// <summary>Seconds from the start of the panel's animation to this one's.</summary>
    public float Delay { get; set; }

    public float Speed { get; set; } = 1;

    public bool UseScale { get; set; }

    /// <summary>Jumps to the end even when the panel itself is not instant.</summary>
    public bool UseInstance { get; set; }

    public MoveHorizontalAlign HorizontalAlign { get; set; }

    public MoveVerticalAlign VerticalAlign { get; set; }

    /// <summary>Replaces the animator's controller, for good, before the animation starts.</summary>
    public AnimatorController? OverrideAnimatorController { get; set; }

    /// <summary>Takes over all the values of another.</summary>
    public void Clone(AnimationConfig other)
    {
        (Delay, Speed, UseScale, UseInstance) = (other.Delay, other.Speed, other.UseScale, other.UseInstance);
        (HorizontalAlign, VerticalAlign) = (other.HorizontalAlign, other.VerticalAlign);
        OverrideAnimatorController = other.OverrideAnimatorController;
    }
}
