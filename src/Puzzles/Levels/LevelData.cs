/*
 * Plain holder that LevelText fills from JSON and checks before handing it out.
 */
namespace Dodirov.Puzzles;

/// <inheritdoc cref="ILevelData"/>
public class LevelData : ILevelData
{
    public int Moves { get; set; }
    public int Columns { get; set; }
    public int Rows { get; set; }
    /// <summary>
    /// Stays null when the JSON lacks it, which LevelText rejects.
    /// </summary>
    public InitialGridData? InitialValues { get; set; }
}
