using System.Diagnostics.CodeAnalysis;

namespace Dodirov.Harness;

/// <summary>A machine with no display, whose clock moves only when a test moves it.</summary>
public sealed class TestHost(PlatformFacts facts) : IHost
{
    private readonly Queue<HostEvent> _events = [];

    public PlatformFacts Facts { get; set; } = facts;

    public TimeSpan Uptime { get; private set; }

    /// <summary>Where the clock of a fresh data folder starts.</summary>
    public static readonly DateTime FirstStart = new(2026, 3, 2, 12, 0, 0, DateTimeKind.Utc);

    public DateTime UtcNow { get; set; } = FirstStart;

    public Vector2Int ScreenSize { get; set; } = new(540, 960);

    public string Clipboard { get; set; } = "";

    public List<string> OpenedUrls { get; } = [];

    public RecordedSound Sound { get; } = new();

    public TestNetwork Network { get; } = new();

    public TestDisk Disk { get; } = new();

    Disk IHost.Disk => Disk;

    ISoundOutput IHost.Sound => Sound;

    /// <summary>Takes the place of <see cref="Network"/>, for a test with a server of its own.</summary>
    public HttpMessageHandler? RealNetwork { get; set; }

    HttpMessageHandler IHost.Network => RealNetwork ?? Network;

    public void Pass(TimeSpan time)
    {
        Uptime += time;
        UtcNow += time;
    }

    /// <summary>Queues an event for the next frame.</summary>
    public void Send(HostEvent hostEvent) => _events.Enqueue(hostEvent);

    /// <summary>False stands for a machine with nothing to open a link with.</summary>
    public bool CanOpenUrls { get; set; } = true;

    public bool OpenUrl(Uri url)
    {
        if (CanOpenUrls)
            OpenedUrls.Add(url.OriginalString);
        return CanOpenUrls;
    }

    public bool TryTakeEvent([NotNullWhen(true)] out HostEvent? hostEvent) => _events.TryDequeue(out hostEvent);
}
