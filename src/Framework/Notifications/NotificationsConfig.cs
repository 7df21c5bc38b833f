namespace Dodirov.Core;

/// <summary>How local notifications look, and when they are handed to the platform.</summary>
public sealed class NotificationsConfig : ConfigSection
{
    public override string Name => "Notifications";

    /// <summary>Numbers the badges of queued notifications, unless one of them has its own number.</summary>
    public bool AutoBadge { get; set; } = true;

    public OperatingMode OperatingMode { get; set; }
    public string SmallIconName { get; set; } = "icon_small";
    public string LargeIconName { get; set; } = "icon_large";

    /// <summary>How far ahead daily notifications are scheduled.</summary>
    public int MonthCountToSchedule { get; set; } = 1;

    public int LeftGameSecondsCountToSchedule { get; set; } = 300;
    public int InstantSecondsCountToSchedule { get; set; } = 2;
}
