namespace Dodirov.Outside;

/// <summary>A motor that only notes its patterns. A failing one is an unsupported device.</summary>
public sealed class HapticsStandIn(OutsideRecord record) : StandIn(record, "haptics"), IHaptics
{
    public bool IsSupported => !IsFailing;

    public bool IsEnabled { get; set; }

    public float DurationOf(HapticPreset preset) =>
        preset switch
        {
            HapticPreset.None => 0,
            HapticPreset.Success or HapticPreset.Warning or HapticPreset.Failure => 0.25f,
            HapticPreset.MediumImpact or HapticPreset.HeavyImpact or HapticPreset.SoftImpact => 0.125f,
            _ => 0.05f,
        };

    public void Play(HapticPreset preset, float seconds) => Record("play", new { preset, seconds });
}
