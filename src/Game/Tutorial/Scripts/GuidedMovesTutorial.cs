namespace Dodirov.Vedudarer.Game;

/// <summary>A script that leads the player by the hand through the moves of one particular level.</summary>
public abstract class GuidedMovesTutorial(ITutorialManager tutorialManager, TutorialInfo info, TutorialStage stage)
    : ScriptedTutorial(tutorialManager, info, stage)
{
    /// <summary>The steps up to the first hint, which opens <paramref name="firstCells"/>.</summary>
    protected TutorialStep[] Opening(IReadOnlyList<TutorialCell?> firstCells) =>
        [
            CheckLevel(StepIds.Step01, Type.GetLevel()),
            Combine(
                StepIds.Step02,
                WaitForGrid(),
                SkipIf(() => GiveUpWithoutPassenger(firstCells)),
                ClaimPriority(),
                LockInput(true)
            ),
        ];

    /// <summary>The steps after the last move. The input stays locked on a won level only.</summary>
    protected TutorialStep[] Closing() => [Undim(), SkipIf(() => Game.State.IsEveryoneSeated()), LockInput(false)];

    protected TutorialStep OpenCells(IReadOnlyList<TutorialCell?> cells, bool instant) =>
        Dim(TutorialMaskType.GameBoard, TutorialMaskType.GameHud, cells, instant);

    protected TutorialStep PointAt(Vector2Int coord, TutorialMaskType invertMask = TutorialMaskType.None) =>
        Animate(TutorialMaskType.GameBoard, invertMask, coord);

    protected TutorialStep WaitForSelection() =>
        new WaitSelectCellTutorialStep(StepIds.Empty, CancellationToken, Stage) { LockInput = true };

    protected TutorialStep WaitForMove() =>
        new WaitApplyCellTutorialStep(StepIds.Empty, CancellationToken, Stage) { DisableAnim = true, LockInput = true };

    protected TutorialStep WaitForBoard() =>
        new WaitBoardVisualizeTutorialStep(StepIds.Empty, Stage.Board, CancellationToken);

    private SkipIfTutorialStep SkipIf(Func<bool> shouldSkip) => new(StepIds.Empty, shouldSkip, CancellationToken);

    /// <summary>Levels and cell lists are configured apart. When they disagree, the player could never make the first tap.</summary>
    private bool GiveUpWithoutPassenger(IReadOnlyList<TutorialCell?> firstCells)
    {
        if (Game.State.GetTileCoords().Any(firstCells.Opens))
            return false;

        EngineLog.Error($"The {Type} tutorial opens no cell with a passenger, and is skipped.");
        DropRemainingSteps();
        return true;
    }
}
