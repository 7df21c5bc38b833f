/*
 * Holds a message's name and screen but no products, so RuduziraPresenter reports its clicks
 * whatever their index.
 */
namespace Dodirov.Ruduzira;

/// <summary>Shows a message.</summary>
public sealed class NotificationCampaign : ICampaign, ICampaignWithCreative
{
    public CampaignType Type { get; set; } = CampaignType.Notification;

    public string Name { get; set; } = "";

    public CampaignScreen Screen { get; set; } = new();
}
