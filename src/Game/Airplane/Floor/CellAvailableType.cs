namespace Dodirov.Vedudarer.Game;

/// <summary>What an edge pattern asks of a cell: that it is void (true), that it has a floor (false), or nothing.</summary>
public enum CellAvailableType
{
    Any,
    True,
    False,
}
