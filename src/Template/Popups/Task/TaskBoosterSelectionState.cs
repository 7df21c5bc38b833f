namespace Dodirov.Core.Templates.LevelBased;

/// <summary>The looks of a booster's slot.</summary>
public enum TaskBoosterSelectionState
{
    Unselected,
    Selected,
    NoCharge,
    Locked,
}
