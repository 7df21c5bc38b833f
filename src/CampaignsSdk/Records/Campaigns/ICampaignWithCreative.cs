namespace Dodirov.Ruduzira;

/// <summary>A campaign that has a screen.</summary>
public interface ICampaignWithCreative : ICampaign
{
    CampaignScreen Screen { get; }
}
