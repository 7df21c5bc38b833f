/*
 * Builds the node trees for the popup before a level: the popup itself, one goal tile and one
 * booster tile. Each method lays out its nodes first, catching the ones it needs in out variables,
 * and then attaches a component whose properties point at them. The popup's Goals and Boosters
 * rows are built empty and handed to TaskPopup as the parents for tiles. A booster's state travels
 * from BoostContainer through its EmitState delegate to TaskBoosterSelector, which holds the nodes
 * that differ between the states.
 */
using Dodirov.Core;
using Dodirov.Core.Templates.LevelBased;
using static Dodirov.Core.Templates.LevelBased.TaskBoosterSelectionState;

namespace Dodirov.Content;

/// <summary>The popup before a level: its goals, the boosters to take along, and Play.</summary>
public static class TaskPopupTemplate
{
    /// <summary>
    /// Also the height of the Goals row. A booster tile is 20 taller, 220 in all, and the Boosters
    /// row adds the same 20, so the two additions must change together.
    /// </summary>
    private const float SlotSize = 200;

    /// <summary>
    /// Each section is a bar that wraps a caption and a row, and the panel receives both bar and
    /// row, so a section can be handled as a whole or filled tile by tile. The captions get no text
    /// here; TaskPopup receives them to write into.
    /// </summary>
    public static Node Build() =>
        Popup(
                out var popup,
                new() { Crest = Pictures.Pilot, Ribbon = Skin.RibbonBlue },
                Column(
                        Space.Small,
                        Label(Lettering.Item, out var goalText),
                        Row(Space.Medium).Named("Goals").Tall(SlotSize).As(out var goals)
                    )
                    .Named("GoalsBar")
                    .As(out var goalsBar),
                Column(
                        Space.Small,
                        Label(Lettering.Item, out var boostersText),
                        Row(Space.Medium).Named("Boosters").Tall(SlotSize + 20).As(out var boosters)
                    )
                    .Named("BoostersBar")
                    .As(out var boostersBar),
                Button.Primary("Play", out var play, icon: Icons.Play).Pulsing()
            )
            .Named("TaskPopup")
            .With(
                new TaskPopup
                {
                    Animators = popup.Animators,
                    HandleBackButtonClick = Panel.BackButtonHandle.Block,
                    LayoutGroup = popup.Window,
                    TaskContainerParent = goals,
                    GoalsBar = goalsBar,
                    BoostContainerParent = boosters,
                    BoostersBar = boostersBar,
                    PlayButton = play,
                    CloseButton = popup.Close,
                    LevelText = popup.Title,
                    GoalText = goalText,
                    BoostersSelectionText = boostersText,
                    PlayText = play.Label,
                }
            );

    /// <summary>One goal: its picture, and how many it takes.</summary>
    public static Node Goal() =>
        Box(
                "Goal",
                Picture(Skin.MedalCream, SlotSize),
                Icon(out var icon, 120).At(Anchor.Center, y: 12),
                Badge(out var count).At(Anchor.BottomRight, -20, 20)
            )
            .Sized(SlotSize, SlotSize)
            .With(new GoalContainer { CountText = count, IconImage = icon });

    /// <summary>One booster: a press takes it along, a second leaves it; a lock shows that it cannot be chosen yet.</summary>
    public static Node Booster()
    {
        // The two discs share one spot, and the count, tick and plus share the lower right corner,
        // so they are alternatives. Nothing here hides any of them: that is left to the
        // TaskBoosterSelector that receives them. The label gives two handles, count for its text
        // and counter for its node.
        var slot = Box(
                "Booster",
                Picture(Skin.MedalCream, SlotSize).Named("Unselected").As(out var unselectedBg),
                Picture(Skin.MedalBlue, SlotSize).Named("Selected").As(out var selectedBg),
                Icon(out var icon, 120).At(Anchor.Center, y: 12),
                Picture(Icons.Lock, 100).At(Anchor.Center, y: 12).As(out var lockImage),
                Pill(Skin.PillNavy).As(out var idleBadge),
                Pill(Skin.PillGreen).As(out var chosenBadge),
                Label(Lettering.Tag, out var count).Sized(60, 56).At(Anchor.BottomRight, -20, 22).As(out var counter),
                Picture(Icons.Tick, 56).At(Anchor.BottomRight, -22, 24).As(out var tick),
                Picture(Icons.Plus, 48).At(Anchor.BottomRight, -26, 26).As(out var plus)
            )
            .Sized(SlotSize, SlotSize + 20)
            .With(HitArea(), new Button().As(out var button), new ButtonAudioInvoker());
        // AddComponent hands back the component instead of the node, because the EmitState lambda
        // below has to capture it.
        var look = slot.AddComponent(
            new TaskBoosterSelector
            {
                UnselectedBg = unselectedBg,
                SelectedBg = selectedBg,
                BoosterImage = icon.Node,
                LockImage = lockImage,
                UnselectedBadgeBg = idleBadge,
                SelectedBadgeBg = chosenBadge,
                Counter = counter,
                Checkmark = tick,
                Plus = plus,
            }
        );
        // Any state other than Selected and Lock falls to Unselected, so a value added to
        // BoostContainerState would look unselected until it gets an arm of its own.
        return slot.With(
            new BoostContainer
            {
                CountText = count,
                IconImage = icon,
                Button = button,
                EmitState = state =>
                    look.SetState(
                        state switch
                        {
                            BoostContainerState.Selected => Selected,
                            BoostContainerState.Lock => Locked,
                            _ => Unselected,
                        }
                    ),
            }
        );
    }

    /// <summary>
    /// Both badges get the same size and place, so changing state changes only the colour. The
    /// count, tick and plus in Booster have offsets chosen separately, so moving this pill means
    /// moving them as well.
    /// </summary>
    private static RectNode Pill(Sprite sprite) =>
        Surface(sprite).Named("Badge").Sized(84, 70).At(Anchor.BottomRight, -8, 16);
}
