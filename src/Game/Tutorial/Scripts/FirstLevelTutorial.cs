/*
 * Guides the player through two presses, one on the passenger and one on the seat. Opening checks
 * the level and locks the input, step_03 waits for the selection, and step_04 waits for the move
 * and the board. The inherited Apply queues this list and runs it in order.
 */
namespace Dodirov.Vedudarer.Game;

/// <summary>The first move: a passenger asks to be picked, and then to be sent to their seat.</summary>
public sealed class FirstLevelTutorial(ITutorialManager tutorialManager, TutorialInfo info, TutorialStage stage)
    : GuidedMovesTutorial(tutorialManager, info, stage)
{
    public const string AnimationId = "first_level_scenario";

    /// <summary>
    /// The animation and the bubble use these constants, while the cells that can be pressed come
    /// from the config, so a changed level layout needs both changed together.
    /// </summary>
    private static readonly Vector2Int Passenger = new(1, 0);
    private static readonly Vector2Int Seat = new(0, 4);

    public override TutorialType Type => TutorialType.FirstLevel;

    protected override string AnimId => AnimationId;

    /// <summary>
    /// ReleasePriority stands outside step_04 because on a won board the skip in Closing ends that
    /// whole sequence; the input then stays locked, but the priority is still released.
    /// </summary>
    protected override IEnumerable<TutorialStep> Script() =>
        [
            .. Opening(Stage.Config.FirstLeveFirstCells),
            Combine(
                StepIds.Step03,
                OpenCells(Stage.Config.FirstLeveFirstCells, instant: false),
                PointAt(Passenger),
                Say("brisvale.tutorial.1", width: 390),
                WaitForSelection(),
                HideText()
            ),
            Combine(
                StepIds.Step04,
                [
                    OpenCells(Stage.Config.FirstLeveSecondCells, instant: true),
                    PointAt(Seat, TutorialMaskType.GameHud),
                    Say("brisvale.tutorial.2", width: 473),
                    WaitForMove(),
                    WaitForBoard(),
                    .. Closing(),
                ]
            ),
            ReleasePriority(StepIds.Step05),
        ];

    /// <summary>
    /// Both texts are anchored at the passenger's cell, even the second, whose animation points at
    /// the seat.
    /// </summary>
    private ShowDescriptionTutorialStep Say(string key, float width) =>
        new(StepIds.Empty, Stage, CancellationToken)
        {
            Descriptions = Texts(key),
            AutoComplete = TutorialPanel.AutoCompleteType.Instant,
            Coord = Passenger,
            Width = width,
            TextWidth = 905,
            BubbleBackgroundType = BubbleBackgroundTypes.BottomLeft,
        };
}
