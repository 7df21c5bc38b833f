/*
 * Builds canned answers for the demonstration to show in place of real campaigns. CampaignFor
 * picks a factory by event name and calls it at each request. ActiveLtoOffers makes the timed
 * badges and GetCurrentFeatures lays their spots out on two sides, so these two must agree on the
 * spot names. GetDefaultFeatures carries the gift and chest settings as JSON text. Apart from the
 * injected config and the picture addresses, which are worked out once for the type, this class
 * holds no state between calls.
 */
using Dodirov.Core;
using Dodirov.Core.Templates.LevelBased;
using Dodirov.Ruduzira;
using Newtonsoft.Json;
using Context = System.Collections.Generic.Dictionary<string, object?>;
using RuduziraConfig = Dodirov.Core.RuduziraConfig;

namespace Dodirov.Prototype.Gameplay;

/// <summary>The campaigns, offers and features with which the SDK's emulation answers the demonstration.</summary>
public class RuduziraDefaultMoq(RuduziraConfig config) : RuduziraEditorMoq
{
    /// <summary>
    /// Tied to the spot lists in GetCurrentFeatures, which name main_lto_1 to main_lto_8: a ninth
    /// offer would get a spot that neither side lists.
    /// </summary>
    private const int OfferCount = 8;
    private const string BadgeLabel = "Moq LtoInfo";

    // The gift and the chest pay in a currency that the demonstration's wallet holds, or they would give nothing.
    private const string Coins = "coins";

    private static readonly string PromoPicture = ShippedCreative.UrlOf("art/pictures/sample-promo");
    private static readonly string ImageBadge = ShippedCreative.UrlOf("art/pictures/sample-offer-swap");
    private static readonly string BundleBadge = ShippedCreative.UrlOf("Campaigns/Bundles/badge-shift.json");

    /// <summary>
    /// The two names from the config are known only at run time, so they need guards instead of
    /// constant patterns. They stand last: a configured name equal to a literal above gets the
    /// literal's campaign, and if both configured names were the same, the banner would win. An
    /// event that matches nothing, such as DemoCoinsRefill under a config that does not use that
    /// name, gets null. The custom parameters play no part in the choice.
    /// </summary>
    public override ICampaign? CampaignFor(string eventName, Context? customParams) =>
        eventName switch
        {
            "shop_inapp" => Store(),
            RuduziraConfig.ProgressChestEvent => SampleCampaigns.DoubleBonus(eventName, "chest_bonus", "chest_reward"),
            RuduziraConfig.DailyGiftEvent => SampleCampaigns.DoubleBonus(eventName, "gift_bonus", "gift_reward"),
            "pause_screen_menu" or "menu_open_win_screen" => CrossPromo(),
            "pause_screen_restart" => Interstitial(),
            Core.Templates.LevelBased.GameplayNumbersMechanicPanel.DemoCellsRefill => CellsRefill(),
            "lose_screen_revive" => Revive(),
            _ when eventName == config.BannerDefaultEvent => new BannerCampaign
            {
                Name = eventName,
                Position = BannerPosition.Bottom,
            },
            _ when eventName == config.InterstitialShowedEvent => InApp(),
            _ => null,
        };

    /// <summary>Eight offers that start now and end ten seconds apart.</summary>
    public override HashSet<LtoInfo>? ActiveLtoOffers()
    {
        // Read once, so that all the offers share one start and their ends keep exact steps: offer
        // 1 ends at now + 10 s, offer 8 at now + 80 s. Each call reads the clock again, so the
        // offers it returns have their full time ahead of them.
        var now = Clock.UtcNow;
        return
        [
            .. Enumerable
                .Range(1, OfferCount)
                .Select(number => new LtoInfo
                {
                    CampaignName = $"spr t{number}",
                    Spot = $"main_lto_{number}",
                    StartTime = now,
                    EndTime = now.AddSeconds(10 * number),
                    BadgeCreative = new()
                    {
                        LabelText = BadgeLabel,
                        HasTimer = true,
                        Resource = number is 2 or 3
                            ? new() { Type = CreativeResource.ArtifactType.Image, Url = ImageBadge }
                            : new() { Type = CreativeResource.ArtifactType.Bundle, Url = BundleBadge },
                    },
                }),
        ];
    }

    /// <summary>
    /// Both values are JSON strings, not nested objects as in lto_positions, so the property names
    /// of the two models become part of the text that a reader has to parse.
    /// </summary>
    public override Context GetDefaultFeatures() =>
        new()
        {
            ["daily_gift_config"] = JsonConvert.SerializeObject(GetDailyGiftConfig()),
            ["progress_chest_config"] = JsonConvert.SerializeObject(GetProgressChestConfig()),
        };

    public override Context GetCurrentFeatures()
    {
        // The entry below goes into the very dictionary that the base returns, replacing any
        // lto_positions already there; a new one is made only when the base gives null.
        var features = base.GetCurrentFeatures() ?? [];
        features["lto_positions"] = new Context
        {
            ["left"] = new List<string> { "main_lto_1", "main_lto_2", "main_lto_3", "main_lto_4" },
            ["right"] = new List<string> { "main_lto_5", "main_lto_6", "main_lto_7", "main_lto_8" },
        };
        return features;
    }

    /// <summary>
    /// Two entries with one reward each: 10 coins, then 20.
    /// </summary>
    private static List<DailyGiftModel> GetDailyGiftConfig() =>
        [new(0, 10, [new(Coins, 10)]), new(1, 20, [new(Coins, 20)])];

    private static List<ProgressChestModel> GetProgressChestConfig() =>
        [new(0, 3, [new(Coins, 25)]), new(1, 5, [new(Coins, 5)])];

    /// <summary>
    /// Answers shop_inapp with one consumable and one non-consumable product, whose contexts share
    /// the same keys: priority, title and a list of items.
    /// </summary>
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
                            // A literal of its own: changing the Coins constant does not reach the
                            // products here or in CellsRefill.
                            ["bonus"] = "coins",
                            ["count"] = 10000,
                            ["size"] = "m",
                        },
                    },
                },
            },
            // A product without a context would leave the whole page unbuilt.
            new InAppProduct
            {
                ProductID = "pack_stars",
                IsConsumable = false,
                Context = new()
                {
                    ["priority"] = 2,
                    ["title"] = "For Collectors",
                    ["items"] = new List<Context>
                    {
                        new()
                        {
                            ["bonus"] = "stars",
                            ["count"] = 100,
                            ["size"] = "m",
                        },
                    },
                },
            }
        );

    /// <summary>
    /// Serves both the pause menu event and the win screen event under one fixed name, so the
    /// campaign alone does not tell which of them asked. One picture fills both orientations.
    /// </summary>
    private static PromoCampaign CrossPromo() =>
        new()
        {
            Type = CampaignType.CrossPromo,
            Name = "Editor Moq CrossPromo Campaign",
            Destination = new() { Type = DestinationType.Application, Value = "com.dodirov.duvodor" },
            Screen = new()
            {
                Type = ScreenType.Image,
                ScreenId = "FullScreen",
                Attributes = [],
                PortraitUrl = PromoPicture,
                LandscapeUrl = PromoPicture,
                Opacity = 70,
            },
        };

    private static InterstitialCampaign Interstitial() =>
        new()
        {
            Type = CampaignType.Interstitial,
            Name = "inter_popup",
            Screen = new()
            {
                Type = SplashscreenType.Popup,
                ExactTime = 3,
                Timeout = 10,
            },
        };

    /// <summary>
    /// Requested by the cells button of GameplayNumbersMechanicPanel. Whatever its name suggests,
    /// it is a rewarded video by both class and Type, with a single product that lists 4646 coins.
    /// </summary>
    private static RewardedVideoCampaign CellsRefill() =>
        new()
        {
            Type = CampaignType.RewardedVideo,
            Name = "editor_inapp_single_offer",
            Screen = new() { ScreenId = "cells_refill" },
            Products =
            [
                new()
                {
                    ProductID = "no_ui",
                    Context = new()
                    {
                        ["items"] = new List<Context>
                        {
                            new() { ["bonus"] = "coins", ["count"] = 4646 },
                        },
                    },
                },
            ],
        };

    /// <summary>
    /// The one product is left empty, since a revive is no item to pay out: the level goes on when
    /// GameplayController receives the Revive answer and calls OnRevive on the mechanic.
    /// </summary>
    private static RewardedVideoCampaign Revive() =>
        new()
        {
            Type = CampaignType.RewardedVideo,
            Name = "revive",
            Screen = new() { Type = ScreenType.NoUI },
            Products = [new()],
        };

    /// <summary>
    /// Reached only through the configured interstitial-showed event, so a change of that name in
    /// the config moves this campaign with it.
    /// </summary>
    private static InAppCampaign InApp() =>
        new()
        {
            Type = CampaignType.InApp,
            Name = "editor_inapp_custom",
            Screen = new() { Type = ScreenType.Custom },
            Products = [new()],
        };
}
