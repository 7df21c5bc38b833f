using R3;
using SkiaSharp;

namespace Dodirov.Playthroughs;

/// <summary>
/// What the menu holds while the player only looks at it, its timers ticking and its offer badges filming their creatives
/// every frame. The counts are of the whole process, so nothing else runs beside it.
/// </summary>
[Collection(nameof(MenuHoldingsTests))]
public sealed class MenuHoldingsTests
{
    private const double Allowance = 0.05;

    [Fact]
    public void Half_a_minute_in_the_menu_holds_no_more_nodes_subscriptions_or_heap_than_before()
    {
        ObservableTracker.EnableTracking = true;
        try
        {
            using var surface = SKSurface.Create(new SKImageInfo(540, 960));
            using var game = Playthrough.AtMenu(3);
            Stand(game, surface, seconds: 10);
            var early = Holdings.Measure();
            Stand(game, surface, seconds: 30);
            var late = Holdings.Measure();

            Assert.True(game.IsInMenu);
            Assert.Equal((early.Nodes, early.Subscriptions), (late.Nodes, late.Subscriptions));
            Assert.InRange(late.HeapBytes, 0, early.HeapBytes * (1 + Allowance));
        }
        finally
        {
            ObservableTracker.EnableTracking = false;
        }
    }

    private static void Stand(Playthrough game, SKSurface surface, double seconds)
    {
        for (var frame = 0; frame < seconds / Playthrough.FrameTime.TotalSeconds; frame++)
        {
            game.Step();
            game.Draw(surface.Canvas);
        }
    }
}

[CollectionDefinition(nameof(MenuHoldingsTests), DisableParallelization = true)]
public sealed class MenuHoldingsCollection;
