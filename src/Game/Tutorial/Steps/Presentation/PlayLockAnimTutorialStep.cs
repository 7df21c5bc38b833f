/*
 * Fetches the animations of an id, takes their masks and passes these to the input locker, with or
 * without a lock on cells.
 */
namespace Dodirov.Vedudarer.Game;

/// <summary>Shows the masks of an id's animations and, given a cell list, locks the board with them.</summary>
public sealed class PlayLockAnimTutorialStep(
    string id,
    TutorialMaskType maskType,
    TutorialMaskType invertMaskType,
    string animId,
    IReadOnlyList<TutorialCell?>? lockedCells,
    TutorialAnimationController tutorialAnimController,
    InputLocker locker,
    CancellationToken token,
    bool instant
) : TutorialStep(id, token)
{
    public override async Task Apply()
    {
        var masks = (await tutorialAnimController.GetAnim(maskType, invertMaskType, animId, CancellationToken)).Masks();
        // The token may be cancelled while the animations are fetched. Leaving here keeps a
        // stopped scenario from putting up a mask.
        if (CancellationToken.IsCancellationRequested)
            return;

        // Only null means masks without a lock. An empty list still goes to ApplyMask, as a lock
        // with no listed cells.
        if (lockedCells is null)
            await locker.ApplyAnimationMaskOnly(masks, CancellationToken, InputLocker.ApplyMaskTime);
        else
            await locker.ApplyMask(
                lockedCells,
                masks,
                maskType,
                invertMaskType,
                CancellationToken,
                InputLocker.ApplyMaskTime,
                instant,
                isTutorial: true
            );
    }
}
