/*
 * Keeps in one place the strings that link a binding to whoever asks for it. ScreenRootsInstaller
 * binds its two roots under BackgroundRoot and SafeAreaRoot, and LevelBasedPanelsInstaller binds
 * the common popups under the ids from RemoveAdsPopup on, except MenuStoreId. A changed value must
 * also be changed wherever the id is written as plain text.
 */
namespace Dodirov.Core.Templates.LevelBased;

/// <summary>The ids under which the template's panels and roots are bound.</summary>
public static class LevelBasedScreenIds
{
    public const string MenuBackgroundPanelID = "MenuBackgroundPanel";
    public const string GameplayBackgroundPanelID = "GameplayBackgroundPanel";
    public const string BackgroundRoot = "BackgroundRoot";
    public const string SafeAreaRoot = "SafeAreaRoot";

    public const string WinPopup = "win_popup";
    public const string LosePopup = "lose_popup";
    public const string PausePopup = "pause_popup";

    public const string RemoveAdsPopup = "remove_ads";
    public const string UpdatePopup = "update_custom";
    public const string MenuStoreId = "menu_store";
    public const string RefillCellsPopup = "cells_refill";
    public const string RefillCoinsPopup = "coins_refill";
    public const string RefillHintsPopup = "hints_refill";
    public const string RefillLivesPopup = "lives_refill";
    public const string RefillStarsPopup = "stars_refill";
    public const string RefillMovesPopup = "moves_refill";
    public const string RefillSwapsPopup = "swaps_refill";
}
