/*
 * Maps the places in the menu, in gameplay and in shared popups to asset references, and lets
 * others wait until the section has loaded. OnConfigLoaded completes a task that LoadAwaiter hands
 * out, and LevelBasedPanelsInstaller awaits it before it reads the popup references. Code that
 * reads a reference earlier may find the empty default.
 */
using KnownColor = System.Drawing.KnownColor;

namespace Dodirov.Core.Templates.LevelBased;

/// <summary>Which template stands behind each panel and popup of a level-based game.</summary>
public sealed class PanelsConfig : ConfigSection
{
    /// <summary>
    /// Nothing here resets it, so one load releases both the present waiters and those that come
    /// later.
    /// </summary>
    private readonly Completion _loaded = new();

    public override string Name => "Level Based Panels";

    /// <summary>
    /// The heading belongs to this property and not to the group, so moving or removing the
    /// property takes the heading with it.
    /// </summary>
    [GUIToolsDrawer("Menu")]
    public AssetReference? MenuBackgroundPanel { get; set; } = AssetReference.Empty;
    public AssetReference? MenuTabBarPanel { get; set; } = AssetReference.Empty;
    public AssetReference? MenuMainPanel { get; set; } = AssetReference.Empty;
    public AssetReference? MenuShopPanel { get; set; } = AssetReference.Empty;
    public AssetReference? MenuSettingsPanel { get; set; } = AssetReference.Empty;

    [GUIToolsDrawer(KnownColor.Black)]
    [GUIToolsDrawer("Gameplay")]
    public AssetReference? GameplayBackgroundPanel { get; set; } = AssetReference.Empty;
    public AssetReference? GameplayHudPanel { get; set; } = AssetReference.Empty;
    public AssetReference? GameplayProgressBarPanel { get; set; } = AssetReference.Empty;
    public AssetReference? GameplayWinPopup { get; set; } = AssetReference.Empty;
    public AssetReference? GameplayLosePopup { get; set; } = AssetReference.Empty;
    public AssetReference? GameplayPausePopup { get; set; } = AssetReference.Empty;
    public AssetReference? GameplayMechanicPanel { get; set; } = AssetReference.Empty;

    [GUIToolsDrawer(KnownColor.Black)]
    [GUIToolsDrawer("Common")]
    public AssetReference? RemoveAdsPopup { get; set; } = AssetReference.Empty;
    public AssetReference? RefillCellsPopup { get; set; } = AssetReference.Empty;
    public AssetReference? RefillCoinsPopup { get; set; } = AssetReference.Empty;
    public AssetReference? RefillHintsPopup { get; set; } = AssetReference.Empty;
    public AssetReference? RefillLivesPopup { get; set; } = AssetReference.Empty;
    public AssetReference? RefillStarsPopup { get; set; } = AssetReference.Empty;
    public AssetReference? RefillMovesPopup { get; set; } = AssetReference.Empty;
    public AssetReference? RefillSwapsPopup { get; set; } = AssetReference.Empty;
    /// <summary>
    /// LevelBasedPanelsInstaller binds this one as a plain Popup, while the refill and remove-ads
    /// popups are bound as CreativePanel, so the template here has to suit that type.
    /// </summary>
    public AssetReference? UpdatePopup { get; set; } = AssetReference.Empty;
    public AssetReference? BubbleHintController { get; set; } = AssetReference.Empty;

    [GUIToolsDrawer(5f)]
    [GUIToolsDrawer("(Optional)", GuiFontStyle.Normal, TextAnchor.LowerLeft, 10)]
    public AssetReference? TaskPopup { get; set; } = AssetReference.Empty;

    [GUIToolsDrawer(5f)]
    [GUIToolsDrawer("Elements")]
    public AssetReference? GoalElements { get; set; } = AssetReference.Empty;
    public AssetReference? BoostContainer { get; set; } = AssetReference.Empty;

    /// <summary>
    /// It can be called before or after loading; once the section has loaded, the returned task is
    /// already complete and the caller goes on at once.
    /// </summary>
    public Task LoadAwaiter() => _loaded.Task;

    public override void OnConfigLoaded() => _loaded.TrySetResult();
}
