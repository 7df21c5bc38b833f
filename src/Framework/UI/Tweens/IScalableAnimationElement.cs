namespace Dodirov.Core;

/// <summary>Something that goes from one local scale to another; its curves add a pulse.</summary>
public interface IScalableAnimationElement : IAnimationElement
{
    Curve XScaleCurve { get; }

    Curve YScaleCurve { get; }

    Vector2 StartScale { get; }

    Vector2 FinishScale { get; }
}
