using Dodirov.Outside;

namespace Dodirov.Core;

/// <summary>Notifications by way of the notification centre. The first channel is the default one.</summary>
public sealed class AndroidNotificationsPlatform : IGameNotificationsPlatform<AndroidGameNotification>, IDisposable
{
    private readonly INotificationCentre _centre;

    public AndroidNotificationsPlatform(
        INotificationCentre centre,
        params IEnumerable<GameNotificationChannel> channels
    )
    {
        _centre = centre;
        centre.Received += OnLocalNotificationReceived;
        foreach (var channel in channels)
        {
            DefaultChannelId ??= channel.Id;
            centre.RegisterChannel(channel.ToNative());
        }
    }

    public event Action<IGameNotification>? NotificationReceived;

    public string? DefaultChannelId { get; }

    public AndroidGameNotification CreateNotification() => new() { Group = DefaultChannelId };

    public void ScheduleNotification(AndroidGameNotification gameNotification)
    {
        ArgumentNullException.ThrowIfNull(gameNotification);
        gameNotification.Id = _centre.Send(gameNotification.Record, gameNotification.Group, gameNotification.Id);
        gameNotification.OnScheduled();
    }

    public void ScheduleNotification(IGameNotification gameNotification)
    {
        ArgumentNullException.ThrowIfNull(gameNotification);
        ScheduleNotification(
            gameNotification as AndroidGameNotification
                ?? throw new InvalidOperationException(
                    "Notification provided to ScheduleNotification isn't an AndroidGameNotification."
                )
        );
    }

    public void CancelNotification(int id) => _centre.CancelScheduled(id);

    public void DismissNotification(int id) => _centre.CancelDisplayed(id);

    public void CancelAllScheduledNotifications() => _centre.CancelAllScheduled();

    public void DismissAllDisplayedNotifications() => _centre.CancelAllDisplayed();

    public AndroidGameNotification? GetLastNotification() => _centre.LastOpened is { } opened ? new(opened) : null;

    public void OnForeground() { }

    public void OnBackground() { }

    public async Task<NotificationAccessState> RequestAccess() => AccessOf(await _centre.RequestPermission());

    public Task<NotificationAccessState> GetCurrentAccessState() => Task.FromResult(AccessOf(_centre.IsPermitted));

    public void Dispose() => _centre.Received -= OnLocalNotificationReceived;

    IGameNotification IGameNotificationsPlatform.CreateNotification() => CreateNotification();

    IGameNotification? IGameNotificationsPlatform.GetLastNotification() => GetLastNotification();

    private static NotificationAccessState AccessOf(bool isAllowed) =>
        isAllowed ? NotificationAccessState.Granted : NotificationAccessState.Declined;

    private void OnLocalNotificationReceived(SentNotification delivered) =>
        NotificationReceived?.Invoke(new AndroidGameNotification(delivered));
}
