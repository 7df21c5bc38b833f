namespace Dodirov.Vedudarer.Game;

/// <summary>The names that a passenger and the animators of its two models agree on.</summary>
public static class CharacterAnimations
{
    public const string Run = "run";
    public const string Idle = "idle";
    public const string Active = "active";
    public const string GetUp = "get_up";
    public const string SitDown = "sit_down";
    public const string Sitting = "sitting";
    public const string SitIdle = "sit_idle";
    public const string Congrats = "congrats";
    public const string SelectSit = "select_sit";
    public const string Sulk = "sulk";

    /// <summary>An integer: a <see cref="SeatVerdict"/>.</summary>
    public const string IsCorrect = "IsCorrect";

    /// <summary>A bool: whether a flight starts or ends on a seat.</summary>
    public const string IsSitting = "IsSitting";

    public const string GetUpAnimationName = "character_get_up";
    public const string SitDownAnimationName = "character_sitdown";

    public static FlightAnimations Shift { get; } =
        new(
            new("start_move", "character_move_start_sit", "character_move_start_stay"),
            "move_idle",
            new("end_move", "character_move_end_sit", "character_move_end_stay")
        );

    public static FlightAnimations Swap { get; } =
        new(
            new("start_swap", "character_swap_start_sit", "character_swap_start_stay"),
            "swap_idle",
            new("end_swap", "character_swap_end_sit", "character_swap_end_stay")
        );
}
