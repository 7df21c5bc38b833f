namespace Dodirov.Content;

/// <summary>
/// The sorting orders of the gameplay world, back to front. A lock lifts the board by 15, which must take all of it
/// from below the dim overlay to between the overlay and the hand.
/// </summary>
public static class BoardOrder
{
    public const int Sky = -10;
    public const int Airplane = 1;
    public const int Floor = 2;
    public const int Edge = 3;
    public const int Fittings = 4;
    public const int Seat = 5;
    public const int Highlight = 6;
    public const int Label = 7;
    public const int Passenger = 8;
    public const int Emoji = 9;
    public const int Roof = 10;
    public const int DimOverlay = 14;
    public const int Hand = 30;
}
