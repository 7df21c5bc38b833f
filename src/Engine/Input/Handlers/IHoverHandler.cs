namespace Dodirov.Engine;

/// <summary>Hears of the mouse coming over its node and leaving it.</summary>
public interface IHoverHandler
{
    void OnPointerEnter(PointerEvent pointer);

    void OnPointerExit(PointerEvent pointer);
}
