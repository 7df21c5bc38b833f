namespace Dodirov.Core;

/// <summary>A local notification, whichever platform is to show it.</summary>
public interface IGameNotification
{
    /// <summary>With none, the platform chooses one when the notification is scheduled.</summary>
    int? Id { get; set; }

    string? Title { get; set; }
    string? Body { get; set; }
    string? Subtitle { get; set; }

    /// <summary>Comes back when the app is opened through the notification; see <see cref="NotificationIntent"/>.</summary>
    string? Intent { get; set; }

    /// <summary>The id of the channel.</summary>
    string? Group { get; set; }

    int? BadgeNumber { get; set; }
    bool ShouldAutoCancel { get; set; }

    /// <summary>In local time.</summary>
    DateTime? DeliveryTime { get; set; }

    /// <summary>Whether it has been handed to the platform.</summary>
    bool Scheduled { get; }

    string? SmallIcon { get; set; }
    string? LargeIcon { get; set; }
}
