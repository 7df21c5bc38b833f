/*
 * Checks how an offer's badge follows the offers the SDK reports: its label and countdown, the
 * creative drawn in it, and its hiding once the offer ends or is withdrawn. Each test starts an
 * SdkRig over a SampleData, adds a Badge and calls Publish to replace the offers. sdk.Advance then
 * runs the frames in which the badge loads and counts down.
 */
using System.Text;

namespace Dodirov.Ruduzira.Tests;

public class OfferTests
{
    private const string Url = "https://cdn.example/badge";

    [Fact]
    public void A_badge_shows_its_label_then_counts_down_and_goes()
    {
        var data = new SampleData();
        using var sdk = new SdkRig(data);
        var badge = AddBadge(sdk);

        Publish(data, Offer("sale", SdkRig.ShippedPicture, seconds: 65));
        sdk.Advance(1);
        Assert.Equal("Sale", badge.Title.Value);
        // With 64 seconds left the label stood, as that is more than the one minute of
        // LastMinutesTimer. Now 55.5 of the 65 have passed, and the 9.5 left are shown as 9; the
        // next 10 go past the end.
        sdk.Advance(54.5);
        Assert.Equal("0:0:9", badge.Title.Value);
        sdk.Advance(10);

        Assert.False(badge.Node.Active);
        Assert.Empty(badge.LtoContainer.Children);
    }

    [Theory]
    [InlineData("""{ "root": true, "image": { "color": "#00FF00" } }""")]
    [InlineData(
        """{ "creative": true, "children": [{ "camera": {} }, { "size": [2, 2], "sprite": { "sprite": "art/ui/square", "color": "#00FF00" } }] }"""
    )]
    public void A_bundle_badge_is_drawn_placed_or_filmed(string bundle)
    {
        var data = new SampleData();
        using var sdk = new SdkRig(data);
        sdk.Host.Network.Serve(Url, Encoding.UTF8.GetBytes(bundle));
        AddBadge(sdk);

        Publish(data, Offer("sale", Url, type: CreativeResource.ArtifactType.Bundle));
        sdk.Advance(1);

        Assert.Equal(Color.Green, sdk.PixelAt(270 + 40, 480 + 40));
    }

    [Fact]
    public void An_offer_removed_while_its_badge_loads_never_shows_and_removing_another_hides_nothing()
    {
        var data = new SampleData();
        using var sdk = new SdkRig(data);
        sdk.Host.Network.Serve(Url, SdkRig.Png());
        var badge = AddBadge(sdk);

        // No frame runs between these two calls, so the offer is withdrawn before its picture can
        // arrive.
        Publish(data, Offer("brief", Url));
        Publish(data);
        sdk.Advance(1);
        Assert.False(badge.Node.Active);
        Assert.Empty(badge.LtoContainer.Children);

        Publish(data, Offer("old", Url), Offer("new", Url));
        Publish(data, Offer("new", Url));
        sdk.Advance(1);
        Assert.Equal(("new", true), (badge.Offer?.CampaignName, badge.Node.Active));
    }

    /// <summary>
    /// The end is counted from the clock at the moment of the call, so the rig must be running
    /// first. The default of 600 seconds outlasts every test here that uses it, and Spot must equal
    /// the name given in AddBadge.
    /// </summary>
    private static LtoInfo Offer(
        string name,
        string url,
        int seconds = 600,
        CreativeResource.ArtifactType type = default
    ) =>
        new()
        {
            CampaignName = name,
            Spot = "spot",
            EndTime = Clock.UtcNow.AddSeconds(seconds),
            BadgeCreative = new()
            {
                LabelText = "Sale",
                LastMinutesTimer = 1,
                Resource = new() { Url = url, Type = type },
            },
        };

    /// <summary>The emulation reports its offers whenever it is asked to complete one.</summary>
    private static void Publish(SampleData data, params LtoInfo[] offers)
    {
        data.Offers.Clear();
        data.Offers.AddRange(offers);
        // No offer here is called "none", so the call completes nothing and only brings on the
        // report, which is why the list is changed first.
        RuduziraManager.Lto.CompleteActiveLto("none");
    }

    private static Badge AddBadge(SdkRig sdk)
    {
        // Arguments are evaluated in order, so the out variables are set by the time the Badge,
        // built last, takes them.
        var template = new NodeTemplate<Badge>(() =>
            new RectNode()
                .Add(
                    new RectNode()
                        .Add(new RectNode().As(out var holder), new RectNode().With(new Text().As(out var title)))
                        .As(out var content)
                )
                .With(
                    new Button().As(out var button),
                    new Badge
                    {
                        Content = content,
                        LtoContainer = holder,
                        Title = title,
                        Button = button,
                    }
                )
        );
        return LimitedTimeOfferBase.Instantiate(
            "spot",
            template,
            sdk.Add(new RectNode().With(new Canvas())),
            worldPositionStays: false
        );
    }

    /// <summary>
    /// Adds only an empty click handler, so the tests see the base class's own behaviour.
    /// </summary>
    private sealed class Badge : LimitedTimeOfferBase
    {
        protected override void OnButtonClick() { }
    }
}
