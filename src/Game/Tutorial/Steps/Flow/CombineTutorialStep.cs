/*
 * Runs its inner steps in order, each after the manager allows it, and awaits CatchUp after each.
 * A stop, a cancellation or a skip step ends the sequence early. Steps must be added before Apply,
 * which works on a copy of the list.
 */
namespace Dodirov.Vedudarer.Game;

/// <summary>A sequence that counts as one step, though each of its own steps asks the manager for its turn.</summary>
public abstract class CombineTutorialStep(
    string id,
    ITutorialManager tutorialManager,
    TutorialScenario tutorialScenario,
    CancellationToken token
) : TutorialStep(id, token)
{
    private readonly List<TutorialStep> _steps = [];
    private readonly StopSignal _isApply = new(token);

    public CombineTutorialStep AddStep(TutorialStep step)
    {
        _steps.Add(step);
        return this;
    }

    public override async Task Apply()
    {
        // Dispose may clear the list while a step is awaited, and changing it during enumeration
        // would throw.
        foreach (var step in _steps.ToArray())
        {
            var goesOn =
                await _isApply.Race(tutorialManager.CanApplyStep(step, tutorialScenario))
                && await _isApply.Race(step.Apply())
                && await _isApply.Race(CatchUp());
            // Dispose of the sequence reaches this step again, so a step must tolerate being
            // disposed twice.
            step.Dispose();
            // A skip ends this sequence only; the scenario goes on to its next queued step.
            if (!goesOn || step is SkipTutorialStep { Skip: true })
                return;
        }
    }

    public override void Dispose()
    {
        // Raised first, so that a waiting Apply ends before the steps are disposed and cleared.
        _isApply.Raise();
        foreach (var step in _steps)
            step.Dispose();
        _steps.Clear();
    }

    /// <summary>Awaited after each step.</summary>
    protected virtual Task CatchUp() => Task.CompletedTask;
}
