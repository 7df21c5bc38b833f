namespace Dodirov.Ruduzira;

/// <summary>What the SDK chose to run at a trigger spot.</summary>
public interface ICampaign
{
    CampaignType Type { get; }

    string Name { get; }
}
