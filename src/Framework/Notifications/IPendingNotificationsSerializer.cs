namespace Dodirov.Core;

/// <summary>Keeps the scheduled notifications from one run to the next.</summary>
public interface IPendingNotificationsSerializer
{
    void Serialize(IReadOnlyList<PendingNotification> notifications);

    /// <returns>None when nothing was kept.</returns>
    IReadOnlyList<IGameNotification>? Deserialize(IGameNotificationsPlatform platform);
}
