namespace Dodirov.Core;

/// <summary>A notification that the game wants sent again and again.</summary>
/// <param name="Id">Counts the registrations of this run from 0.</param>
/// <param name="Type">Says what <paramref name="Time"/> means.</param>
/// <param name="Time">The time of day, or the delay.</param>
/// <param name="Notification">The pattern.</param>
/// <param name="Condition">Nothing is sent on a day for which it is false.</param>
/// <param name="OnScheduledAction">Runs for every day, whatever the condition said.</param>
public sealed record NotificationRegisterData(
    int Id,
    NotificationType Type,
    TimeSpan Time,
    NotificationMock Notification,
    Predicate<DateTime>? Condition,
    Action? OnScheduledAction
);
