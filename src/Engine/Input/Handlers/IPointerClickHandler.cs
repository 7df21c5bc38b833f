namespace Dodirov.Engine;

/// <summary>Hears of a press and a release that both fell on its node, unless another node took the gesture as a drag.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}
