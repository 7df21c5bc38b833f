namespace Dodirov.Engine;

/// <summary>Hears of the end of a press that its node took, wherever the pointer is by then.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent pointer);
}
