using System.ComponentModel;

namespace Dodirov.Puzzles;

/// <summary>The seat of a cell, which stays when passengers move. The numbers are part of the level format.</summary>
public enum PlaceType : short
{
    [Description("none")]
    None = 0,

    [Description("chair")]
    Chair = 1,
}
