namespace Dodirov.Core;

/// <summary>A notification that lives in memory only, as the pattern for those of a registration.</summary>
public sealed class NotificationMock : IGameNotification
{
    public int? Id { get; set; }
    public string? Title { get; set; }
    public string? Body { get; set; }
    public string? Subtitle { get; set; }
    public string? Intent { get; set; }
    public string? Group { get; set; }
    public int? BadgeNumber { get; set; }
    public bool ShouldAutoCancel { get; set; }
    public DateTime? DeliveryTime { get; set; }
    public bool Scheduled => false;
    public string? SmallIcon { get; set; }
    public string? LargeIcon { get; set; }
}
