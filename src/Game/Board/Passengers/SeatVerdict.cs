namespace Dodirov.Vedudarer.Game;

/// <summary>What a passenger makes of the seat that it has just taken.</summary>
public enum SeatVerdict
{
    None,
    Own,
    Other,
}
