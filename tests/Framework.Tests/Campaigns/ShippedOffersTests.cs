/*
 * Gives ShippedCampaigns a list of two good offers and one whose badge address leads nowhere. The
 * good ones must still be returned, and the bad one must be named in a single error.
 */
using Dodirov.Content;
using Dodirov.Ruduzira;
using Dodirov.Vedudarer.Game;

namespace Dodirov.Core.Tests;

public sealed class ShippedOffersTests
{
    [Theory]
    [InlineData("unknown_kind", -1, "content://art/pictures/sample-offer-swap")]
    [InlineData("misspelt_scheme", 0, "contenp://art/pictures/sample-offer-swap")]
    [InlineData("missing_key", 1, "content://Campaigns/Bundles/nothing.json")]
    [InlineData("no_address", 0, "?")]
    public void An_offer_whose_badge_leads_nowhere_is_named_and_passed_over(string name, int kind, string url)
    {
        // Created first, because ShippedCampaigns is given no catalogue and finds its content
        // through the running engine.
        using var engine = new TestEngine(GameCatalogue.Create());
        // Takes the place of the shipped list, so the test knows each offer in it.
        engine.Catalogue.AddText(
            "Campaigns/Offers.json",
            $"[{Offer("shipped", 0, "content://art/pictures/sample-offer-swap")},"
                + $"{Offer("web", 1, "https://cdn.example/badge.json")},"
                + $"{Offer(name, kind, url)}]"
        );

        var offers = new ShippedCampaigns(new RuduziraConfig()).ActiveLtoOffers();

        // The offers come as a set, so the names are sorted before they are compared.
        Assert.Equal(["shipped", "web"], offers.Select(offer => offer.CampaignName).Order());
        Assert.Equal(1, engine.ExpectError($"Can't show the offer {name} of Campaigns/Offers.json"));
    }

    /// <summary>
    /// One name serves as both campaign and spot.
    /// </summary>
    private static string Offer(string name, int kind, string url) =>
        $$$"""
            {"name":"{{{name}}}","spot":"{{{name}}}","startTimeSec":0,"endTimeSec":60,"badgeCreative":{"attributes":null,
            "tag":null,"title":null,"labelText":"Offer","resource":{"type":{{{kind}}},"url":"{{{url}}}"},"placeholder":null,
            "hasTimer":true,"lastMinutesTimer":0}}
            """;
}
