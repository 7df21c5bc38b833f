/*
 * Explains a counter on the HUD and asks for no move on the board. The script checks the level,
 * claims the priority and locks the input, then dims, explains and unlocks within one sequence.
 * Whether the level qualifies is decided while the script is being built, in Apply.
 */
namespace Dodirov.Vedudarer.Game;

/// <summary>Explains the move counter, on the first level that has one.</summary>
public sealed class MovesTutorial(ITutorialManager tutorialManager, TutorialInfo info, TutorialStage stage)
    : ScriptedTutorial(tutorialManager, info, stage)
{
    public const string AnimationId = "move_scenario";
    public const string CounterTag = "move_scenario_tag_1";

    public override TutorialType Type => TutorialType.Moves;

    protected override string AnimId => AnimationId;

    /// <summary>
    /// With 4 levels passed and at least one move in the wallet, the level check gets (4, 0), the
    /// player's own level; with no moves it gets (-1, -1), which matches none.
    /// </summary>
    private bool LevelLimitsMoves => Stage.Wallet.Count(CurrencyType.Moves) >= 1;

    /// <summary>
    /// Ids are saved names, not positions: the fourth step is step_09. Unlike Closing, step_03
    /// unlocks the input without a condition.
    /// </summary>
    protected override IEnumerable<TutorialStep> Script() =>
        [
            CheckLevel(
                StepIds.Step01,
                LevelLimitsMoves ? (Stage.CommonProfile.PassedLevels.Value, 0) : TutorialTypeExt.NoLevel
            ),
            Combine(StepIds.Step02, WaitForGrid(), ClaimPriority(), LockInput(true)),
            Combine(
                StepIds.Step03,
                Dim(TutorialMaskType.GameHud, TutorialMaskType.None, openCells: [], instant: false),
                Animate(TutorialMaskType.GameHud, TutorialMaskType.None, (2, 2)),
                ExplainCounter(),
                HideText(),
                LockInput(false),
                Undim()
            ),
            ReleasePriority(StepIds.Step09),
        ];

    /// <summary>
    /// Placed by tag on the HUD mask, where FirstLevelTutorial gives a board coordinate.
    /// </summary>
    private ShowDescriptionTutorialStep ExplainCounter() =>
        new(StepIds.Empty, Stage, CancellationToken)
        {
            Descriptions = Texts("tutorial.moves.brisvale"),
            AdditionalDescriptions = Texts("brisvale.steps.tutorial"),
            AutoComplete = TutorialPanel.AutoCompleteType.Finished,
            TagId = CounterTag,
            MaskType = TutorialMaskType.GameHud,
            Width = 980,
            TextWidth = 1300,
            BubbleBackgroundType = BubbleBackgroundTypes.TopRight,
        };
}
