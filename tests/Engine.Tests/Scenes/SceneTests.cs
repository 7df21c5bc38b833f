/*
 * Checks the life of components, scene loading, reparenting and rectangle layout by driving a
 * TestEngine by hand. Changes such as destroying a node or loading a scene are asked for first and
 * take effect as the engine steps, so the tests look at the state on both sides of a Step. The
 * nested Diary component writes down its callbacks in order, which lets a test compare a whole
 * life as one list.
 */
namespace Dodirov.Engine.Tests;

public class SceneTests
{
    private static readonly RunLocal<List<int>> Remembered = new();

    [Fact]
    public void A_component_lives_from_joining_an_active_node_to_the_end_of_the_frame_that_destroys_it()
    {
        using var engine = new TestEngine();
        // The diary's own node is active, so it is the inactive parent alone that holds its
        // callbacks back.
        var parent = new Node { Active = false }.Add(new Node().With(new Diary().As(out var diary)));

        engine.Add(parent);
        Assert.Empty(diary.Entries);
        parent.Active = true;
        engine.Step();
        parent.Destroy();
        // Destroy only marks the node: the diary gets one more update in the next step before it
        // is disabled and destroyed.
        Assert.True(diary.IsAlive());
        engine.Step();

        Assert.Equal("created enabled started update update disabled destroyed", string.Join(' ', diary.Entries));
        Assert.True(diary.DestroyToken.IsCancellationRequested);
        Assert.Empty(Scenes.Roots);
    }

    [Fact]
    public void Loading_the_first_scene_again_drops_the_old_run_and_quitting_comes_before_destruction()
    {
        // There is no using here, since the disposal below is itself under test.
        var engine = new TestEngine();
        List<Diary> diaries = [];
        engine.Catalogue.AddScene("First", () => [new Node().With(Keep(new Diary()))]).AddScene("Other", () => []);
        engine.Start("First");
        var survivor = Scenes.Persistent.Add(new Node());
        var pending = Wait.Seconds(1);
        Remembered.Value.Add(1);

        Scenes.Load("Other");
        engine.Step();
        Assert.Equal(("Other", true), (Scenes.Loaded.Single().Name, survivor.IsAlive()));

        // First is the scene that the engine started with, so loading it begins a new run: even
        // the persistent node, the wait and the run's remembered values go, though the node
        // outlived the load of Other.
        Scenes.Load("First");
        // This goes past the one-second wait, which would have completed had it still been
        // running.
        engine.Advance(2);
        Assert.False(survivor.IsAlive() || pending.IsCompleted);
        Assert.Empty(Remembered.Value);

        engine.Dispose();
        // The scene's factory ran twice, so index 1 is the diary of the second run.
        Assert.Equal(["quitting", "disabled", "destroyed"], diaries[1].Entries.TakeLast(3));

        Diary Keep(Diary diary)
        {
            diaries.Add(diary);
            return diary;
        }
    }

    [Theory]
    [InlineData(true, 12, 0)]
    [InlineData(false, 10, 24)]
    public void Reparenting_keeps_either_the_world_or_the_local_placement(bool keepWorld, float x, float y)
    {
        using var engine = new TestEngine();
        var parent = engine.Add(
            new Node
            {
                LocalPosition = new(10, 0, 0),
                LocalRotation = 90,
                LocalScale = new(2),
            }
        );
        var node = engine.Add(new Node { LocalPosition = new(12, 0, 0) });

        // Keeping the world leaves the node at (12, 0) with scale 1. Keeping the local placement
        // doubles 12 to 24, turns it by 90 degrees to (0, 24) and adds the parent's (10, 0),
        // giving (10, 24).
        node.SetParent(parent, keepWorld);

        Assert.True(Vector2.Distance(new(x, y), node.Position.XY()) < 0.001f, $"It is at {node.Position}.");
        Assert.Equal(keepWorld ? 1 : 2, node.Scale.X);
    }

    [Fact]
    public void A_rectangle_follows_its_anchors_when_an_ancestor_is_resized()
    {
        var footer = new RectNode
        {
            AnchorMin = new(0, 0),
            AnchorMax = new(1, 0),
            OffsetMin = new(10, 0),
            OffsetMax = new(-10, 50),
        };
        var root = new RectNode { Size = new(200, 400) }.Add(new RectNode().Stretch(20).Add(footer));
        // The root spans -100 to 100 by -200 to 200, and the stretch takes 20 off each side. The
        // footer insets x by 10 more, to -70 to 70, and stands 50 high on the bottom edge at -180.
        Assert.Equal(new Rect(-70, -180, 140, 50), footer.WorldRect);

        root.Size = new(400, 800);

        // Both vertical anchors are 0, so the height stays 50 while the width grows with the root.
        Assert.Equal(new Rect(-170, -380, 340, 50), footer.WorldRect);
    }

    private sealed class Diary : Component
    {
        public List<string> Entries { get; } = [];

        protected override void OnCreated() => Entries.Add("created");

        protected override void OnEnabled() => Entries.Add("enabled");

        protected override void OnStarted() => Entries.Add("started");

        protected override void Update() => Entries.Add("update");

        protected override void OnQuitting() => Entries.Add("quitting");

        protected override void OnDisabled() => Entries.Add("disabled");

        protected override void OnDestroyed() => Entries.Add("destroyed");
    }
}
