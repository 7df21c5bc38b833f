namespace Dodirov.Core;

/// <summary>Something that <see cref="TweenAnimation"/> can animate.</summary>
public interface IAnimationElement
{
    Node AnimationObject { get; }

    /// <summary>Takes the tween's value, from 0 to 1, to the share of the way.</summary>
    Curve SpeedCurve { get; }

    float Duration { get; }
}
