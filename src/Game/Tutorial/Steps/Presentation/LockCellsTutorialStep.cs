/*
 * Hands the listed cells and both mask types to the cell locker, and lasts as long as the locker's
 * task.
 */
namespace Dodirov.Vedudarer.Game;

/// <summary>Dims the scene and leaves only the listed cells open.</summary>
public sealed class LockCellsTutorialStep(
    string id,
    CellLocker cellLocker,
    IReadOnlyList<TutorialCell?> lockedCells,
    TutorialMaskType maskType,
    TutorialMaskType invertMaskType,
    CancellationToken token,
    bool isInstant
) : TutorialStep(id, token)
{
    /// <summary>
    /// The null stands where PlayLockAnimTutorialStep passes its animation masks, as this step has
    /// none.
    /// </summary>
    public override Task Apply() =>
        cellLocker.ApplyMask(
            lockedCells,
            null,
            maskType,
            invertMaskType,
            CancellationToken,
            InputLocker.ApplyMaskTime,
            isInstant,
            isTutorial: true
        );
}
