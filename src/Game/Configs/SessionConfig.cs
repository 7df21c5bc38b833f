namespace Dodirov.Vedudarer.Game;

/// <summary>The tunable values of a level's session.</summary>
public sealed class SessionConfig : ConfigSection
{
    public override string Name => "Session Config";

    public int RevivesCount { get; set; } = 1;

    /// <summary>Seconds from the closing of the roof to the report of the win.</summary>
    public float AirbusFinishedTime { get; set; } = 1.5f;

    [RemoteProperty("is_pause_active")]
    public bool IsActivePause { get; set; } = true;

    /// <summary>How many times the shift booster shows its help.</summary>
    [RemoteProperty("shift_tutorials_count")]
    public int ShiftTutorialsCount { get; set; } = 5;

    /// <summary>How many times the swap booster shows its help.</summary>
    [RemoteProperty("swap_tutorials_count")]
    public int SwapTutorialsCount { get; set; } = 5;
}
