namespace Dodirov.Outside;

/// <summary>The platform's keeper of local notifications.</summary>
public interface INotificationCentre
{
    /// <summary>Raised for a notification that falls due while the app runs.</summary>
    event Action<SentNotification>? Received;

    bool IsPermitted { get; }

    /// <summary>The last notification through which the player opened the app.</summary>
    SentNotification? LastOpened { get; }

    Task<bool> RequestPermission();

    void RegisterChannel(NotificationChannel channel);

    /// <returns>The given id, or else the one that the centre chose.</returns>
    int Send(NotificationRecord notification, string? channel, int? id);

    void CancelScheduled(int id);

    void CancelDisplayed(int id);

    void CancelAllScheduled();

    void CancelAllDisplayed();
}
