namespace Dodirov.Vedudarer.Game;

/// <summary>The sprites of a booster button in one of its two looks.</summary>
public readonly record struct BoosterButtonStateData(
    Sprite BoosterIcon,
    Sprite BackgroundIcon,
    Sprite BadgeCountIcon,
    Sprite EmptyBadgeIcon
);
