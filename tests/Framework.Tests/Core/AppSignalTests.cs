/*
 * Checks app-wide signals and records: network polling, pause and focus events, loading times and
 * camera layers. Each test builds its own objects, and those that depend on time or focus drive
 * them through a TestEngine.
 */
using static Dodirov.Core.NetworkService;

namespace Dodirov.Core.Tests;

public sealed class AppSignalTests
{
    [Fact]
    public void TheNetworkIsPolledEveryFiveSecondsAndAskedAtMostOnceASecond()
    {
        using var engine = new TestEngine();
        var network = new NetworkService();
        using var states = network.Reachability.ToLiveList();
        engine.Await(network.Load());

        // The last answer is less than a second old, so the change is not seen yet.
        network.ForceDisabled = true;
        Assert.True(network.IsNetworkReachable);
        // 4.9 seconds fall short of the next poll and 0.2 more pass it, so the new state arrives
        // at 5.1.
        engine.Advance(4.9);
        Assert.Equal([NetworkState.NotReachable, NetworkState.Reachable], states);
        engine.Advance(0.2);
        Assert.Equal(NetworkState.NotReachable, states[^1]);

        network.ForceDisabled = false;
        // Asking directly after a second gives a fresh answer, well ahead of the next poll.
        engine.Advance(1);
        Assert.True(network.IsNetworkReachable);
    }

    [Fact]
    public void DisablesOfAppEventsNestAndAnEnableTooManyIsRefused()
    {
        using var engine = new TestEngine();
        var facade = engine.Add(new Node()).AddComponent(new MonoFacade());
        using var events = facade.OnEventFired.ToLiveList();

        // Paused is now disabled twice and the others once. A single enable frees Resumed and
        // FocusGain but leaves Paused silent.
        facade.DisablePauseAndFocusEvents();
        facade.DisableEvent(MonoEventType.Paused);
        engine.SetFocus(false);
        facade.EnablePauseAndFocusEvents();
        engine.SetPaused(true);
        engine.SetPaused(false);
        engine.SetFocus(true);

        Assert.Equal([MonoEventType.Resumed, MonoEventType.FocusGain], events);
        var error = Assert.Throws<InvalidOperationException>(facade.EnablePauseAndFocusEvents);
        Assert.Equal("Can't enable event FocusGain - it is already enabled", error.Message);
    }

    [Fact]
    public void ASceneIsJudgedByItsLastFourLoads()
    {
        var history = new ModuleHistory(new Camera());
        // The loads of 3, 4, 5 and 6 seconds remain: 18 / 4 = 4.5.
        for (var seconds = 1; seconds <= 6; seconds++)
            history.ReportLoadingTime("Menu", seconds);

        Assert.Equal([("Menu", 4.5f)], history.GetAverageLoadingTime());
        Assert.Equal(0, history.GetAverageLoadingTime("Level"));
    }

    [Fact]
    public void ALayerWithoutANameIsTheLastOneWhichNeverCountsAsShown()
    {
        var camera = new Camera();
        Assert.False(camera.LayerCullingIncludes("Nowhere"));

        // The unknown name falls to layer 31, so that bit is cleared along with UI.
        camera.LayerCullingToggle("UI", isOn: false);
        camera.LayerCullingHide("Nowhere");
        Assert.Equal(~Layers.MaskOf(Layers.UI, 31), camera.CullingMask);
    }
}
