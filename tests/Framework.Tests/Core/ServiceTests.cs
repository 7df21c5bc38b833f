/*
 * Runs small nested services through dependency collection, loading, ordering, disposal and
 * container lookup. Where requirements matter, a whole group is first passed to each member's
 * CollectDependencies, and only then loaded or ordered. The requirements sit on the nested classes
 * as RequireService attributes: a Shop needs an IStore, and a Warehouse is an IStore that needs a
 * Shop, so that pair makes a cycle.
 */
namespace Dodirov.Core.Tests;

public sealed class ServiceTests
{
    private interface IStore;

    [Fact]
    public void AServiceWaitsForAllThatItRequiresAndLoadsEvenIfOneFailed()
    {
        using var engine = new TestEngine();
        // Both Store objects are an IStore, so the shop has two services to wait for, not one.
        var (shop, slow, broken) = (new Outlet(), new Store(), new Store());
        Service[] services = [shop, slow, broken];
        foreach (var service in services)
            service.CollectDependencies(services);
        var loads = Task.WhenAll(services.Select(service => service.Load()));

        // The failure comes while slow is still open: it ends the wait for broken only, so the
        // shop must still be waiting.
        broken.Opened.TrySetException(new IOException("No keys"));
        Assert.Equal(ServiceState.WaitingForDependencies, shop.State);
        Assert.False(shop.StartAwaiter().IsCompleted);

        slow.Opened.TrySetResult();
        engine.Await(loads);
        Assert.Equal(
            [ServiceState.Ready, ServiceState.Ready, ServiceState.Failed],
            services.Select(each => each.State)
        );
        engine.ExpectError("No keys");
    }

    [Fact]
    public void OnlyAMissingServiceThatIsNotOptionalIsAnError()
    {
        using var engine = new TestEngine();
        var shop = new Shop();
        // IRemoteConfig is absent from the group too, but its requirement says atleastOne: false,
        // so the error expected is about IStore.
        shop.CollectDependencies([shop]);

        engine.ExpectError("[0][ERROR][Shop]: Trying to add IStore as dependency");
    }

    [Fact]
    public void TheLoadOrderKeepsTheBindingOrderAsFarAsItCanAndRefusesACycle()
    {
        using var engine = new TestEngine();
        // Shop needs the Store bound after it and has to move behind it, while Till needs nothing
        // and keeps its lead: Shop, Till, Store becomes Till, Store, Shop.
        Service[] services = [new Shop(), new Till(), new Store()];
        Service[] cycle = [new Shop(), new Warehouse()];
        foreach (var group in new[] { services, cycle })
            Array.ForEach(group, service => service.CollectDependencies(group));

        Assert.Equal([services[1], services[2], services[0]], ServiceLoadOrder.Of(services));
        Assert.Throws<InvalidOperationException>(() => ServiceLoadOrder.Of(cycle));
    }

    [Fact]
    public void DisposingAServiceEndsWhatItHeldAndACounterIsLoweredOnce()
    {
        using var engine = new TestEngine();
        // The count starts at 1 and the counter raises it to 2. Disposing the service lowers it to
        // 1, and the counter's own second Dispose must not take it to 0.
        var holders = new ReactiveProperty<int>(1);
        var (service, counter) = (new Till(), new DisposableCounter(holders));
        engine.Await(service.Load());
        service.AddDisposer(counter);
        Assert.Equal(2, holders.Value);

        service.Dispose();
        counter.Dispose();
        Assert.Equal((1, ServiceState.Disabled), (holders.Value, service.State));
    }

    [Fact]
    public void AServiceIsOneObjectUnderItsClassItsBasesAndItsInterfaces()
    {
        using var engine = new TestEngine();
        var container = new Container();
        container.BindService<Outlet>();
        container.BindService<Store>();

        Assert.Equal(
            [container.Resolve<Shop>(), (Service)container.Resolve<IStore>()],
            container.ResolveAll<Service>()
        );
    }

    [Fact]
    public void AnObjectBoundWithAnIdHidesOnlyItsClassBehindIt()
    {
        using var engine = new TestEngine();
        var container = new Container();
        container.BindCustomClass<Store>("corner");

        var store = container.Resolve<Store>("corner");
        // Without the id the object is still found by its interface, but not by its class.
        Assert.Same(store, container.Resolve<IStore>());
        Assert.Same(store, container.Resolve<IStore>("corner"));
        Assert.Null(container.TryResolve<Store>());
    }

    [Fact]
    public void TheBindingCheckNamesWhatWasForgotten()
    {
        using var engine = new TestEngine();
        var container = new Container();
        container.BindService<Store>();

        Assert.Throws<InvalidOperationException>(() =>
            BindingCheck.Run(container, [typeof(Store), typeof(AnalyticsDriver), typeof(CommonConfig), typeof(string)])
        );
        engine.ExpectError("CommonConfig in container. Make sure you bind it with Container.BindConfigSection");
    }

    private sealed class Till : Service;

    private sealed class Store : Service, IStore
    {
        /// <summary>
        /// Loading lasts until a test completes this, so the test decides when the store opens and
        /// whether it fails.
        /// </summary>
        public Completion Opened { get; } = new();

        protected override Task InitializeAsync() => Opened.Task;
    }

    [RequireService(typeof(Shop))]
    private sealed class Warehouse : Service, IStore;

    [RequireService(typeof(IStore))]
    [RequireService(typeof(IRemoteConfig), atleastOne: false)]
    private class Shop : Service;

    /// <summary>
    /// Declares no requirement itself; the first test relies on those of Shop applying here.
    /// </summary>
    private sealed class Outlet : Shop;
}
