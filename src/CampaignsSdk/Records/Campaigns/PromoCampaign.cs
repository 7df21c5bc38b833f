/*
 * Holds a promo's screen, its destination and its link settings. Type must be set by whoever
 * builds the record, as it starts at the enum's zero, Subscription; Destination starts as an
 * Application without a value.
 */
namespace Dodirov.Ruduzira;

/// <summary>Promotes another app or a link.</summary>
public sealed class PromoCampaign : ICampaign, ICampaignWithCreative
{
    public CampaignType Type { get; set; }

    public string Name { get; set; } = "";

    public CampaignScreen Screen { get; set; } = new();

    public Destination Destination { get; set; } = new();

    public string? ItunesLink { get; set; }

    public string? Schemas { get; set; }

    public bool OpenStoreInsideApp { get; set; }

    public string? MediationModel { get; set; }

    public string? RawPromoLink { get; set; }
}
