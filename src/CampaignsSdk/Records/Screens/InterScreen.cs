namespace Dodirov.Ruduzira;

/// <summary>What is shown before an interstitial, and for how many seconds.</summary>
public record struct InterScreen
{
    public SplashscreenType Type { get; set; }

    public double MinTime { get; set; }

    public double MaxTime { get; set; }

    public double ExactTime { get; set; }

    public double Timeout { get; set; }

    public bool IsForced { get; set; }
}
