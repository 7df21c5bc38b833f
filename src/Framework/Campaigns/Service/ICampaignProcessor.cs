using Dodirov.Ruduzira;

namespace Dodirov.Core;

/// <summary>A game binds one to run chosen campaigns in place of the framework's flows.</summary>
public interface ICampaignProcessor
{
    bool IsCampaignSupported(ICampaign campaign);

    Task<CampaignResult> ProcessCampaign(
        ICampaign campaign,
        string eventName,
        string productType,
        CancellationToken token
    );
}
