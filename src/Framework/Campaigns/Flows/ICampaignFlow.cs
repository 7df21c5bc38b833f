using Dodirov.Ruduzira;

namespace Dodirov.Core;

/// <summary>Takes one class of campaign from its spot to its result.</summary>
internal interface ICampaignFlow
{
    bool Handles(ICampaign campaign);

    Task<CampaignResult> Show(CampaignRun run);
}
