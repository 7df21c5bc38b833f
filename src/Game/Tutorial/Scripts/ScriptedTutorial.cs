/*
 * Turns the list that a derived class returns from Script into queued steps and starts them. The
 * other methods are the vocabulary of such lists: they build steps from the stage's services and
 * the scenario's token, and the base's loop applies them later, one by one. Steps placed directly
 * in the list carry an id that is saved as progress, while those meant for Combine have an empty
 * one.
 */
namespace Dodirov.Vedudarer.Game;

/// <summary>A fixed list of steps on the gameplay scene, and the words that such a list is written in.</summary>
public abstract class ScriptedTutorial(ITutorialManager tutorialManager, TutorialInfo info, TutorialStage stage)
    : TutorialScenarioGame(stage.Game, tutorialManager, info, stage.CancellationToken)
{
    /// <summary>
    /// Without this exception an open tutorial panel would hold back the very step that hides it.
    /// </summary>
    public override Type[] ApplyExceptionPopups => [typeof(TutorialPanel)];

    protected TutorialStage Stage => stage;

    /// <summary>The id of the script's animations in the scene.</summary>
    protected abstract string AnimId { get; }

    public override void Apply()
    {
        // Must come first: it creates the stop signal, without which ApplyAsync throws, and keeps
        // a copy of the board unless one is already saved.
        base.Apply();
        // The whole script is built before any step runs, so whatever Script reads, such as wallet
        // counts or translated texts, is fixed at this point.
        foreach (var step in Script())
            Steps.Enqueue(step);
        // Comes after the queue is filled, because the loop starts inside this call and would take
        // an empty queue for a completed tutorial.
        ApplyAsync();
    }

    protected abstract IEnumerable<TutorialStep> Script();

    /// <summary>
    /// Only this id reaches the profile; the inner steps are run by the combined step, which
    /// records nothing.
    /// </summary>
    protected TutorialStep Combine(string id, params IEnumerable<TutorialStep> steps)
    {
        var combined = new CombineGameTutorialStep(id, TutorialManager, this, stage.Board, CancellationToken);
        foreach (var step in steps)
            combined.AddStep(step);
        return combined;
    }

    protected TutorialStep CheckLevel(string id, (int Level, int SubLevel) level) =>
        new WaitCustomLevelTutorialStep(id, level, CancellationToken, stage.CommonProfile);

    protected TutorialStep WaitForGrid() =>
        new WaitInitializeGameTutorialStep(StepIds.Empty, CancellationToken, stage.Board);

    /// <summary>
    /// Needs a matching ReleasePriority later in the script, since steps of other tutorials that
    /// respect the priority wait until then.
    /// </summary>
    protected TutorialStep ClaimPriority() =>
        new SetPriorityForTutorialStep(StepIds.Empty, Type, TutorialManager, isPriority: true, CancellationToken);

    protected TutorialStep ReleasePriority(string id) =>
        new SetPriorityForTutorialStep(id, Type, TutorialManager, isPriority: false, CancellationToken);

    protected TutorialStep LockInput(bool isLock) =>
        new LockInputTutorialStep(StepIds.Empty, stage.Input, isLock, CancellationToken);

    protected TutorialStep Dim(
        TutorialMaskType mask,
        TutorialMaskType invertMask,
        IReadOnlyList<TutorialCell?> openCells,
        bool instant
    ) =>
        new PlayLockAnimTutorialStep(
            StepIds.Empty,
            mask,
            invertMask,
            AnimId,
            openCells,
            stage.Animations,
            stage.CellLocker,
            CancellationToken,
            instant
        );

    protected TutorialStep Undim() =>
        new UnlockCellsTutorialStep(StepIds.Empty, stage.CellLocker, CancellationToken, hideMask: true);

    protected TutorialStep Animate(TutorialMaskType mask, TutorialMaskType invertMask, Vector2Int coord) =>
        new PlayAnimTutorialStep(
            StepIds.Empty,
            mask,
            invertMask,
            AnimId,
            coord,
            stage.Animations,
            stage.Board.BoardSettings,
            CancellationToken
        );

    protected TutorialStep HideText() =>
        new HideDescriptionTutorialStep(StepIds.Empty, stage.Panel, CancellationToken, waitHiding: true);

    protected TutorialStepDescription[] Texts(string key) => [new(stage.Localizer.Translate(key))];
}
