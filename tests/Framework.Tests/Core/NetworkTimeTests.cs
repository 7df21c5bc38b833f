/*
 * Checks that the network clock takes its offset from the plugin's time sync, using a fake Java
 * side on an engine posing as Android. The plugin's callback arrives on another thread, and its
 * effect shows only after the engine steps.
 */
using Dodirov.Content;
using Dodirov.Outside;
using Dodirov.Ruduzira;

namespace Dodirov.Core.Tests;

public sealed class NetworkTimeTests
{
    [Theory]
    [InlineData(5000L, 6000L, 1, true)]
    [InlineData(5000L, 0L, 0, false)]
    public void TheClockFollowsACompleteSyncAndIsProtectedOnTheMainThread(
        long local,
        long remote,
        int secondsAhead,
        bool isProtected
    )
    {
        using var engine = new TestEngine(
            GameCatalogue.Create(),
            facts: facts => facts with { Kind = PlatformKind.Android }
        );
        using var java = new FakeJava();
        var time = new NetworkTimeService();
        engine.Await(time.Load());
        Assert.Equal(Clock.UtcNow, time.UtcNow);

        var native = new FakeJavaObject
        {
            ["isInitialized"] = true,
            ["getActiveLtoOffers"] = "[]",
            ["getContextSyncTime"] = new FakeJavaObject
            {
                ["getLocalTimeMillis"] = local,
                ["getRemoteTimeMillis"] = remote,
            },
        };
        java.Class("com.dodirov.ruduzira.plugin.RuduziraManager")["getInstance"] = native;
        RuduziraManager.Initialize(new() { AppName = "app" });
        var sdk = new Thread(() => ((JavaProxy)native.ArgumentsOf("setConfigLoadedCallback")[0]!).Invoke("onLoaded"));
        sdk.Start();
        // Joining proves the callback has finished, so the unprotected state checked next is due
        // to the main thread not having stepped yet.
        sdk.Join();
        Assert.False(time.IsNetworkTimeProtected.Value);

        engine.Step(2);
        Assert.Equal(isProtected, time.IsNetworkTimeProtected.Value);
        time.MarkAsUnprotected();
        // The offset is remote minus local: 6000 - 5000 milliseconds puts the clock 1 second
        // ahead. A remote time of 0 gives no offset.
        Assert.Equal(Clock.UtcNow.AddSeconds(secondsAhead), time.UtcNow);
    }
}
