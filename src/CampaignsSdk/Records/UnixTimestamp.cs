/*
 * Converts between DateTime and Unix time; GetTotalSeconds drops the fraction, so 1.9 seconds
 * after the epoch gives 1, while FromDateTime keeps it.
 */
namespace Dodirov.Ruduzira;

/// <summary>Times counted from the start of 1970, UTC.</summary>
public static class UnixTimestamp
{
    public static DateTime ToDateTime(int seconds) => DateTime.UnixEpoch.AddSeconds(seconds);

    public static double FromDateTime(DateTime time) => (time.ToUniversalTime() - DateTime.UnixEpoch).TotalSeconds;

    public static double GetTotalMilliseconds() => (Clock.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;

    public static int GetTotalSeconds() => (int)FromDateTime(Clock.UtcNow);
}
