/*
 * Asks the emulated campaign source directly which campaign a spot gets, without launching a game.
 * The theory checks one spot per row, from the campaign down to the single item in its product;
 * the fact covers the interstitial spot and one that has no campaign.
 */
using Dodirov.Ruduzira;
using Dodirov.Vedudarer.Game;
using Context = System.Collections.Generic.Dictionary<string, object?>;

namespace Dodirov.Playthroughs;

/// <summary>What the SDK's emulation offers at the game's own spots: the refills and the revive.</summary>
public sealed class SampleCampaignTests
{
    private readonly RuduziraDefaultMoq _source = new(new Core.RuduziraConfig());

    [Theory]
    [InlineData("shift_tapped", "editor_inapp_single_offer", ScreenType.Custom, "shift_refill", "shift", 10)]
    [InlineData("swap_tapped", "editor_inapp_single_offer", ScreenType.Custom, "swap_refill", "swap", 10)]
    [InlineData("lose_screen_revive", "revive", ScreenType.NoUI, null, "moves", 3)]
    public void A_booster_or_move_spot_offers_its_currency_by_its_wire_name_for_an_advert(
        string spot,
        string name,
        ScreenType screen,
        string? screenId,
        string bonus,
        int count
    )
    {
        var campaign = Assert.IsType<RewardedVideoCampaign>(_source.CampaignFor(spot, null));
        Assert.Equal((CampaignType.RewardedVideo, name), (campaign.Type, campaign.Name));
        Assert.Equal(screen, campaign.Screen.Type);
        // The revive's row gives null, which leaves its screen id unchecked rather than expected
        // to be null.
        if (screenId is not null)
            Assert.Equal(screenId, campaign.Screen.ScreenId);
        var product = Assert.Single(campaign.Products);
        // Single both checks that there is exactly one and returns it, so a second item would fail
        // here.
        var item = Assert.Single(Assert.IsType<List<Context>>(product.Context!["items"]));
        Assert.Equal(("no_ui", bonus, count), (product.ProductID, item["bonus"], item["count"]));

        // Asking again for the same spot must give a new object, not one shared campaign.
        Assert.NotSame(campaign, _source.CampaignFor(spot, null));
    }

    [Fact]
    public void The_interstitial_spot_offers_the_in_app_sample_and_an_unknown_spot_nothing()
    {
        var config = new Core.RuduziraConfig();
        Assert.IsType<InAppCampaign>(_source.CampaignFor(config.InterstitialShowedEvent, null));
        Assert.Null(_source.CampaignFor("menu_open_win_screen", null));
        Assert.Empty(_source.GetDefaultFeatures());
    }
}
