namespace Dodirov.Ruduzira;

/// <summary>Who draws a campaign's screen, and from what.</summary>
public enum ScreenType
{
    /// <summary>A panel of the app's, named by the screen's id.</summary>
    Custom = 0,
    Image = 1,

    [Obsolete("Use Image instead")]
    Creative = Image,
    NoUI = 2,
    Bundle = 3,
    SystemAlert = 4,
    Playable = 5,
    NotificationAlert = 6,
}
