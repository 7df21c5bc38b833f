namespace Dodirov.Core;

/// <summary>How a request for a campaign ended.</summary>
public enum CampaignResult
{
    /// <summary>Nothing was run: there was no campaign, it was refused, or its flow broke.</summary>
    None = 0,

    [Obsolete("Use Applied instead")]
    Showed = 1,

    /// <summary>The offer was taken, or the content consumed.</summary>
    Applied = 2,

    [Obsolete("This result was split by Aborted and Declined. Use them instead")]
    Canceled = 3,

    /// <summary>The flow was interrupted before the player decided.</summary>
    Aborted = 4,

    /// <summary>The player closed or refused the offer.</summary>
    Declined = 5,
    NoInternet = 6,

    /// <summary>The campaign could not be shown.</summary>
    Failed = 7,

    /// <summary>The flow goes on by itself, and the service handles its real result.</summary>
    Delayed = 8,
}
