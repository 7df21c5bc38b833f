/*
 * Checks which node a pointer event reaches and which handlers hear it. Most tests put boxes with
 * small logging components on the stage, send presses, moves and releases at screen positions, and
 * compare the shared list of heard events with the expected order. Others ask the event system for
 * its full list of hits, front to back. Several draw, resize or reveal something just before a
 * press, because a cast may reuse the walk of a drawn frame and must not do so once the scene has
 * changed.
 */
using SkiaSharp;
using static Dodirov.Engine.Tests.InputStage;

namespace Dodirov.Engine.Tests;

public sealed class PointerTests
{
    /// <summary>
    /// The centre of the 540 by 960 screen, where boxes without an offset lie.
    /// </summary>
    private static readonly Vector2 Middle = new(270, 480);

    /// <summary>
    /// Filled by the handlers of one test only, as xUnit makes a new instance for each test.
    /// </summary>
    private readonly List<string> _heard = [];

    [Fact]
    public void A_click_bubbles_from_the_front_most_hit_and_needs_both_ends_on_the_node()
    {
        using var stage = new InputStage();
        stage.Root.Add(
            Box("Back", 300, 300).With(new Tap(_heard)),
            Box("Front").With(new Tap(_heard)).Add(Box("Icon", 20, 20))
        );

        // The icon is hit first but has no handler, so its parent Front gets the events. Back lies
        // under the same point and hears nothing.
        stage.ClickAt(Middle, PointerButton.Right);
        // The release, 120 to the right, is outside Front, which reaches 50, but on Back, which
        // reaches 150. Front still gets the up, and neither gets a click.
        stage.Drag(Middle, Middle + new Vector2(120, 0));

        Assert.Equal(["Front down", "Front up", "Front click Right", "Front down", "Front up"], _heard);
        Assert.Equal(["Icon", "Front", "Back"], stage.Events.RaycastAll(Middle).Select(hit => hit.Node.Name));
        Assert.Contains("Canvas/Front/Icon", Assert.Throws<TestFailure>(() => stage.Click("Back")).Message);
    }

    [Fact]
    public void An_ancestor_takes_a_press_over_once_it_becomes_a_drag()
    {
        using var stage = new InputStage();
        stage.Root.Add(Box("Page", 400, 400).With(new Swipe(_heard)).Add(Box("Item").With(new Tap(_heard))));

        // Three pixels are too few for a drag, so the press stays with the item and ends as a
        // click.
        stage.Drag(Middle, Middle + new Vector2(3, 0));
        Assert.Equal(["Item down", "Item up", "Item click Left"], _heard);

        _heard.Clear();
        stage.Drag(Middle, Middle + new Vector2(40, 0), frames: 2);
        // The item is released without a click before the page begins its drag, and the first drag
        // event carries the full 20 of its frame.
        Assert.Equal(["Item down", "Item up", "begin", "drag 20", "drag 20", "end 20"], _heard);

        stage.PressAt(Middle);
        stage.MoveTo(Middle + new Vector2(40, 0));
        // The pointer rests before the release, so the final delta is 0 and not the 40 of the last
        // move.
        stage.Advance(0.5);
        stage.ReleaseAt(Middle + new Vector2(40, 0));
        Assert.Equal("end 0", _heard[^1]);
    }

    [Fact]
    public void Disabling_the_event_system_ends_a_press_without_a_click_until_a_spare_takes_over()
    {
        using var stage = new InputStage();
        stage.Root.Add(Box("Item").With(new Tap(_heard)));

        stage.PressAt(Middle);
        // The pressed item gets its up at once or with the release, but no click, and the whole
        // click after that goes unheard.
        stage.Events.Enabled = false;
        stage.ReleaseAt(Middle);
        stage.ClickAt(Middle);
        Assert.Null(EventSystem.Current);
        Assert.Equal(["Item down", "Item up"], _heard);

        Assert.Same(stage.AddEventSystem(), EventSystem.Current);
        stage.Click("Item");
        Assert.Equal("Item click Left", _heard[^1]);
    }

    /// <summary>
    /// A frame's casts take the walk of the frame just drawn until a handler has run, which may have changed the scenes: a cast
    /// after it in the same event walks them anew.
    /// </summary>
    [Fact]
    public void A_press_lands_on_what_a_handler_brought_in_before_it_in_the_same_frame()
    {
        using var stage = new InputStage();
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        var (left, right) = (Middle - new Vector2(150, 0), Middle + new Vector2(150, 0));
        var cover = Box("Cover", x: -150).With(new Tap(_heard));
        // Hidden for now. As a later sibling it will lie in front of Item, at the same place.
        cover.Active = false;
        stage.Root.Add(
            Box("Item", x: -150).With(new Tap(_heard)),
            Box("Reveal", x: 150).With(new Reveal(_heard, cover)),
            cover
        );

        foreach (
            var step in new Action[]
            {
                () => stage.ClickAt(left),
                () => stage.PressAt(right),
                () => stage.PressAt(left),
            }
        )
        {
            // Drawn before each step, so that the step's first cast has a fresh walk to reuse.
            stage.Draw(surface.Canvas);
            step();
        }

        // The second press ends the first, whose release shows the cover just before the cast.
        Assert.Equal(["Item down", "Item up", "Item click Left", "Reveal down", "Reveal up", "Cover down"], _heard);
    }

    [Fact]
    public void Colliders_lie_between_a_camera_s_backdrop_and_its_panels_nearest_first()
    {
        using var stage = new InputStage();
        // The camera sees the default layer alone, which is why the collider on the UI layer is
        // missing from the hits.
        var camera = stage
            .Add(new Node("Camera"))
            .AddComponent(new Camera { CullingMask = Layers.MaskOf(Layers.Default) });
        // The negative sorting order puts this canvas behind the colliders, while the next one, at
        // the default order, comes before them.
        stage.Add(new RectNode().With(new Canvas { Camera = camera, SortingOrder = -1 }).Add(Box("Sky")));
        stage.Add(new RectNode().With(new Canvas { Camera = camera }).Add(Box("Panel")));
        stage.Add(new Node("Near") { LocalPosition = new(0, 0, 1) }.With(new BoxCollider()));
        stage.Add(new Node("Far") { LocalPosition = new(0, 0, 2) }.With(new BoxCollider()));
        stage.Add(new Node("Unseen") { Layer = Layers.UI }.With(new BoxCollider()));
        stage.Root.Add(
            Box("Overlay"),
            Box("Ghost").With(new CanvasGroup { BlocksRaycasts = false }),
            new RectNode { AnchoredPosition = new(200, 0) }
                .With(new ClipMask())
                .Add(Box("Clipped", 600))
        );

        Assert.Equal(
            ["Overlay", "Panel", "Near", "Far", "Sky"],
            stage.Events.RaycastAll(Middle).Select(hit => hit.Node.Name)
        );
    }

    [Fact]
    public void A_hole_cut_in_an_overlay_lets_the_pointer_through_to_what_lies_under_it()
    {
        using var stage = new InputStage();
        // The hole reaches 20 from the middle, so the point 30 beside it meets the dimmed image,
        // while the middle passes through to the button. Badge is neither cut nor blocked, as it
        // is not part of that image and lies in front.
        var hole = new RectNode("Hole") { Size = new(40, 40) }.With(new SpriteMask());
        stage.Root.Add(
            Box("Button"),
            new RectNode("Dim") { Size = new(540, 960) }
                .With(new Image { IsCutByMasks = true })
                .Add(hole),
            Box("Badge", 10, 10)
        );
        var besideIt = Middle + new Vector2(30, 0);

        Assert.Equal(["Badge", "Button"], stage.Events.RaycastAll(Middle).Select(hit => hit.Node.Name));
        Assert.Equal(["Dim", "Button"], stage.Events.RaycastAll(besideIt).Select(hit => hit.Node.Name));

        // Without an active mask the image is whole again and takes the pointer in the middle too.
        hole.Active = false;
        Assert.Equal(["Badge", "Dim", "Button"], stage.Events.RaycastAll(Middle).Select(hit => hit.Node.Name));
    }

    [Fact]
    public void Keys_and_fingers_can_be_polled_for_one_frame()
    {
        using var engine = new TestEngine();

        engine.Send(new HostEvent.KeyPressed(Key.Escape));
        // Pressed and released hold for the frame of the event only, so these questions are asked
        // right after the send.
        Assert.True(Input.WasPressed(Key.Escape) && !Input.WasReleased(Key.Escape));
        engine.Send(new HostEvent.KeyReleased(Key.Escape));
        Assert.True(Input.WasReleased(Key.Escape) && !Input.IsHeld(Key.Escape));

        engine.Send(new HostEvent.PointerPressed(0, Middle));
        engine.Send(new HostEvent.PointerPressed(1, Middle));
        // Escape's release has passed by now, and the second finger does not count as a press of
        // the left button.
        Assert.False(Input.WasReleased(Key.Escape) || Input.WasPressed(PointerButton.Left));
        Assert.Equal(2, Input.TouchCount);

        engine.SetFocus(false);
        // Losing focus drops both touches, although no release was sent.
        Assert.Equal(0, Input.TouchCount);
    }

    [Fact]
    public void A_press_after_a_resize_lands_on_what_a_rect_change_brought_in()
    {
        using var stage = new InputStage();
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        var cover = Box("Cover", x: -150).With(new Tap(_heard));
        cover.Active = false;
        stage.Root.Add(Box("Item", x: -150).With(new Tap(_heard)), cover);
        stage.Step();
        // Added once the canvas has been laid out at the first screen size, so that the resize
        // below changes its rect.
        stage.Root.AddComponent(new ShowOnResize(cover));
        stage.Step();

        stage.Draw(surface.Canvas);
        stage.Host.ScreenSize = new(600, 960);
        // The middle moves from 270 to 300 with the new width. The press must bring the canvas up
        // to date before it casts, since that is what shows the cover in front of the item.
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

        // Both calls run to their first await, so the capture and the reveal are pending together
        // when the step begins and finish within it.
        var snapshot = Snapshot();
        var reveal = RevealLate(cover);
        stage.Step();
        Assert.True(snapshot.IsCompleted);
        Assert.True(cover.Active);

        // The cover appeared during that step, so the cast must not rely on a walk the capture
        // made before.
        stage.PressAt(Middle - new Vector2(150, 0));
        Assert.Equal(["Cover down"], _heard);
        // Nothing awaits the task, so an exception in it would otherwise pass unnoticed.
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
        /// <summary>
        /// Changes the scene from inside the layout update, not from a pointer handler.
        /// </summary>
        protected override void OnRectChanged() => hidden.Active = true;
    }

    private sealed class Tap(List<string> heard)
        : Component,
            IPointerDownHandler,
            IPointerUpHandler,
            IPointerClickHandler
    {
        public void OnPointerDown(PointerEvent pointer) => heard.Add($"{Node.Name} down");

        public void OnPointerUp(PointerEvent pointer) => heard.Add($"{Node.Name} up");

        public void OnPointerClick(PointerEvent pointer) => heard.Add($"{Node.Name} click {pointer.Button}");
    }

    private sealed class Reveal(List<string> heard, Node hidden) : Component, IPointerDownHandler, IPointerUpHandler
    {
        public void OnPointerDown(PointerEvent pointer) => heard.Add($"{Node.Name} down");

        public void OnPointerUp(PointerEvent pointer)
        {
            heard.Add($"{Node.Name} up");
            // Happens in the middle of an event, so a cast made later in that event has to see the
            // node.
            hidden.Active = true;
        }
    }

    private sealed class Swipe(List<string> heard) : Component, IDragHandler
    {
        public void OnBeginDrag(PointerEvent pointer) => heard.Add("begin");

        /// <summary>
        /// Logs the movement of this event, not the distance from the press.
        /// </summary>
        public void OnDrag(PointerEvent pointer) => heard.Add($"drag {pointer.Delta.X}");

        public void OnEndDrag(PointerEvent pointer) => heard.Add($"end {pointer.Delta.X}");
    }
}
