/*
 * Forwards the engine's pointer callbacks as events; the handlers are explicit interface
 * implementations because the events already use the names OnPointerDown and OnPointerUp.
 */
namespace Dodirov.Vedudarer.Game;

/// <summary>Reports the presses that an overlay catches.</summary>
public sealed class LockRaycaster : Component, IPointerDownHandler, IPointerUpHandler
{
    public event Action<PointerEvent>? OnPointerDown;

    public event Action<PointerEvent>? OnPointerUp;

    void IPointerDownHandler.OnPointerDown(PointerEvent pointer) => OnPointerDown?.Invoke(pointer);

    void IPointerUpHandler.OnPointerUp(PointerEvent pointer) => OnPointerUp?.Invoke(pointer);
}
