namespace Dodirov.Outside;

/// <summary>A kind of notification, which the player can switch off by itself in the system's settings.</summary>
public sealed record NotificationChannel(
    string Id,
    string Name,
    string Description,
    int Importance,
    bool CanBypassDoNotDisturb,
    bool CanShowBadge,
    bool EnableLights,
    bool EnableVibration,
    IReadOnlyList<long>? VibrationPattern,
    int LockScreenVisibility
);
