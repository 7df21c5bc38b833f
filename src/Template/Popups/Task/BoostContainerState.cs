namespace Dodirov.Core.Templates.LevelBased;

/// <summary>Whether a booster goes into the level.</summary>
public enum BoostContainerState
{
    Selected,
    Unselected,
    Lock,
}
