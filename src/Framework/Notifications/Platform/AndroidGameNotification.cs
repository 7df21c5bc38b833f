using Dodirov.Outside;

namespace Dodirov.Core;

/// <summary>A notification for the notification centre. It has no subtitle, and always a delivery time.</summary>
public sealed class AndroidGameNotification : IGameNotification
{
    public AndroidGameNotification() { }

    public AndroidGameNotification(SentNotification delivered) =>
        (Record, Id, Group) = (delivered.Record, delivered.Id, delivered.Channel);

    public NotificationRecord Record { get; private set; } = new();

    public int? Id { get; set; }

    public string? Group { get; set; }

    public bool Scheduled { get; private set; }

    public string? Title
    {
        get => Record.Title;
        set => Record = Record with { Title = value };
    }

    public string? Body
    {
        get => Record.Text;
        set => Record = Record with { Text = value };
    }

    public string? Subtitle
    {
        get => null;
        set { }
    }

    public string? Intent
    {
        get => Record.IntentData;
        set => Record = Record with { IntentData = value };
    }

    public int? BadgeNumber
    {
        get => Record.Number == NotificationRecord.NoNumber ? null : Record.Number;
        set => Record = Record with { Number = value ?? NotificationRecord.NoNumber };
    }

    public bool ShouldAutoCancel
    {
        get => Record.ShouldAutoCancel;
        set => Record = Record with { ShouldAutoCancel = value };
    }

    public DateTime? DeliveryTime
    {
        get => Record.FireTime;
        set => Record = Record with { FireTime = value ?? throw new ArgumentNullException(nameof(value)) };
    }

    public string? SmallIcon
    {
        get => Record.SmallIcon;
        set => Record = Record with { SmallIcon = value };
    }

    public string? LargeIcon
    {
        get => Record.LargeIcon;
        set => Record = Record with { LargeIcon = value };
    }

    internal void OnScheduled() => Scheduled = true;
}
