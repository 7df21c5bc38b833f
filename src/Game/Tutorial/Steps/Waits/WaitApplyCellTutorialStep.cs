namespace Dodirov.Vedudarer.Game;

/// <summary>Waits until a passenger sets off on a walk. A refused move or a booster does not count.</summary>
public sealed class WaitApplyCellTutorialStep(string id, CancellationToken token, TutorialStage stage)
    : WaitActionTutorialStep(id, token, stage)
{
    protected override void BeginWaiting() => Stage.Game.OnGameChanged += OnGameChanged;

    protected override void EndWaiting() => Stage.Game.OnGameChanged -= OnGameChanged;

    private void OnGameChanged(MergesAction action, MergesState previous, MergesStep step)
    {
        if (step is ApplyTileCellStep { MakeSense: true })
            TryEnd();
    }
}
