/*
 * Holds one board cell as an immutable value, so every change makes a new cell. A cell comes from
 * a level's ICellData, from the ready-made None, Void and Empty, or from serialized data, and its
 * traits are looked up in CellUtilities and PlaceUtilities. GetObjectData and the private
 * constructor are two halves of one saved format: they must agree on names and number types.
 */
using System.Runtime.Serialization;
using Dodirov.Utilities;

namespace Dodirov.Puzzles;

/// <summary>One cell of the board in eight bytes: who stands there, its seat, and where that passenger belongs.</summary>
/// <param name="TargetPlace">A passenger's own seat; (0, 0) in every other cell.</param>
[Serializable]
public readonly record struct MergesCell(CellType CellType, PlaceType PlaceType, (short X, short Y) TargetPlace)
    : IComparable<MergesCell>,
        ISerializable
{
    /// <summary>
    /// Copies the values unchecked, so undefined types get through; LevelText builds its cells this
    /// way first and checks them afterwards.
    /// </summary>
    public MergesCell(ICellData data)
        : this(data.CellType, data.PlaceType, data.TargetPlace) { }

    /// <summary>
    /// The serializer finds this constructor by its signature. A target saved as null ends in the
    /// exception.
    /// </summary>
    private MergesCell(SerializationInfo info, StreamingContext context)
        : this(
            (CellType)info.GetInt16(nameof(CellType)),
            (PlaceType)info.GetInt16(nameof(PlaceType)),
            info.GetValue(nameof(TargetPlace), typeof((short, short))) as (short, short)?
                ?? throw new SerializationException("The saved cell has no target.")
        ) { }

    /// <summary>
    /// Equal to default, so a dictionary lookup that finds nothing gives a None cell, which counts
    /// as having no floor.
    /// </summary>
    public static MergesCell None => default;
    public static MergesCell Void => new(CellType.Void, PlaceType.None, default);
    public static MergesCell Empty => new(CellType.Empty, PlaceType.None, default);

    /// <summary><see cref="TargetPlace"/> as a board coordinate.</summary>
    public Vector2Int Target => new(TargetPlace.X, TargetPlace.Y);

    public bool IsVoid => CellType.IsVoid();
    public bool IsEmpty => CellType.IsEmpty();
    public bool IsRegular => CellType.IsRegular();
    public bool IsTile => CellType.IsTile();
    public bool IsObstacle => CellType.IsObstacle();
    public bool IsDestroyable => CellType.IsDestroyable();
    public bool HasSeat => !PlaceType.IsEmpty();

    /// <summary>
    /// Tuples compare item by item: cell type first, then seat, then target. Empty (2) thus comes
    /// before Character (10) whatever their seats.
    /// </summary>
    public int CompareTo(MergesCell other) =>
        (CellType, PlaceType, TargetPlace).CompareTo((other.CellType, other.PlaceType, other.TargetPlace));

    public void GetObjectData(SerializationInfo info, StreamingContext context)
    {
        info.AddValue(nameof(CellType), (short)CellType);
        info.AddValue(nameof(PlaceType), (short)PlaceType);
        info.AddValue(nameof(TargetPlace), TargetPlace);
    }

    public override string ToString() => $"{CellType} ({PlaceType}) {Target.CoordToString()}";
}
