namespace Dodirov.Ruduzira;

public interface ICampaignWithCreative
{
    CampaignScreen Screen { get; }
}
