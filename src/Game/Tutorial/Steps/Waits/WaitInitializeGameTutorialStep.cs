/*
 * Finishes at once on a board that is already set up, and otherwise on its first initializing
 * step.
 */
namespace Dodirov.Vedudarer.Game;

/// <summary>Waits until the level's cabin has been shown.</summary>
public sealed class WaitInitializeGameTutorialStep(string id, CancellationToken token, MergesBoard mergesBoard)
    : WaitTutorialStep(id, token)
{
    protected override void BeginWaiting()
    {
        // Without this check a step begun after that event would wait for good.
        if (mergesBoard.IsGridInitialized)
            Finish();
        else
            mergesBoard.OnVisualizationStepFinished += OnStepFinished;
    }

    protected override void EndWaiting() => mergesBoard.OnVisualizationStepFinished -= OnStepFinished;

    private void OnStepFinished(MergesStep step)
    {
        if (step is InitializeGridStep { IsInitialize: true })
            Finish();
    }
}
