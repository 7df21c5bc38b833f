namespace Dodirov.Core;

[Flags]
public enum OperatingMode
{
    /// <summary>Notifications go to the platform at once.</summary>
    NoQueue = 0,

    /// <summary>Notifications wait until the app loses focus.</summary>
    Queue = 1,

    /// <summary>What was scheduled is forgotten when the app comes back.</summary>
    ClearOnForegrounding = 2,

    /// <summary>Except those marked <see cref="PendingNotification.Reschedule"/>.</summary>
    RescheduleAfterClearing = 4,

    QueueAndClear = Queue | ClearOnForegrounding,
    QueueClearAndReschedule = QueueAndClear | RescheduleAfterClearing,
}
