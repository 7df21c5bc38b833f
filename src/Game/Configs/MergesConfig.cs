namespace Dodirov.Vedudarer.Game;

/// <summary>The board's timings, and a default grid for the debug menu to edit.</summary>
public sealed class MergesConfig : ConfigSection, IMergesConfig
{
    [ValueRange(0, 2.5f)]
    public float InitializeTime { get; set; } = 1;

    [ValueRange(1, 100)]
    public int RecordedStepsLimit { get; set; } = 10;

    /// <summary>Seconds for each cell of a walk.</summary>
    [ValueRange(0, 1)]
    public float MovingTime { get; set; } = 0.1f;

    /// <summary>Seconds for each world unit of a swap's arc.</summary>
    public float SwapTime { get; set; } = 0.5f;

    /// <summary>Seconds for each world unit of a shift.</summary>
    public float ShiftTime { get; set; } = 0.5f;

    /// <summary>The fewest seconds between two fidgets of a passenger.</summary>
    public float MinIdleTime { get; set; } = 2.5f;

    public float MaxIdleTime { get; set; } = 5;

    public short Columns { get; set; } = 6;

    public short Rows { get; set; } = 6;

    public InitialGridData InitialValues { get; set; } = new();

    IReadOnlyDictionary<Vector2Int, ICellData> IMergesConfig.InitialValues => InitialValues.ToDictionary();
}
