/*
 * Covers the dependency container by itself and as scenes use it. Plain containers show how values
 * are looked up, how constructor parameters and Construct methods are filled and how failures are
 * reported. The tests with an engine load scenes whose contexts run installers and then the
 * initialise, tick and dispose hooks of what was bound. Small private classes record what was
 * injected or called, and in which order.
 */
namespace Dodirov.Engine.Tests;

public class ContainerTests
{
    [Fact]
    public void A_child_shadows_its_parent_and_lists_hold_both_in_binding_order()
    {
        var parent = new Container();
        parent.BindInstance("outer");
        parent.BindInstance(7).WithId(DayOfWeek.Monday);
        var child = new Container(parent);
        child.BindInstance("first");
        // Created before the second text is bound: the single text is still unambiguous then, and
        // the list it receives does not grow afterwards.
        var reader = child.Create<Reader>();
        child.BindInstance("second");

        Assert.Equal(("first", 7, null), (reader.Text, reader.Number, reader.Absent));
        Assert.Equal(["first", "outer"], reader.Texts);
        Assert.Equal(["first", "second", "outer"], child.ResolveAll<string>());
        // Two texts in the child itself are ambiguous, whereas one in the child and one in the
        // parent were not.
        Assert.Contains("several", Assert.Throws<ResolutionException>(() => child.Resolve<string>()).Message);
    }

    [Fact]
    public void Every_Construct_of_a_class_chain_runs_once_and_before_the_object_is_handed_out()
    {
        var container = new Container();
        var derived = new Derived();
        container.BindInstance(derived);
        container.QueueInjection(derived);
        // Queued twice and then resolved before the start, so three occasions for injection must
        // still lead to one run.
        container.QueueInjection(derived);

        Assert.Equal(["base", "derived"], container.Resolve<Derived>().Calls);
        container.Start();
        Assert.Equal(["base", "derived"], derived.Calls);
    }

    [Theory]
    [InlineData(typeof(Hen))]
    [InlineData(typeof(Egg))]
    public void A_cycle_through_a_Construct_method_is_closed_from_either_end(Type first)
    {
        var container = new Container();
        container.Bind<Hen>();
        container.Bind<Egg>();

        // Starting from Egg, the egg exists before its Construct asks for a hen. Starting from
        // Hen, the egg is made for a hen that is not built yet, so its Construct has to wait for
        // that very hen.
        container.Resolve(first);

        var hen = container.Resolve<Hen>();
        Assert.Same(hen, hen.Egg.Hen);
    }

    [Fact]
    public void What_cannot_be_resolved_is_named_with_the_chain_that_wanted_it()
    {
        var container = new Container();
        container.Bind<Farm>();
        container.Bind<Hen>();
        container.Bind<Snake>();

        Assert.Equal(
            "Can't resolve Egg for Farm -> Hen",
            Assert.Throws<ResolutionException>(() => container.Resolve<Farm>()).Message
        );
        // A class that needs itself in its constructor can never be built, unlike a cycle through
        // Construct. ThrowsAny also accepts a derived exception type.
        Assert.Contains("Snake", Assert.ThrowsAny<ResolutionException>(() => container.Resolve<Snake>()).Message);
    }

    [Fact]
    public void Hooks_run_in_their_own_context_only_and_disposal_comes_before_the_nodes_go()
    {
        using var engine = new TestEngine();
        List<string> calls = [];
        engine.Catalogue.AddScene("App", () => [Context(null, new Hooked("app", calls))]);
        engine.Catalogue.AddScene(
            "Module",
            () => [new Node().With(new Farewell(calls)), Context("App", new Hooked("module", calls))]
        );
        engine.Start("App");
        var module = engine.Await(Scenes.LoadAdditiveAsync("Module"))!;
        var container = module.GetAll<SceneContext>().Single().Container;

        // Bound after the context has started, it must still be initialised before its first tick.
        container.BindSelfAndInterfaces<Hooked>().ToInstance(new Hooked("late", calls));
        engine.Step();
        // Dropping the bindings must not lose the disposals: both module objects are still
        // disposed, once and in binding order.
        container.UnbindAll();
        engine.Await(Scenes.UnloadAsync(module));

        // The app's object goes on ticking after the module has gone. It is not disposed within
        // this list, as its own scene is still loaded.
        Assert.Equal(
            "app+ module+ app module app late+ module late module- late- destroyed app",
            string.Join(' ', calls)
        );
    }

    [Fact]
    public void An_installer_is_given_what_the_installers_before_it_bound()
    {
        using var engine = new TestEngine();
        var reader = new ReaderInstaller();
        engine.Catalogue.AddScene(
            "App",
            () =>
                [
                    new Node().With(
                        new SceneContext { RunsByItself = true, Installers = [new TextInstaller("aisle"), reader] }
                    ),
                ]
        );

        engine.Start("App");

        Assert.Equal("aisle", reader.Text);
    }

    [Fact]
    public void A_pool_hands_back_the_last_one_returned_and_destroys_what_it_has_no_room_for()
    {
        using var engine = new TestEngine();
        var pool = new Pool<Farewell>(
            new Container(),
            new(() => new Node().With(new Farewell([]))),
            "Pool",
            maxIdle: 2
        );
        Farewell[] items = [pool.Spawn(), pool.Spawn(), pool.Spawn()];

        // The first two fill the pool, so the third is destroyed, and the last one kept is the
        // second, which the next spawn hands out active again.
        Array.ForEach(items, pool.Return);
        engine.Step();

        Assert.True(items[2].IsDestroyed);
        Assert.False(items[0].Node.Active);
        Assert.Same(items[1], pool.Spawn());
        Assert.True(items[1].IsRunning);
    }

    private static Node Context(string? parent, Hooked hooked) =>
        new Node().With(
            new SceneContext
            {
                ParentScene = parent,
                RunsByItself = true,
                Installers = [new HookInstaller(hooked)],
            }
        );

    private sealed class HookInstaller(Hooked hooked) : Installer
    {
        public override void InstallBindings() => Container.BindSelfAndInterfaces<Hooked>().ToInstance(hooked);
    }

    private sealed class TextInstaller(string text) : Installer
    {
        public override void InstallBindings() => Container.BindInstance(text);
    }

    private sealed class ReaderInstaller : Installer
    {
        public string? Text { get; private set; }

        public override void InstallBindings() { }

        /// <summary>
        /// Filled by injection, before the installer's own InstallBindings is due.
        /// </summary>
        private void Construct(string text) => Text = text;
    }

    private sealed class Hooked(string name, List<string> calls) : IInitializable, ITickable, IDisposable
    {
        public void Initialize() => calls.Add(name + "+");

        public void Tick() => calls.Add(name);

        public void Dispose() => calls.Add(name + "-");
    }

    private sealed class Farewell(List<string> calls) : Component
    {
        protected override void OnDestroyed() => calls.Add("destroyed");
    }

    /// <summary>
    /// Covers four kinds of parameter: by type, by type and id, as a list of all bindings, and
    /// optional, where the default null stands in for an unbound Hen.
    /// </summary>
    private sealed record Reader(
        string Text,
        [Id(DayOfWeek.Monday)] int Number,
        IReadOnlyList<string> Texts,
        Hen? Absent = null
    );

    private class Base
    {
        public List<string> Calls { get; } = [];

        /// <summary>
        /// Private and not virtual, so the derived method hides it instead of overriding it, and
        /// the container has to find both, base first.
        /// </summary>
        private void Construct() => Calls.Add("base");
    }

    private sealed class Derived : Base
    {
        public void Construct() => Calls.Add("derived");
    }

    private sealed record Farm(Hen Hen);

    private sealed class Hen(Egg egg)
    {
        public Egg Egg => egg;
    }

    private sealed class Egg
    {
        public Hen? Hen { get; private set; }

        public void Construct(Hen hen) => Hen = hen;
    }

    private sealed class Snake(Snake tail)
    {
        public Snake Tail => tail;
    }
}
