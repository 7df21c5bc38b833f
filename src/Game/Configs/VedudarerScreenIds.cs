namespace Dodirov.Vedudarer.Game;

/// <summary>The ids under which the game's own panels are bound.</summary>
public static class VedudarerScreenIds
{
    public const string RefillShiftPanel = "shift_refill";
    public const string RefillSwapPanel = "swap_refill";
}
