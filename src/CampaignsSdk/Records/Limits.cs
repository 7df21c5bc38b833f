/*
 * Groups the pauses between showings and the caps per session. As a record struct it is copied on
 * assignment, compared by value and zero throughout by default.
 */
namespace Dodirov.Ruduzira;

/// <summary>How often campaigns may be shown.</summary>
public record struct Limits
{
    public double GlobalInterval { get; set; }

    public double SessionsInterval { get; set; }

    public double InterstitialInterval { get; set; }

    public double RewardInterstitialInterval { get; set; }

    public int ImpressionsPerSession { get; set; }

    public int InterstitialsPerSession { get; set; }
}
