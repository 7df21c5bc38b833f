namespace Dodirov.Core;

// The notifications that the game registers. A title or a body that is a key of the string table is translated.
public sealed partial class NotificationService
{
    private const int BadgeNumber = 1;
    private const string LocalIntent = "local";

    private readonly List<NotificationRegisterData> _registeredNotifications = [];
    private int _nextRegistrationId;

    /// <summary>Registers a notification for a time of every day, and answers the registration's id.</summary>
    public int RegisterSimpleNotification(
        string title,
        string? body,
        TimeSpan time,
        string data,
        Predicate<DateTime>? condition = null,
        Action? onScheduledAction = null
    ) => Register(NotificationType.Simple, Pattern(title, body, data), time, condition, onScheduledAction);

    public int RegisterSimpleNotification(
        string title,
        TimeSpan time,
        string data,
        Predicate<DateTime>? condition = null,
        Action? onScheduledAction = null
    ) => RegisterSimpleNotification(title, null, time, data, condition, onScheduledAction);

    /// <summary>Registers a notification for some time after each loss of focus, and answers the registration's id.</summary>
    public int RegisterFlexibleNotification(
        string title,
        string? body,
        TimeSpan time,
        string data,
        Predicate<DateTime>? condition = null,
        Action? onScheduledAction = null
    ) => Register(NotificationType.Flexible, Pattern(title, body, data), time, condition, onScheduledAction);

    public int RegisterFlexibleNotification(
        string title,
        TimeSpan time,
        string data,
        Predicate<DateTime>? condition = null,
        Action? onScheduledAction = null
    ) => RegisterFlexibleNotification(title, null, time, data, condition, onScheduledAction);

    public void UnregisterNotification(int id) => _registeredNotifications.RemoveAll(each => each.Id == id);

    public void ClearRegisteredNotifications()
    {
        CancelAllNotifications();
        _registeredNotifications.Clear();
    }

    private int Register(
        NotificationType type,
        NotificationMock pattern,
        TimeSpan time,
        Predicate<DateTime>? condition,
        Action? onScheduledAction
    )
    {
        _registeredNotifications.Add(new(_nextRegistrationId, type, time, pattern, condition, onScheduledAction));
        return _nextRegistrationId++;
    }

    private NotificationMock Pattern(string title, string? body, string data)
    {
        var pattern = new NotificationMock
        {
            Title = TranslateIfKnown(title),
            Body = TranslateIfKnown(body),
            Group = ChannelId,
            SmallIcon = config.SmallIconName,
            LargeIcon = config.LargeIconName,
        };
        pattern.SetIntent(LocalIntent, data);
        return pattern;
    }

    private string? TranslateIfKnown(string? text) =>
        text is not null && localizer.HasTranslate(text) ? localizer.Translate(text) : text;

    private void ScheduleRegisteredSimpleNotifications()
    {
        CancelAllNotifications();
        var today = Clock.Now.Date;
        for (var day = today; day <= today.AddMonths(config.MonthCountToSchedule); day = day.AddDays(1))
            SendRegistered(NotificationType.Simple, day);
    }

    private void SendRegistered(NotificationType type, DateTime from)
    {
        foreach (var registration in _registeredNotifications.FindAll(each => each.Type == type))
        {
            if (registration.Condition?.Invoke(from) != false)
                Send(registration.Notification, from + registration.Time);
            registration.OnScheduledAction?.Invoke();
        }
    }

    private void Send(NotificationMock pattern, DateTime deliveryTime)
    {
        var notification = CreateNotification();
        notification.Title = pattern.Title;
        notification.Body = pattern.Body;
        notification.Group = pattern.Group;
        notification.SmallIcon = pattern.SmallIcon;
        notification.LargeIcon = pattern.LargeIcon;
        notification.Intent = pattern.Intent;
        notification.BadgeNumber = BadgeNumber;
        notification.DeliveryTime = deliveryTime;
        ScheduleNotification(notification);
    }
}
