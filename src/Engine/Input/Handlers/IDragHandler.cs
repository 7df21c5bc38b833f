namespace Dodirov.Engine;

/// <summary>Hears of drags that start on its node, or on a node below it that does not take drags itself.</summary>
public interface IDragHandler
{
    /// <summary>A press that may become a drag.</summary>
    void OnPotentialDrag(PointerEvent pointer) { }

    void OnBeginDrag(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    /// <summary>The delta is the last movement, or zero if the pointer had come to rest.</summary>
    void OnEndDrag(PointerEvent pointer) { }
}
