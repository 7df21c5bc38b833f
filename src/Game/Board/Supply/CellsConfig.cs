namespace Dodirov.Vedudarer.Game;

/// <summary>The template of each type of cell that the board spawns.</summary>
public sealed record CellsConfig(IReadOnlyList<CellsConfig.CellSettings> Settings)
{
    public bool TryGetSettings(CellType type, out CellSettings result)
    {
        result = Settings.FirstOrDefault(entry => entry.CellType == type);
        return result != default;
    }

    public readonly record struct CellSettings(CellType CellType, NodeTemplate<CellObject> CellObject);
}
