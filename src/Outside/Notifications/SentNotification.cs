/*
 * Ties a notification to its channel and to the id by which it is cancelled or replaced.
 */
namespace Dodirov.Outside;

public sealed record SentNotification(NotificationRecord Record, int Id, string? Channel);
