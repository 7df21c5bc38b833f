namespace Dodirov.Core.Templates.LevelBased;

/// <summary>The switches of the player's way through the game, and the counts of won levels that attribution hears of.</summary>
public sealed class ProgressConfig : ConfigSection
{
    public override string Name => "Level Based Progress";

    /// <summary>Until this many levels are won, the player never sees the menu unasked.</summary>
    [RemoteProperty("ftue_skip_menu_max_level")]
    public int FtueSkipMenuMaxLevel { get; set; } = 1;

    [RemoteProperty("win_screen_return_menu")]
    public bool WinScreenReturnMenu { get; set; } = true;

    [RemoteProperty("daily_gift_enabled")]
    public bool DailyGiftEnabled { get; set; } = true;

    [RemoteProperty("progress_chest_enabled")]
    public bool ProgressChestEnabled { get; set; } = true;
}
