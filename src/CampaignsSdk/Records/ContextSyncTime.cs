namespace Dodirov.Ruduzira;

/// <summary>The device's and the server's clocks at the SDK's last sync, in unix milliseconds.</summary>
public sealed class ContextSyncTime
{
    public long LocalTimeMillis { get; set; }

    public long RemoteTimeMillis { get; set; }
}
