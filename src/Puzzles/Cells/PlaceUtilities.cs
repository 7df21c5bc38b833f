/*
 * Answers what a seat type is and does, as CellUtilities does for cell types, and makes copies of
 * cells with another seat. The durability and short name switches throw for an undefined value, so
 * a new PlaceType needs a branch in both.
 */
namespace Dodirov.Puzzles;

/// <summary>The traits of each place type.</summary>
public static class PlaceUtilities
{
    private static readonly IReadOnlyList<PlaceType> All = [.. Enum.GetValues<PlaceType>()];

    public static IReadOnlyList<PlaceType> GetAllPlaces() => All;

    public static bool IsEmpty(this PlaceType place) => place == PlaceType.None;

    /// <summary>
    /// True only where there is no seat: None gives true, Chair false.
    /// </summary>
    public static bool IsInteractable(this PlaceType place) => place.IsEmpty();

    public static bool IsDestroyedByNeighbour(this PlaceType place) => false;

    public static bool IsDestroyable(this PlaceType place) => false;

    public static bool IsDynamicDurability(this PlaceType place) => false;

    public static Vector2Int GetPlaceSize(this PlaceType place) => Vector2Int.One;

    public static ushort PlaceDurability(this PlaceType place) =>
        place switch
        {
            PlaceType.None => 0,
            PlaceType.Chair => 1,
            _ => throw new ArgumentOutOfRangeException(nameof(place), place, null),
        };

    public static string ToShortString(this PlaceType type) =>
        type switch
        {
            PlaceType.None => "",
            PlaceType.Chair => "Chair",
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
        };

    /// <summary>
    /// Gives a changed copy and leaves the caller's cell as it was, so the result must be used.
    /// CellUtilities.ChangeCell relies on this when a passenger enters a cell: the passenger's type
    /// and target are kept, and the seat is the entered cell's.
    /// </summary>
    public static MergesCell ChangePlace(this MergesCell cell, PlaceType type) => cell with { PlaceType = type };

    public static CellData ChangePlace(this CellData cell, PlaceType type) => cell with { PlaceType = type };
}
