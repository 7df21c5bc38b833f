namespace Dodirov.Utilities;

/// <summary>The delays between retries: the n-th is base × (2ⁿ − 1) / 2 milliseconds, up to a cap.</summary>
public sealed class ExponentialBackoff(ulong delayMilliseconds, ulong maxDelayMilliseconds)
{
    private const uint MaxExponent = 30;

    public uint Retries { get; private set; }
    public uint Pow => 1u << (int)Math.Min(Retries, MaxExponent);

    public ulong NextDelay()
    {
        Retries++;
        return Math.Min(delayMilliseconds * (Pow - 1) / 2, maxDelayMilliseconds);
    }

    public void Reset() => Retries = 0;
}
