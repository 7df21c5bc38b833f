namespace Dodirov.Outside;

/// <summary>A notification as the notification centre knows it.</summary>
public sealed record NotificationRecord
{
    public const int NoNumber = -1;

    public string? Title { get; init; }
    public string? Text { get; init; }
    public string? IntentData { get; init; }
    public int Number { get; init; } = NoNumber;
    public bool ShouldAutoCancel { get; init; }

    /// <summary>In local time.</summary>
    public DateTime FireTime { get; init; }

    public string? SmallIcon { get; init; }
    public string? LargeIcon { get; init; }
}
