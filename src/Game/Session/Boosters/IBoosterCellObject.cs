namespace Dodirov.Vedudarer.Game;

/// <summary>A cell object that can show an effect when boosters start.</summary>
public interface IBoosterCellObject
{
    void ShowStartBoostersEffect() { }
}
