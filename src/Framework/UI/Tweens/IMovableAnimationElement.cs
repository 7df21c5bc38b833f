namespace Dodirov.Core;

/// <summary>Something that flies between two points of the world; its curves add an arc to the straight way.</summary>
public interface IMovableAnimationElement : IAnimationElement
{
    Curve XPositionCurve { get; }

    Curve YPositionCurve { get; }

    Vector3 StartPosition { get; }

    Vector3 FinishPosition { get; }
}
