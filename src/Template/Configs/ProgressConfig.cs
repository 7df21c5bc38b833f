using Event = Dodirov.Core.AdjustController.Event;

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

    public Event LevelsPassed5 { get; set; } = Passed(5);
    public Event LevelsPassed10 { get; set; } = Passed(10);
    public Event LevelsPassed15 { get; set; } = Passed(15);
    public Event LevelsPassed20 { get; set; } = Passed(20);
    public Event LevelsPassed30 { get; set; } = Passed(30);
    public Event LevelsPassed40 { get; set; } = Passed(40);
    public Event LevelsPassed50 { get; set; } = Passed(50);

    /// <summary>In the order in which a player reaches them.</summary>
    public IEnumerable<Event> GetMilestones() =>
        [LevelsPassed5, LevelsPassed10, LevelsPassed15, LevelsPassed20, LevelsPassed30, LevelsPassed40, LevelsPassed50];

    /// <summary>Without its tokens, which the section's file supplies, a milestone is never sent.</summary>
    private static Event Passed(int count) => new() { Id = $"{count}_levels_passed", DesiredValue = count };
}
