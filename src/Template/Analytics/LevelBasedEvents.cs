/*
 * Holds the string keys of campaign spots and the enums that tell where the menu, a level or the
 * settings were opened from. The keys from level_open to settings_close have the same text as the
 * AnalyticsEvent attributes of the matching event classes. Those attributes repeat the text as
 * literals instead of using these constants, so a rename in one place does not reach the other.
 * The enums carry their reported text in Description attributes, apart from the member names.
 */
using System.ComponentModel;

namespace Dodirov.Core.Templates.LevelBased;

/// <summary>The campaign spots of the template, and the ways in which its screens are reached.</summary>
public static class LevelBasedEvents
{
    public const string MenuOpenWinScreen = "menu_open_win_screen";
    public const string LevelOpen = "level_open";
    public const string LevelStarted = "level_started";
    public const string LevelCompleted = "level_completed";
    public const string LevelFailed = "level_failed";
    public const string WinScreenOpen = "win_screen_open";
    public const string WinScreenNextLevel = "win_screen_next_level";
    public const string WinScreenMenu = "win_screen_menu";
    public const string LoseScreenOpen = "lose_screen_open";
    public const string LoseScreenRestart = "lose_screen_restart";
    public const string LoseScreenRevive = "lose_screen_revive";
    public const string LoseScreenMenu = "lose_screen_menu";
    public const string TaskScreenOpen = "task_screen_open";
    public const string TaskScreenContinue = "task_screen_continue";
    public const string TaskScreenClose = "task_screen_close";
    public const string PauseScreenOpen = "pause_screen_open";
    public const string PauseScreenResume = "pause_screen_resume";
    public const string PauseScreenRestart = "pause_screen_restart";
    public const string PauseScreenMenu = "pause_screen_menu";
    public const string PauseScreenPromo = "pause_screen_promo";
    public const string SettingsOpen = "settings_open";
    public const string SettingsClose = "settings_close";
    public const string HomeCoins = "home_coins";
    public const string MenuInAppStore = "shop_inapp";
    public const string NoAds = "no_ads";
    public const string BubbleTap = "bubble_tap";
    public const string BubbleTapped = "bubble_tapped";

    /// <summary>
    /// The reported text is the Description, so a member can be renamed without changing what
    /// analytics receive, while an edit to the Description changes it.
    /// </summary>
    public enum MenuSource
    {
        [Description("start")]
        Start,

        [Description("pause_screen")]
        PauseScreen,

        [Description("lose_screen")]
        LoseScreen,

        [Description("win_screen")]
        WinScreen,
    }

    /// <summary>
    /// LevelOpenEvent turns the member into its source parameter through ToDescription, so a level
    /// reached from the win popup reports win_screen_next_level. A new member needs a Description
    /// of its own to follow the same naming.
    /// </summary>
    public enum GameplaySource
    {
        [Description("menu")]
        Menu,

        [Description("gameplay")]
        Gameplay,

        [Description("win_screen_next_level")]
        WinScreenNextLevel,

        [Description("lose_screen_restart")]
        LoseScreenRestart,

        [Description("pause_screen_restart")]
        PauseScreenRestart,
    }

    public enum SettingsSource
    {
        [Description("menu")]
        Menu,

        [Description("gameplay")]
        Gameplay,
    }
}
