/*
 * Keeps sent notifications in a list until they fall due, are replaced or are cancelled. Send adds
 * to the list, and Tick takes out those whose FireTime has come, records them and raises Received.
 * IsFailing changes only the answers about permission, not sending or delivery.
 */
namespace Dodirov.Outside;

/// <summary>Delivers notifications to the record, and shows nothing. A failing one refuses the permission.</summary>
public sealed class NotificationCentreStandIn(OutsideRecord record)
    : StandIn(record, "notifications"),
        INotificationCentre,
        ITickable
{
    private readonly List<SentNotification> _scheduled = [];
    private int _lastId;

    public event Action<SentNotification>? Received;

    public IReadOnlyList<SentNotification> Scheduled => _scheduled;

    public bool IsPermitted => !IsFailing;

    public SentNotification? LastOpened { get; set; }

    public Task<bool> RequestPermission() => Answer("request-permission", true, false);

    public void RegisterChannel(NotificationChannel channel) => Record("register-channel", channel);

    public int Send(NotificationRecord notification, string? channel, int? id)
    {
        // Only a missing id advances the counter: sends with null, 7 and null get the ids 1, 7 and
        // 2.
        var sent = new SentNotification(notification, id ?? ++_lastId, channel);
        Record("send", sent);
        // Keeps an id in the list at most once: a second send under it replaces the first.
        _scheduled.RemoveAll(each => each.Id == sent.Id);
        _scheduled.Add(sent);
        return sent.Id;
    }

    public void CancelScheduled(int id)
    {
        Record("cancel", new { id });
        _scheduled.RemoveAll(each => each.Id == id);
    }

    public void CancelDisplayed(int id) => Record("dismiss", new { id });

    public void CancelAllScheduled()
    {
        Record("cancel-all");
        _scheduled.Clear();
    }

    public void CancelAllDisplayed() => Record("dismiss-all");

    public void Tick()
    {
        // Searches afresh each round and removes before raising the event, since a handler may
        // send or cancel and so change the list. One that a handler sends already due goes out in
        // the same tick.
        while (_scheduled.Find(static each => each.Record.FireTime <= Clock.Now) is { } due)
        {
            _scheduled.Remove(due);
            Record("deliver", due);
            Received?.Invoke(due);
        }
    }
}
