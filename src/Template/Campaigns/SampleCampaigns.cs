/*
 * Assembles mixed campaigns in memory from a screen id and a list of products. DoubleBonus
 * prepares a bonus and a reward product, each with a title in its context, and hands them to
 * Mixed, which fills in the campaign itself.
 */
using Dodirov.Ruduzira;

namespace Dodirov.Core.Templates.LevelBased;

/// <summary>Builders of the campaigns that the sample campaign sources of the template and the game have in common.</summary>
public static class SampleCampaigns
{
    public static MixedCampaign DoubleBonus(string screenId, string bonusId, string rewardId) =>
        Mixed(
            "Bonus Rewarded Campaign",
            screenId,
            new BonusProduct
            {
                ProductID = bonusId,
                Context = new() { ["title"] = "BONUS" },
            },
            new RewardProduct
            {
                ProductID = rewardId,
                Context = new() { ["title"] = "REWARD" },
            }
        );

    /// <summary>
    /// Separate arguments are gathered into a new list, but a ready-made list becomes Products
    /// itself, so later changes to it show in the campaign.
    /// </summary>
    public static MixedCampaign Mixed(string name, string screenId, params List<ICampaignProduct> products) =>
        new()
        {
            Type = CampaignType.Mixed,
            Name = name,
            Screen = new() { ScreenId = screenId },
            Products = products,
        };
}
