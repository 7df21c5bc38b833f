namespace Dodirov.Outside;

/// <summary>The device's vibration motor, with its preset patterns.</summary>
public interface IHaptics
{
    bool IsSupported { get; }

    bool IsEnabled { get; set; }

    /// <summary>The preset's own length in seconds.</summary>
    float DurationOf(HapticPreset preset);

    void Play(HapticPreset preset, float seconds);
}
