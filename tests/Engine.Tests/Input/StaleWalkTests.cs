/*
 * Presses the pointer where the box in front has only just been shown, and checks that this box
 * hears it and not the one behind. Both tests lay a hidden Cover over an Item at one place; a rect
 * change shows it in the first, and a flow that resumes in the late update shows it in the second.
 * The Tap on each box writes into one shared list, so its single line tells which box the press
 * reached.
 */
using SkiaSharp;
using static Dodirov.Engine.Tests.InputStage;

namespace Dodirov.Engine.Tests;

/// <summary>Casts that come after something changed the scenes since they were last walked, in the same frame.</summary>
public sealed class StaleWalkTests
{
    private static readonly Vector2 Middle = new(270, 480);

    private readonly List<string> _heard = [];

    [Fact]
    public void A_press_after_a_resize_lands_on_what_a_rect_change_brought_in()
    {
        using var stage = new InputStage();
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        var cover = Box("Cover", x: -150).With(new Tap(_heard));
        cover.Active = false;
        stage.Root.Add(Box("Item", x: -150).With(new Tap(_heard)), cover);
        stage.Step();
        stage.Root.AddComponent(new ShowOnResize(cover));
        stage.Step();

        stage.Draw(surface.Canvas);
        stage.Host.ScreenSize = new(600, 960);
        // The middle of the new width is 300 and the boxes stand 150 to the left of it, so the
        // press is at x 150. No step runs between the resize and this press.
        stage.PressAt(new Vector2(300 - 150, 480));

        Assert.True(cover.Active);
        Assert.Equal(["Cover down"], _heard);
    }

    [Fact]
    public void A_press_after_a_snapshot_lands_on_what_came_after_it_in_that_frame()
    {
        using var stage = new InputStage();
        var cover = Box("Cover", x: -150).With(new Tap(_heard));
        cover.Active = false;
        stage.Root.Add(Box("Item", x: -150).With(new Tap(_heard)), cover);
        stage.Step();

        var snapshot = Snapshot();
        // Asked for after the snapshot but in the same frame: the Cover appears in the late
        // update, and a walk made earlier in that frame does not know it.
        var reveal = RevealLate(cover);
        stage.Step();
        Assert.True(snapshot.IsCompleted);
        Assert.True(cover.Active);

        stage.PressAt(Middle - new Vector2(150, 0));
        Assert.Equal(["Cover down"], _heard);
        Assert.True(reveal.IsCompletedSuccessfully);
    }

    private static async Task Snapshot() => (await ScreenSnapshot.CaptureBlurred()).Dispose();

    private static async Task RevealLate(Node cover)
    {
        await Wait.Yield(LoopPhase.LateUpdate);
        cover.Active = true;
    }

    private sealed class ShowOnResize(Node hidden) : Component
    {
        protected override void OnRectChanged() => hidden.Active = true;
    }

    private sealed class Tap(List<string> heard) : Component, IPointerDownHandler, IPointerUpHandler
    {
        public void OnPointerDown(PointerEvent pointer) => heard.Add($"{Node.Name} down");

        public void OnPointerUp(PointerEvent pointer) => heard.Add($"{Node.Name} up");
    }
}
