/*
 * Checks that the consent in the profile reaches the Facebook SDK on loading and again when it
 * changes, whether or not the SDK was running before. Calls to the SDK are read from the engine's
 * record, those to Java from FakeJava.
 */
using Dodirov.Outside;

namespace Dodirov.Core.Tests;

public sealed class FacebookInstallerTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheUseOfDataFollowsConsentAlsoWhenTheSdkWasAlreadyStarted(bool isStarted)
    {
        using var java = new FakeJava();
        using var engine = new TestEngine(facts: facts => facts with { Kind = PlatformKind.Android });
        var profile = new CommonProfile { Gdpr = { Value = GdprState.Declined } };
        var facebook = new FacebookStandIn(new OutsideRecord()) { IsInitialized = isStarted };
        engine.Await(new FacebookInstaller(profile, facebook).Load());

        Assert.Equal([false], AdvertiserIdCollection(engine));
        // Declined consent sends the "LDU" option with two numbers; consent given later sends an
        // empty list alone.
        Assert.Equal([(string[])["LDU"], 1, 1000], DataProcessing(java));
        Assert.Contains("activate", engine.CallsTo("facebook").Select(call => call.Call));

        profile.Gdpr.Value = GdprState.Applied;
        // This list grows with every call, whereas DataProcessing shows just the latest arguments.
        Assert.Equal([false, true], AdvertiserIdCollection(engine));
        Assert.Equal([(string[])[]], DataProcessing(java));
    }

    private static List<bool> AdvertiserIdCollection(TestEngine engine) =>
        [
            .. engine
                .CallsTo("facebook")
                .Where(call => call.Call == "advertiser-id-collection")
                .Select(call => (bool)call.Arguments!["isOn"]!),
        ];

    private static object?[] DataProcessing(FakeJava java) =>
        java.Class("com.facebook.ads.AdSettings").ArgumentsOf("setDataProcessingOptions");
}
