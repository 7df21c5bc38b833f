/*
 * Answers a spot's name with a sample campaign built on the spot, or with null when the game has
 * none for it. CampaignFor picks the campaign, and the private methods below build those that
 * SampleCampaigns does not make whole. ShippedCampaigns falls back on this lookup when the content
 * folder has no file for a spot.
 */
using Dodirov.Core.Templates.LevelBased;
using Dodirov.Ruduzira;
using Dodirov.Utilities;
using Context = System.Collections.Generic.Dictionary<string, object?>;

namespace Dodirov.Vedudarer.Game;

/// <summary>The campaigns with which the SDK's emulation answers the game's spots.</summary>
public class RuduziraDefaultMoq(Core.RuduziraConfig config) : RuduziraEditorMoq
{
    /// <summary>
    /// The tapped spots must keep the same text as the constants in VedudarerEvents, or a press
    /// with an empty balance finds no campaign here. The interstitial's name is read from the
    /// config at run time, so it needs a guard instead of a constant pattern, and it is compared
    /// only after the fixed names have failed to match.
    /// </summary>
    public override ICampaign? CampaignFor(string eventName, Context? customParams) =>
        eventName switch
        {
            "shop_inapp" => Store(),
            Core.RuduziraConfig.ProgressChestEvent => SampleCampaigns.DoubleBonus(
                eventName,
                "chest_bonus",
                "chest_reward"
            ),
            Core.RuduziraConfig.DailyGiftEvent => SampleCampaigns.DoubleBonus(eventName, "gift_bonus", "gift_reward"),
            "pause_screen_menu" => CrossPromo(),
            "swap_tapped" => Refill("swap_refill", CurrencyType.Swap),
            "shift_tapped" => Refill("shift_refill", CurrencyType.Shift),
            "lose_screen_revive" => Rewarded("revive", new() { Type = ScreenType.NoUI }, CurrencyType.Moves, 3),
            _ when eventName == config.InterstitialShowedEvent => NoAdverts(),
            _ => null,
        };

    private static MixedCampaign Store() =>
        SampleCampaigns.Mixed(
            "menu_in_app_store",
            "menu_store",
            new InAppProduct
            {
                ProductID = "pack_s",
                IsConsumable = true,
                Context = new()
                {
                    ["priority"] = 1,
                    ["title"] = "For Beginners",
                    ["items"] = new List<Context>
                    {
                        new()
                        {
                            ["bonus"] = "coins",
                            ["count"] = 10000,
                            ["size"] = "m",
                        },
                    },
                },
            },
            new InAppProduct()
        );

    private static PromoCampaign CrossPromo()
    {
        // One picture serves both orientations.
        var picture = ShippedCreative.UrlOf("art/pictures/sample-promo");
        return new()
        {
            Type = CampaignType.CrossPromo,
            Name = "Editor Moq CrossPromo Campaign",
            Destination = new() { Type = DestinationType.Application, Value = "com.dodirov.duvodor" },
            Screen = new()
            {
                Type = ScreenType.Image,
                ScreenId = "FullScreen",
                Attributes = [],
                PortraitUrl = picture,
                LandscapeUrl = picture,
                Opacity = 70,
            },
        };
    }

    /// <summary>
    /// The screen id must equal the id in VedudarerScreenIds under which the refill panel is bound.
    /// A press on an empty swap button thus leads to "swap_refill" and an offer of 10 swaps.
    /// </summary>
    private static RewardedVideoCampaign Refill(string screenId, CurrencyType booster) =>
        Rewarded("editor_inapp_single_offer", new() { ScreenId = screenId }, booster, 10);

    /// <summary>
    /// The reward is a single item whose bonus is the currency's Description text: the revive
    /// passes Moves and 3, which gives the bonus "moves" with a count of 3. Changing a Description
    /// in CurrencyType therefore changes what these campaigns name.
    /// </summary>
    private static RewardedVideoCampaign Rewarded(
        string name,
        CampaignScreen screen,
        CurrencyType currency,
        int count
    ) =>
        new()
        {
            Type = CampaignType.RewardedVideo,
            Name = name,
            Screen = screen,
            Products =
            [
                new()
                {
                    ProductID = "no_ui",
                    Context = new()
                    {
                        ["items"] = new List<Context>
                        {
                            new() { ["bonus"] = currency.ToDescription(), ["count"] = count },
                        },
                    },
                },
            ],
        };

    private static InAppCampaign NoAdverts() =>
        new()
        {
            Type = CampaignType.InApp,
            Name = "editor_inapp_custom",
            Products = [new()],
        };
}
