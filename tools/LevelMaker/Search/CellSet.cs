namespace Dodirov.LevelMaker;

/// <summary>Sets of cells as the bits of one number, since the search weighs millions of them.</summary>
internal static class CellSet
{
    public static UInt128 Of(int cell) => UInt128.One << cell;

    public static UInt128 Of(IEnumerable<int> cells) => cells.Aggregate(UInt128.Zero, (set, cell) => set | Of(cell));

    public static bool Has(this UInt128 set, int cell) => (set & Of(cell)) != 0;

    public static int Count(this UInt128 set) => (int)UInt128.PopCount(set);

    public static int First(this UInt128 set) => (int)UInt128.TrailingZeroCount(set);
}
