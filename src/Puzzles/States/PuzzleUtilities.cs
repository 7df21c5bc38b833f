using System.Runtime.InteropServices;
using Dodirov.Utilities;

namespace Dodirov.Puzzles;

/// <summary>A byte form of boards, equal exactly when the boards are.</summary>
public static class PuzzleUtilities
{
    public static byte[] ToBinary<TCell>(this IReadOnlyRegularGrid<TCell> state)
        where TCell : struct =>
        [.. MemoryMarshal.AsBytes<int>([state.Columns, state.Rows]), .. MemoryMarshal.AsBytes<TCell>([.. state])];
}
