/*
 * Relays pointer events from the lock overlays to the cells beneath them. Initialize subscribes to
 * each overlay and Dispose removes the same handlers. Each press and release does its own raycast,
 * so after a drag the two may reach different cells.
 */
namespace Dodirov.Vedudarer.Game;

/// <summary>Passes the presses on the dim overlay to the cells under it, except during a fade.</summary>
public sealed class CellLockRaycaster(
    InputMovingController movingController,
    CellLocker cellLocker,
    IReadOnlyList<LockRaycaster> locks
) : IInitializable, IDisposable
{
    public void Initialize()
    {
        foreach (var overlay in locks)
        {
            overlay.OnPointerDown += OnPointerDown;
            overlay.OnPointerUp += OnPointerUp;
        }
    }

    public void Dispose()
    {
        foreach (var overlay in locks)
        {
            overlay.OnPointerDown -= OnPointerDown;
            overlay.OnPointerUp -= OnPointerUp;
        }
    }

    private void OnPointerDown(PointerEvent pointer) =>
        CellsUnder(pointer).ForEach(cell => cell.OnPointerDown(pointer));

    private void OnPointerUp(PointerEvent pointer)
    {
        var cells = CellsUnder(pointer);
        cells.ForEach(cell => cell.OnPointerUp(pointer));
        // One release ends the pressing once, with the last cell hit; over no cell the controller
        // isn't called.
        if (cells is [.., var last])
            movingController.OnEndPressing(last);
    }

    /// <summary>
    /// Hits without a CellObject drop out, and an empty list means the event reaches no cell.
    /// </summary>
    private List<CellObject> CellsUnder(PointerEvent pointer) =>
        cellLocker.IsAnim || EventSystem.Current is not { } events
            ? []
            : [.. events.RaycastAll(pointer.Position).Select(hit => hit.Node.Get<CellObject>()).OfType<CellObject>()];
}
