using System.ComponentModel;

namespace Dodirov.Puzzles;

/// <summary>What stands on a cell. The numbers are part of the level format.</summary>
public enum CellType : short
{
    /// <summary>Not filled yet.</summary>
    [Description("none")]
    None = 0,

    /// <summary>No floor: the cell is not part of the board.</summary>
    [Description("void")]
    Void = 1,

    /// <summary>Floor without a passenger.</summary>
    [Description("empty")]
    Empty = 2,

    /// <summary>A passenger.</summary>
    [Description("character")]
    Character = 10,
}
