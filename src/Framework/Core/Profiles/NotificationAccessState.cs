/*
 * Tells how the notification request stands, NotAsked being the default value.
 */
namespace Dodirov.Core;

public enum NotificationAccessState
{
    NotAsked,
    Granted,
    Declined,
}
