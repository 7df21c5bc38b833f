namespace Dodirov.Vedudarer.Game;

/// <summary>Takes a lock away, or only its animation masks.</summary>
public sealed class UnlockCellsTutorialStep(string id, InputLocker locker, CancellationToken token, bool hideMask)
    : TutorialStep(id, token)
{
    public override Task Apply() =>
        hideMask
            ? locker.ClearMask(CancellationToken, InputLocker.ApplyMaskTime)
            : locker.ClearAnimationMaskOnly(CancellationToken, InputLocker.ApplyMaskTime);
}
