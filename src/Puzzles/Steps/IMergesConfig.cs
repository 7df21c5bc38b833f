namespace Dodirov.Puzzles;

/// <summary>The settings that the game hands to every step.</summary>
public interface IMergesConfig
{
    /// <summary>How many earlier states the undo record keeps.</summary>
    int RecordedStepsLimit { get; }
    short Columns { get; }
    short Rows { get; }
    IReadOnlyDictionary<Vector2Int, ICellData> InitialValues { get; }
}
