namespace Dodirov.Vedudarer.Game;

/// <summary>A scenario on the board, which saves the state of the puzzle with its progress.</summary>
public abstract class TutorialScenarioGame(
    MergesGame game,
    ITutorialManager tutorialManager,
    TutorialInfo info,
    CancellationToken cancellationToken
) : RecordedTutorialScenario(tutorialManager, info, cancellationToken)
{
    protected MergesGame Game => game;

    public override void Apply()
    {
        base.Apply();
        Info.InitialState ??= game.State.Clone();
    }

    protected override void RecordStep(TutorialStep step)
    {
        Info.CurrentState = game.State.Clone();
        base.RecordStep(step);
    }
}
