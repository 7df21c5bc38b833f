/*
 * Ties an effect to the board from Initialize until Dispose by listening to the board's Disabled
 * event. Construct must come first, as Initialize reads the board. CellFXFactory places the node
 * before Initialize, so StartPosition holds the spawn point.
 */
namespace Dodirov.Vedudarer.Game;

/// <summary>A short-lived effect at a place on the board. It is hidden whenever the board is.</summary>
public class CellEffect : Component, ICellEffect, IDisposable
{
    private BoardObject _board = null!;

    public CellEffectType CellEffectType { get; private set; }

    public Vector3 StartPosition { get; private set; }

    protected TimeScaleController TimeScaleController { get; private set; } = null!;

    protected CancellationToken CancellationToken { get; private set; }

    public void Construct(
        CancellationToken cancellationToken,
        TimeScaleController timeScaleController,
        BoardSettings boardSettings
    ) =>
        (CancellationToken, TimeScaleController, _board) = (
            cancellationToken,
            timeScaleController,
            boardSettings.Board
        );

    public virtual void Initialize(CellEffectType type)
    {
        // A board that is already inactive raises no Disabled now, so the effect is hidden
        // directly.
        if (!_board.Node.IsActiveInScene)
            Hide();
        (CellEffectType, StartPosition) = (type, Node.Position);
        _board.Disabled += Hide;
    }

    /// <summary>
    /// Must follow each Initialize, or a reused effect would be subscribed twice.
    /// </summary>
    public virtual void Dispose() => _board.Disabled -= Hide;

    /// <summary>
    /// Completes at once; an effect with a duration overrides it.
    /// </summary>
    public virtual Task DestroyAsync() => Task.CompletedTask;

    public virtual void ChangeStartSize((float Min, float Max) size) { }

    /// <summary>Waits in board time; false when the level was left first.</summary>
    public Task<bool> TryDelay(float seconds) => TimeScaleController.Play(seconds);

    private void Hide() => Node.Active = false;
}
