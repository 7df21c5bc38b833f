/*
 * Works the debug menu inside a running game and compares the game's state before and after.
 * Helpers turn configs and profiles into text and a walk into seconds, so that states can be
 * compared by value. The menu does not stay open over every action, so F8 is pressed again before
 * the next one. Actions that start the module again are followed by a Step and WaitForModule,
 * after which objects have to be resolved anew.
 */
using Dodirov.Core;
using Dodirov.Vedudarer.Game;
using Newtonsoft.Json;

namespace Dodirov.Playthroughs;

/// <summary>The developer's menu over the whole game.</summary>
public sealed class DebugMenuTests
{
    [Fact]
    public void In_a_level_every_entry_and_section_draws_unfolded_and_looking_changes_nothing()
    {
        using var game = Playthrough.AtLevel(3);
        game.PressKey(Key.F8);
        // Both snapshots are taken with the menu open but not yet unfolded, so a later difference
        // comes from unfolding and drawing the sections.
        var (profiles, configs) = (SavedProfiles(game), ConfigsOf(game));

        game.UnfoldGui();

        Assert.All(game.Container.ResolveAll<IDebugEntry>(), entry => Assert.Contains(entry.Name, game.GuiTexts));
        Assert.Contains("MovingTime", game.GuiTexts);
        Assert.Equal(configs, ConfigsOf(game));
        // The absent folder shows that drawing the editors saved no config either.
        Assert.False(Directory.Exists(ConfigService.PathInPersistentData));
        Assert.Equal(profiles, SavedProfiles(game));
    }

    [Fact]
    public void A_slower_walk_set_in_the_menu_shows_at_once_outlasts_a_restart_and_is_undone_by_the_reset()
    {
        using var folder = new TempFolder();
        using var game = Playthrough.AtLevel(3, dataFolder: folder.Path);
        var (shipped, quick) = (game.Resolve<MergesConfig>().MovingTime, WalkSeconds(game));
        // Measuring plays the level's first move, so the level is started anew before the next
        // measurement.
        game.Relaunch();

        game.PressKey(Key.F8);
        game.ClickGui("Configs");
        game.ClickGui("MergesConfig");
        game.SlideGui("MovingTime", 1);
        game.ClickGui("Close");
        Assert.Equal(1, game.Resolve<MergesConfig>().MovingTime);
        var slow = WalkSeconds(game);
        // MovingTime is now 1, the slider's far end. The margin of 0.8 s is well above the 0.05 s
        // by which equal walks may differ below.
        Assert.True(slow > quick + 0.8, $"The walk took {slow} s, against {quick} s before.");

        game.Relaunch();
        Assert.Equal(slow, WalkSeconds(game), 0.05);

        game.PressKey(Key.F8);
        game.ClickGui("ResetCurrentConfigToDefault");
        game.Step();
        game.WaitForModule();
        Assert.Equal(shipped, game.Resolve<MergesConfig>().MovingTime);
        Assert.Equal(quick, WalkSeconds(game), 0.05);
    }

    [Fact]
    public void The_cheats_a_requested_campaign_the_console_the_overlay_and_the_restart_work_in_a_level()
    {
        using var game = Playthrough.AtLevel(3);
        var swaps = game.Balance(CurrencyType.Swap);
        game.PressKey(Key.F8);

        game.ClickGui("+1 Swap");
        Assert.Equal(swaps + 1, game.Balance(CurrencyType.Swap));

        game.ClickGui("Ruduzira");
        game.TypeInGui("Event Name", "sample_bonus");
        game.ClickGui("Request Campaign");
        // The cheat has already given one swap, so only a balance above swaps + 1 shows that the
        // campaign paid.
        game.RunUntil(() => game.Balance(CurrencyType.Swap) > swaps + 1, what: "the bonus is granted");
        Assert.DoesNotContain("General", game.GuiTexts);

        game.PressKey(Key.F8);
        game.ClickGui("Open Console");
        Assert.Contains("Close Console", game.GuiTexts);
        game.ClickGui("Close Console");

        game.PressKey(Key.F8);
        game.ClickGui("BASIC", after: "[FPS]");
        game.ClickGui("Close");
        game.Advance(1);
        Assert.Contains(game.GuiTexts, text => text.EndsWith(" fps"));

        var menu = game.Resolve<DebugMenu>();
        game.PressKey(Key.F8);
        game.ClickGui("Restart");
        game.Step();
        game.WaitForModule();
        Assert.True(game.IsInLevel);
        // A different DebugMenu shows that the module's objects were made again, while the overlay
        // state chosen before has outlived them.
        Assert.NotSame(menu, game.Resolve<DebugMenu>());
        Assert.Equal(OverlayModuleState.Basic, game.Resolve<PerformanceOverlay>().Fps.State);
    }

    [Fact]
    public void A_release_build_of_the_game_has_no_menu_console_overlay_or_version_label()
    {
        using var game = new Playthrough();
        // With two dollar signs, doubled braces are filled in and single ones stay as JSON. The
        // text is added before Launch, so the game finds itself a Release build from the start.
        game.Catalogue.AddText(
            BuildInfo.ResourceName,
            $$"""{"VERSION":"{{Application.Version}}","BUILD_TYPE":"Release"}"""
        );
        game.Launch();

        game.PressKey(Key.F8);

        Assert.Empty(game.FindAll<GuiComponent>());
        Assert.Empty(game.FindAll<VersionPanel>());
        Assert.False(game.Container.Has(typeof(DebugMenu)));
    }

    /// <summary>Seconds from setting off on the level's first winning move to the end of the walk.</summary>
    private static double WalkSeconds(Playthrough game)
    {
        // This move fits only the level's opening position, so callers need a level in which no
        // move has been made.
        var (from, to) = game.Solution[0];
        game.StartMove(from, to);
        var start = Clock.Time;
        game.RunUntil(() => !game.Board.Visualizing);
        return Clock.Time - start;
    }

    /// <summary>The sections as they would be saved. A text field shows nothing as the empty text, and hands that back.</summary>
    private static string[] ConfigsOf(Playthrough game) =>
        [
            .. game
                .Container.ResolveAll<ConfigSection>()
                .Select(section => JsonConvert.SerializeObject(section, ConfigHelper.CreateSettings()))
                .Select(json => json.Replace(": null", ": \"\"")),
        ];

    private static string[] SavedProfiles(Playthrough game)
    {
        // Saving first brings the files up to the present state. They are sorted because GetFiles
        // promises no order and callers compare the arrays entry by entry.
        game.Resolve<ProfileService>().Save();
        return [.. Directory.GetFiles(ProfileService.ProfilesDirectory).Order().Select(File.ReadAllText)];
    }
}
