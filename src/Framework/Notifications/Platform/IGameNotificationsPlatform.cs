namespace Dodirov.Core;

/// <summary>What the notification service needs of a platform.</summary>
public interface IGameNotificationsPlatform
{
    event Action<IGameNotification>? NotificationReceived;

    IGameNotification CreateNotification();

    /// <summary>Takes only what <see cref="CreateNotification"/> made.</summary>
    void ScheduleNotification(IGameNotification gameNotification);

    void CancelNotification(int id);

    void DismissNotification(int id);

    void CancelAllScheduledNotifications();

    void DismissAllDisplayedNotifications();

    /// <summary>The last one through which the app was opened.</summary>
    IGameNotification? GetLastNotification();

    void OnForeground();

    void OnBackground();

    Task<NotificationAccessState> RequestAccess();

    Task<NotificationAccessState> GetCurrentAccessState();
}
