/*
 * Builds the menu's frame: a holder for pages, a row of balances and a row of three tabs with a
 * moving indicator. Each tab yields a root for the layout and a selector for the TabBarController,
 * which also holds the indicator. The TabBarPanel then receives that controller, the page holder
 * and the tab layout. A tab's look follows one animator flag, which plays the raising or the
 * lowering clip.
 */
using Dodirov.Core;
using Dodirov.Core.Templates.LevelBased;
using Dodirov.Utilities;
using Dodirov.Vedudarer.Game;

namespace Dodirov.Content;

/// <summary>The menu: the strip of pages, the balances above it and the row of tabs below it.</summary>
public static class TabBarTemplate
{
    /// <summary>The store page leaves this much room at its foot.</summary>
    public const float RowHeight = 170;

    /// <summary>
    /// Sizes the indicator and, less 40, the labels. The tabs themselves share the row's width, so
    /// three of them match this figure when the row is 1080 wide.
    /// </summary>
    private const float TabWidth = 360;
    private const float CountersTop = 28;

    /// <summary>The game's menu, with the balances of its two boosters.</summary>
    public static Node Build() => Build(CurrencyType.Shift.ToDescription(), CurrencyType.Swap.ToDescription());

    /// <summary>
    /// Makes one counter for each name, in the order given; with an empty array the row of counters
    /// is empty.
    /// </summary>
    public static Node Build(params string[] counted)
    {
        // This order sets both the places in the row and the order of MenuItems, so the two stay
        // in step.
        var tabs = new[]
        {
            Tab(TabBarScreenType.Home, Icons.Home, "menu.tab.home"),
            Tab(TabBarScreenType.Shop, Icons.Shop, "menu.tab.shop"),
            Tab(TabBarScreenType.Settings, Icons.Settings, "menu.tab.settings"),
        };
        // Children are laid out back to front: the bar, the indicator, then the tabs, so icons and
        // words stay visible over the indicator. At 194 units the indicator stands 24 above the
        // row.
        var row = Box(
                "TabRow",
                Surface(Skin.TabBar).Named("Bar"),
                Surface(Skin.Tab)
                    .Named("Selected")
                    .Sized(TabWidth, RowHeight + 24)
                    .At(Anchor.BottomLeft)
                    .As(out var selected),
                Row(0, [.. tabs.Select(tab => tab.Root)]).Fill().As(out var layout)
            )
            .Band(Anchor.Bottom, RowHeight)
            .With(
                new TabBarController
                {
                    MenuItems = [.. tabs.Select(tab => tab.Selector)],
                    Selector = selected,
                    ShowDelay = 0.1f,
                }.As(out var controller)
            );
        // The indicator moves it to a tab's anchored x, which the row measures to the tab's centre.
        selected.Pivot = new(0.5f, 0);

        // The pages come first, so that the counters and tabs are drawn over them.
        return Box(
                "TabBar",
                Box("Pages").As(out var pages),
                Row(Space.Large, counted.Select(CurrencyCounter.Build))
                    .Named("Counters")
                    .Band(Anchor.Top, 140, y: CountersTop),
                row
            )
            .With(
                HitArea(),
                new NavigatorInput().As(out var input),
                new AudioInvoker { Key = SoundKey.Of(LevelBasedSound.Click) }.As(out var click),
                new TabBarPanel
                {
                    HandleBackButtonClick = Panel.BackButtonHandle.Ignore,
                    InstantShow = true,
                    BottomMenu = controller,
                    AudioInvoker = click,
                    NavigatorInput = input,
                    HoldersParent = pages,
                    LayoutGroupRect = layout,
                    BgActive = selected,
                }
            );
    }

    private static (RectNode Root, TabBarSelector Selector) Tab(TabBarScreenType type, Sprite icon, string key)
    {
        // Picture and label share this parent so that one move lifts both, while the scaling
        // touches the picture alone.
        var look = Box(
                "Look",
                Picture(icon, 96).At(Anchor.Center, y: 22).As(out var picture),
                Label(Lettering.Small.Sized(36), out _, key).Sized(TabWidth - 40, 50).At(Anchor.Bottom, y: 40)
            )
            .Fill();
        // Ends at scale 1.18 and height 14, exactly where the lowering clip starts. Change the
        // values in both, or the tab jumps.
        var raise = new AnimationClip("selected")
            .Scale(picture, (0, 1), (0.18f, 1.18f, Ease.OutBack))
            .MoveY(look, (0, 0), (0.18f, 14, Ease.OutBack));
        var lower = new AnimationClip("idle").Scale(picture, (0, 1.18f), (0.15f, 1)).MoveY(look, (0, 14), (0.15f, 0));
        // A tab leaves "rest" only when selected and never returns to it: the first selection goes
        // from "rest" to "selected", leaving goes to "idle", and the next selection goes from
        // "idle" to "selected". A tab not yet selected thus never plays the lowering clip.
        var animator = new Animator
        {
            Controller = new AnimatorController()
                .State("rest")
                .State(raise)
                .State(lower)
                .When(IsSelected, to: raise.Name, from: "rest")
                .When(IsSelected, to: raise.Name, from: lower.Name)
                .When(tab => !IsSelected(tab), to: lower.Name, from: raise.Name),
            KeepsStateWhileInactive = true,
        };
        // Silent by itself: the panel clicks when the page changes, and a press on the current tab changes nothing.
        var root = Box($"{type}Tab", look)
            .Widening()
            .Growing()
            .With(HitArea(), new Button().As(out var button), animator);
        return (
            root,
            root.AddComponent(
                new TabBarSelector
                {
                    ItemType = type,
                    Animator = animator,
                    Button = button,
                }
            )
        );
    }

    /// <summary>
    /// Transitions both ways test this one flag, so they can't hold together.
    /// </summary>
    private static bool IsSelected(Animator tab) => tab.GetBool(TabBarSelector.IsSelectedFlag);
}
