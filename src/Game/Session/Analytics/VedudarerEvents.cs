namespace Dodirov.Vedudarer.Game;

/// <summary>The names that the boosters' trigger spots share with their analytics events.</summary>
public static class VedudarerEvents
{
    public const string ShiftRefill = "shift_tapped";
    public const string ShiftEmpty = "shift_empty";
    public const string SwapRefill = "swap_tapped";
    public const string SwapEmpty = "swap_empty";
}
