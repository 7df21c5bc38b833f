namespace Dodirov.Vedudarer.Game;

/// <summary>What a passenger is doing.</summary>
public enum CellState
{
    /// <summary>Standing.</summary>
    Active,
    Run,
    GetUp,
    SitDown,
    Sitting,
}
