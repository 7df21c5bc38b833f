namespace Dodirov.Puzzles;

/// <summary>What a change of the board means for the undo record.</summary>
public enum MergesAction
{
    /// <summary>Nothing has moved.</summary>
    None = 0,

    /// <summary>The previous state joins the record.</summary>
    Recordable = 1,

    /// <summary>The record is cleared.</summary>
    Braking = 2,

    /// <summary>The last entry leaves the record.</summary>
    Undo = 3,
}
