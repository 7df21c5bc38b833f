namespace Dodirov.Core;

/// <summary>Real time that stands still while the app is paused, so that a pause does not count as loading.</summary>
internal sealed class UnpausedClock
{
    private double _pausedTotal;
    private double? _pausedSince;

    public double Seconds => (_pausedSince ?? Clock.RealTime) - _pausedTotal;

    public void SetPaused(bool isPaused)
    {
        _pausedTotal += Clock.RealTime - _pausedSince ?? 0;
        _pausedSince = isPaused ? Clock.RealTime : null;
    }
}
