namespace Dodirov.Core;

/// <summary>What a notification carries back to the app that it opens.</summary>
public readonly record struct NotificationIntent(string? Type, string? Data);
