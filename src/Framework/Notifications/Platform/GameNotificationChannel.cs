using Dodirov.Outside;

namespace Dodirov.Core;

/// <summary>Describes how the notifications of one kind announce themselves.</summary>
public readonly record struct GameNotificationChannel(
    string Id,
    string Name,
    string Description,
    GameNotificationChannel.NotificationStyle Style = GameNotificationChannel.NotificationStyle.Popup,
    bool ShowsBadge = true,
    bool ShowLights = false,
    bool Vibrates = true,
    bool HighPriority = false,
    GameNotificationChannel.PrivacyMode Privacy = GameNotificationChannel.PrivacyMode.Public,
    IReadOnlyList<long>? VibrationPattern = null
)
{
    /// <summary>The numbers are those of the platform's channel importance.</summary>
    public enum NotificationStyle
    {
        None = 0,
        NoSound = 2,
        Default = 3,
        Popup = 4,
    }

    /// <summary>The numbers are those of the platform's lock-screen visibility.</summary>
    public enum PrivacyMode
    {
        Secret = -1,
        Private = 0,
        Public = 1,
    }

    internal NotificationChannel ToNative() =>
        new(
            Id,
            Name,
            Description,
            (int)Style,
            HighPriority,
            ShowsBadge,
            ShowLights,
            Vibrates,
            VibrationPattern,
            (int)Privacy
        );
}
