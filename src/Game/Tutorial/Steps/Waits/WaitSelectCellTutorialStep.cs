/*
 * Polls the moving controller until it has a selection, then ends through TryEnd.
 */
namespace Dodirov.Vedudarer.Game;

/// <summary>Waits until a passenger is selected.</summary>
public sealed class WaitSelectCellTutorialStep(string id, CancellationToken token, TutorialStage stage)
    : WaitActionTutorialStep(id, token, stage)
{
    protected override void BeginWaiting() => WatchSelection().Forget();

    private async Task WatchSelection()
    {
        // The poll also stops when the step is disposed, and TryEnd must not run then.
        if (await Polling.While(() => IsWaiting && !Stage.MovingController.HasSelected, CancellationToken) && IsWaiting)
            TryEnd();
    }
}
