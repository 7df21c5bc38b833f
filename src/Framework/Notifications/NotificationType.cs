namespace Dodirov.Core;

public enum NotificationType
{
    /// <summary>Delivered every day at a time of day.</summary>
    Simple,

    /// <summary>Delivered some time after the app has lost focus.</summary>
    Flexible,
}
