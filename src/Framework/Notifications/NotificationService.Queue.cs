/*
 * Moves notifications between the pending list, the platform and the saved file as the app comes
 * and goes. ScheduleNotification fills _pending; in queue mode the platform gets the entries from
 * FlushQueue, when the app goes to the background, and Tick drops those that expire before.
 * OnBackgrounding then saves what IsWorthSaving lets through. OnForegrounding cancels what is
 * scheduled, empties the list and, depending on the mode flags, refills it from the saved file.
 */
namespace Dodirov.Core;

// The list of pending notifications, and when they reach the platform.
public sealed partial class NotificationService : ITickable
{
    private static readonly TimeSpan MinimumNotificationTime = TimeSpan.FromSeconds(2);

    private List<PendingNotification> _pending = [];
    private (int? Id, DateTime? Time)? _reportedOpening;
    private int _counter;

    /// <summary>Raised for a notification that is delivered while the app has focus.</summary>
    public event Action<PendingNotification>? LocalNotificationDelivered;

    /// <summary>Raised for a queued notification whose time has passed.</summary>
    public event Action<PendingNotification>? LocalNotificationExpired;

    public IReadOnlyList<PendingNotification> PendingNotifications => _pending;

    private bool IsQueueing => _mode.HasFlag(OperatingMode.Queue);

    private bool IsClearing => _mode.HasFlag(OperatingMode.ClearOnForegrounding);

    private bool IsRescheduling => _mode.HasFlag(OperatingMode.RescheduleAfterClearing);

    public IGameNotification CreateNotification() => Platform.CreateNotification();

    /// <summary>In queue mode, or without a time in the future, the notification only becomes pending.</summary>
    public PendingNotification ScheduleNotification(IGameNotification notification)
    {
        var (platform, pending) = (Platform, new PendingNotification(notification));
        // A notification that stays here needs an id of its own, or CancelNotification could not
        // find it; one that it already has is kept.
        if (!IsQueueing && IsInFuture(notification))
            platform.ScheduleNotification(notification);
        else
            notification.Id ??= _counter++;

        _pending.Add(pending);
        return pending;
    }

    public void CancelNotification(int id)
    {
        Platform.CancelNotification(id);
        if (FindPending(id) is { } pending)
            _pending.Remove(pending);
    }

    public void CancelAllNotifications()
    {
        Platform.CancelAllScheduledNotifications();
        _pending.Clear();
    }

    public void DismissNotification(int id) => Platform.DismissNotification(id);

    public void DismissAllNotifications() => Platform.DismissAllDisplayedNotifications();

    public IGameNotification? GetLastNotification() => Platform.GetLastNotification();

    public void Tick()
    {
        // Searches anew after each removal, and removes before raising the event, so a handler may
        // itself schedule or cancel. Entries without a time compare as false and stay.
        while (
            IsQueueing && _pending.FindLast(static each => each.Notification.DeliveryTime < Clock.Now) is { } expired
        )
        {
            _pending.Remove(expired);
            LocalNotificationExpired?.Invoke(expired);
        }
    }

    /// <summary>
    /// False for a notification without a time, since a comparison with null is false.
    /// </summary>
    private static bool IsInFuture(IGameNotification notification) =>
        notification.DeliveryTime?.ToLocalTime() > Clock.Now;

    private PendingNotification? FindPending(int? id) => _pending.Find(each => each.Notification.Id == id);

    private void OnNotificationReceived(IGameNotification delivered)
    {
        if (!_inForeground || FindPending(delivered.Id) is not { } pending)
            return;

        // Raised before the removal, so handlers still find the notification in
        // PendingNotifications.
        LocalNotificationDelivered?.Invoke(pending);
        _pending.Remove(pending);
    }

    private void OnForegrounding()
    {
        ReportOpening();
        DismissAllNotifications();
        // Empties the list too, so that what is read back below does not stand beside its earlier
        // entries.
        CancelAllNotifications();
        Platform.OnForeground();

        var saved = Serializer.Deserialize(Platform)?.Where(IsInFuture) ?? [];
        if (!IsClearing)
        {
            _pending.AddRange(saved.Select(notification => new PendingNotification(notification)));
        }
        else if (IsRescheduling)
        {
            // The mark lets IsWorthSaving keep these for the next return as well. In queue mode
            // they wait in the list until the next flush.
            foreach (var notification in saved)
                ScheduleNotification(notification).Reschedule = true;
        }
    }

    // The platform names the same notification at every return to the app, until another one opens it.
    private void ReportOpening()
    {
        if (GetLastNotification() is not { } opened || _reportedOpening == (opened.Id, opened.DeliveryTime))
            return;

        // Stored whatever the intent says, so that a notification of another type is not examined
        // again at the next return either.
        _reportedOpening = (opened.Id, opened.DeliveryTime);
        if (opened.GetIntent() is { Type: LocalIntent } intent)
            analytics.LogEvent(
                new NotificationOpenedEvent(NotificationOpenedEvent.NotificationSourceType.Local, intent.Data ?? "")
            );
    }

    private void OnBackgrounding()
    {
        Platform.OnBackground();
        // Comes before saving, because IsWorthSaving passes only what is already scheduled.
        if (IsQueueing)
            FlushQueue();

        try
        {
            Serializer.Serialize(_pending.FindAll(IsWorthSaving));
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            LogError($"The notifications can't be saved: {exception.Message}");
        }
    }

    /// <summary>
    /// When foregrounding clears without rescheduling, nothing passes and an empty list is saved.
    /// With rescheduling, an entry needs both the mark and a time.
    /// </summary>
    private bool IsWorthSaving(PendingNotification pending) =>
        pending.Notification.Scheduled
        && (!IsClearing || (IsRescheduling && pending is { Reschedule: true, Notification.DeliveryTime: not null }));

    private void FlushQueue()
    {
        // What is due too soon is dropped rather than scheduled: at 12:00:00, an entry for
        // 12:00:01 goes and one for 12:00:02 stays. Entries without a time stay too.
        var earliest = Clock.Now + MinimumNotificationTime;
        _pending.RemoveAll(each => !each.Notification.Scheduled && each.Notification.DeliveryTime < earliest);

        // One badge number set by the game turns the automatic numbering off for the whole list.
        // Otherwise the entries are sorted by time, those without one last, so that the numbers
        // rise in order of delivery.
        var numbersBadges = AutoBadging && _pending.TrueForAll(each => each.Notification.BadgeNumber is null);
        if (numbersBadges)
            _pending = [.. _pending.OrderBy(each => each.Notification.DeliveryTime ?? DateTime.MaxValue)];

        var waiting = _pending.Select(each => each.Notification).Where(each => !each.Scheduled).ToList();
        var numbered = waiting.FindAll(each => numbersBadges && each.DeliveryTime is not null);
        foreach (var (index, notification) in numbered.Index())
            notification.BadgeNumber = index + 1;

        // Of two entries for 13:00 and 14:00, numbered 1 and 2, the platform gets the later one
        // first.
        waiting.Reverse();
        waiting.ForEach(Platform.ScheduleNotification);
        // The numbers were meant for the platform alone. Left in place, they would look like the
        // game's own at the next flush and stop the numbering.
        numbered.ForEach(notification => notification.BadgeNumber = null);
    }
}
