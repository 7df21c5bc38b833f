namespace Dodirov.Core.Templates.LevelBased;

/// <summary>The promotion button of the pause popup was pressed.</summary>
[AnalyticsEvent("pause_screen_promo")]
public sealed class PauseScreenPromoEvent(LevelStanding level) : LevelEvent(level);
