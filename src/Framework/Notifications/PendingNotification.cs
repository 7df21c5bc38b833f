namespace Dodirov.Core;

/// <summary>A notification that has not been delivered yet.</summary>
public sealed class PendingNotification(IGameNotification notification)
{
    public IGameNotification Notification { get; } =
        notification ?? throw new ArgumentNullException(nameof(notification));

    /// <summary>Whether it comes back after <see cref="OperatingMode.ClearOnForegrounding"/> has cancelled it.</summary>
    public bool Reschedule { get; set; }
}
