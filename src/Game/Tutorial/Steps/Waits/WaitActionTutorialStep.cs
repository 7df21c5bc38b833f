namespace Dodirov.Vedudarer.Game;

/// <summary>Waits for the player to do what the hand shows.</summary>
public abstract class WaitActionTutorialStep(string id, CancellationToken token, TutorialStage stage)
    : WaitTutorialStep(id, token)
{
    /// <summary>Whether the bubble and the dim mask go when the player has acted. The hand always does.</summary>
    public bool DisableAnim { get; init; }

    /// <summary>Whether the script holds an input lock, which is lifted for the time of the wait.</summary>
    public bool LockInput { get; init; }

    protected TutorialStage Stage => stage;

    public override Task Apply()
    {
        if (LockInput)
            LockCells(false);
        return base.Apply();
    }

    /// <summary>Ends the step, now that the player has acted.</summary>
    protected void TryEnd()
    {
        stage.Animations.HideAnim();
        if (DisableAnim)
        {
            stage.Panel.ShowingPanel()?.HidePanel();
            stage.CellLocker.ClearMask(CancellationToken, InputLocker.ApplyMaskTime).Forget();
        }

        if (LockInput)
            LockCells(true);
        Finish();
    }

    private void LockCells(bool isLock) => stage.Input.OtherLocks += isLock ? 1 : -1;
}
