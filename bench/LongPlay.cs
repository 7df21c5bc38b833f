using System.Reflection;
using Dodirov.Core.Templates.LevelBased;
using Dodirov.Harness;
using Dodirov.Playthroughs;
using Dodirov.Vedudarer.Game;
using R3;
using SkiaSharp;

namespace Dodirov.Benchmarks;

/// <summary>
/// Wins level after level from a new player's start, and compares what the game holds in the menu after 200 levels with what
/// it held there after 20: the managed heap, and the numbers of nodes, live subscriptions, sprite rasters and the pages they
/// share. In a level these follow the size of its cabin, so the menu is where they can be compared. The budget is 5% more.
/// </summary>
public static class LongPlay
{
    private const int Early = 20;
    private const int Late = 200;
    private const double Allowance = 0.05;
    private const string MenuPlay = "Home/Play";

    public static int Run()
    {
        ObservableTracker.EnableTracking = true;
        using var surface = SKSurface.Create(new SKImageInfo(540, 960));
        using var game = new Playthrough().Launch(NoMenuBetweenLevels);
        var early = default((Holdings Game, int Rasters, int Pages));
        for (var won = 1; won <= Late; won++)
        {
            PlayOn(game, toMenu: won is Early or Late);
            if (won != Early)
                continue;

            early = Measure(game, surface);
            FromMenu(game);
        }

        var late = Measure(game, surface);
        var within = true;
        foreach (
            var (what, after20, after200) in new[]
            {
                ("managed heap, KB", early.Game.HeapBytes / 1024, late.Game.HeapBytes / 1024),
                ("nodes", early.Game.Nodes, late.Game.Nodes),
                ("subscriptions", early.Game.Subscriptions, late.Game.Subscriptions),
                ("sprite rasters", early.Rasters, late.Rasters),
                ("shared pages", early.Pages, late.Pages),
            }
        )
        {
            var grown = (after200 - after20) / (double)Math.Max(after20, 1);
            within &= grown <= Allowance;
            Console.WriteLine(
                $"{what, -18} after {Early}: {after20, 9}   after {Late}: {after200, 9}   {grown, 7:+0.0%;-0.0%}"
            );
        }

        return within ? 0 : 1;
    }

    /// <summary>Wins the level in play, and goes on to the next, or to the menu, past the bubble that explains moves.</summary>
    private static void PlayOn(Playthrough game, bool toMenu)
    {
        if (!game.Resolve<TutorialProfile>().IsCompleted(TutorialType.Moves) && game.MovesLeft > 0)
        {
            var bubble = game.WaitFor<TutorialPanel>();
            game.Advance(3);
            game.ClickAt(game.PointOf(bubble.Body));
            game.RunUntil(() => !game.Resolve<CellLocker>().IsLocked, what: "the dim is gone");
        }

        game.Win();
        var progress = game.Resolve<ProgressConfig>();
        (progress.WinScreenReturnMenu, progress.FtueSkipMenuMaxLevel) = (toMenu, toMenu ? 0 : int.MaxValue);
        Go(game, () => game.Click("Continue"));
        if (toMenu)
            CloseMenuPopups(game);
    }

    /// <summary>Takes what the menu shows over itself, as a player does: opens and claims a full chest, closes the rest.</summary>
    private static void CloseMenuPopups(Playthrough game)
    {
        for (var tries = 0; tries < 20; tries++)
        {
            game.Advance(1);
            if (game.CanClick(MenuPlay))
                return;
            if (game.FindAll<LevelBasedDoubleBonusPanel>().FirstOrDefault() is { } chest)
            {
                if (game.CanClick(chest.OpenButton.Node))
                    game.Click(chest.OpenButton);
                else if (game.CanClick(chest.ClaimButton.Node))
                    game.Click(chest.ClaimButton);
            }
            else
                game.PressKey(Key.Escape);
        }
    }

    /// <summary>From the menu into the next level, so that the menu is measured with no level in memory.</summary>
    private static void FromMenu(Playthrough game) => Go(game, () => game.Click(MenuPlay));

    /// <summary>Does what leaves the scene, past the next level's goal where one is shown first.</summary>
    private static void Go(Playthrough game, Action how)
    {
        var scene = Scenes.Active;
        game.Leave(() =>
        {
            how();
            game.RunUntil(
                () => Scenes.Active != scene || ShownTask(game) is not null,
                what: "the next scene or a goal"
            );
            if (ShownTask(game) is { } task)
                game.Click(task.PlayButton);
        });
        game.WaitForModule();
    }

    private static TaskPopup? ShownTask(Playthrough game) =>
        game.FindAll<TaskPopup>().FirstOrDefault(popup => popup.State.CurrentValue == Core.Panel.PanelState.Show);

    private static void NoMenuBetweenLevels(Playthrough game)
    {
        var progress = game.Resolve<ProgressConfig>();
        (progress.WinScreenReturnMenu, progress.FtueSkipMenuMaxLevel) = (false, int.MaxValue);
    }

    /// <summary>What the game holds once a frame has been drawn and the collector has run, and the renderer's rasters.</summary>
    private static (Holdings Game, int Rasters, int Pages) Measure(TestEngine game, SKSurface surface)
    {
        // The harness's sound device remembers every sound ever played, which a real one does not.
        game.Host.Sound.Streams.RemoveAll(stream => !stream.IsOpen);
        game.Draw(surface.Canvas);
        var (rasters, pages) = RasterCount();
        return (Holdings.Measure(), rasters, pages);
    }

    // The renderer keeps its rasters to itself; a count of them is all that is wanted here.
    private static (int Rasters, int Pages) RasterCount()
    {
        const BindingFlags Private = BindingFlags.NonPublic | BindingFlags.Instance;
        var cache = typeof(FrameRenderer).GetField("_rasters", Private)!.GetValue(FrameRenderer.Current)!;
        var rasters = (System.Collections.IDictionary)cache.GetType().GetField("_rasters", Private)!.GetValue(cache)!;
        var pages = (int)cache.GetType().GetProperty("AtlasPages")!.GetValue(cache)!;
        return (rasters.Values.Cast<System.Collections.ICollection>().Sum(list => list.Count), pages);
    }
}
