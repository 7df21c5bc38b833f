/*
 * Tests the test engine itself: its bookkeeping of logged errors, its clicks by name and its saved
 * frames. The failures it should raise are caught as TestFailure and their messages checked, as
 * these tell the author of a failing test what went wrong.
 */
using SkiaSharp;
using static Dodirov.Engine.Tests.InputStage;

namespace Dodirov.Engine.Tests;

/// <summary>The harness must fail a test for what a player would notice, and only for that.</summary>
public sealed class HarnessTests
{
    [Fact]
    public void An_error_that_the_test_did_not_expect_fails_it_when_the_engine_ends()
    {
        // Not in a using statement, because the disposal itself is expected to throw.
        var engine = new TestEngine();
        EngineLog.Error("Seat map lost");
        EngineLog.Warning("Only a warning");
        Assert.Throws<TestFailure>(() => engine.ExpectError("Never logged"));

        Assert.Contains("Seat map lost", Assert.Throws<TestFailure>(engine.Dispose).Message);

        using var calm = new TestEngine();
        EngineLog.Error("Seat map lost");
        // A part of the message is enough to claim it, and the disposal at the end of the test
        // then passes.
        Assert.Equal(1, calm.ExpectError("Seat map"));
    }

    [Fact]
    public void A_click_by_name_goes_through_the_raycast_and_a_saved_frame_shows_the_screen()
    {
        // Declared first and so disposed last, after the stage and the bitmap read from it.
        using var folder = new TempFolder();
        using var stage = new InputStage();
        var clicks = 0;
        stage.Root.Add(Box("Seat").With(new Button().As(out var seat)), Box("Hidden").As(out var hidden));
        hidden.Active = false;
        seat.Clicked.Subscribe(_ => clicks++);

        stage.Click("Seat");
        Assert.Equal(1, clicks);
        Assert.Contains("not active", Assert.Throws<TestFailure>(() => stage.Click(hidden)).Message);

        stage.Root.Add(Box("Curtain", 300, 300));
        Assert.False(stage.CanClick("Seat"));
        // The curtain covers the seat entirely, so the click must fail, name what is in the way
        // and leave the count at 1.
        Assert.Contains("Curtain", Assert.Throws<TestFailure>(() => stage.Click("Seat")).Message);
        Assert.Equal(1, clicks);

        var path = folder.Combine("frame.png");
        stage.SavePng(path);
        using var frame = SKBitmap.Decode(path);
        Assert.Equal((Screen.Width, Screen.Height), (frame.Width, frame.Height));
        Assert.Equal(SKColors.White, frame.GetPixel(Screen.Width / 2, Screen.Height / 2));
    }
}
