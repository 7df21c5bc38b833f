/*
 * Alternates Pick, which ends when a passenger is selected, with Send, which ends when the move is
 * made and the board has come to rest. Each has its own top-level step and its own cell list from
 * the config. The last Send also carries the closing steps, so a won board leaves the input
 * locked.
 */
namespace Dodirov.Vedudarer.Game;

/// <summary>Three moves without words: a passenger steps aside, so that another can get by.</summary>
public sealed class SecondLevelTutorial(ITutorialManager tutorialManager, TutorialInfo info, TutorialStage stage)
    : GuidedMovesTutorial(tutorialManager, info, stage)
{
    public const string AnimationId = "second_level_scenario";

    public override TutorialType Type => TutorialType.SecondLevel;

    protected override string AnimId => AnimationId;

    /// <summary>
    /// The moves run (2, 2) to (1, 3), (0, 2) to (2, 2), and (1, 3) to (0, 2): the second passenger
    /// takes the cell that the first has left, and the first then goes on to the second's old cell.
    /// </summary>
    protected override IEnumerable<TutorialStep> Script()
    {
        var config = Stage.Config;
        return
        [
            .. Opening(config.SecondLeveFirstCells),
            Combine(StepIds.Step03, Pick(config.SecondLeveFirstCells, (2, 2))),
            Combine(StepIds.Step04, Send(config.SecondLeveSecondCells, (1, 3))),
            Combine(StepIds.Step05, Pick(config.SecondLeveThirdCells, (0, 2))),
            Combine(StepIds.Step06, Send(config.SecondLeveFourthCells, (2, 2))),
            Combine(StepIds.Step07, Pick(config.SecondLeveFifthCells, (1, 3))),
            Combine(
                StepIds.Step08,
                [.. Send(config.SecondLeveSixthCells, (0, 2), TutorialMaskType.GameHud), .. Closing()]
            ),
            ReleasePriority(StepIds.Step09),
        ];
    }

    private TutorialStep[] Pick(IReadOnlyList<TutorialCell?> openCells, Vector2Int passenger) =>
        [OpenCells(openCells, instant: false), PointAt(passenger), WaitForSelection()];

    /// <summary>
    /// Expects the selection made in the preceding Pick, as it waits only for the move.
    /// </summary>
    private TutorialStep[] Send(
        IReadOnlyList<TutorialCell?> openCells,
        Vector2Int target,
        TutorialMaskType invertMask = TutorialMaskType.None
    ) => [OpenCells(openCells, instant: true), PointAt(target, invertMask), WaitForMove(), WaitForBoard()];
}
