namespace Dodirov.Engine;

/// <summary>Hears of a press on its node, or on a node below it that does not take presses itself.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent pointer);
}
