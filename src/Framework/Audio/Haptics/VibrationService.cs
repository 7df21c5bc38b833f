/*
 * Passes presets to the haptics interface, which takes seconds, so milliseconds are converted on
 * the way in and out. InitializeAsync ties Enabled to the profile's switch, combined with the
 * support of the device. PerformHaptic and PerformVibrate only forward to Vibrate, where the
 * switch is checked.
 */
using Dodirov.Outside;

namespace Dodirov.Core;

/// <summary>Plays haptic presets while the player's switch is on and the device has a motor. Durations are milliseconds.</summary>
[RequireService(typeof(ProfileService))]
public sealed partial class VibrationService(CommonProfile profile, IHaptics haptics) : Service
{
    private const float MillisecondsPerSecond = 1000;

    public bool Enabled
    {
        get;
        set => haptics.IsEnabled = field = value;
    }

    public bool Supported => haptics.IsSupported;

    public void PerformHaptic(HapticType type) => Vibrate(type);

    public void PerformVibrate(HapticType type, long duration) => Vibrate(type, duration);

    public void Vibrate(HapticType type, float? duration = null)
    {
        // None is stopped before the conversion to a preset. A duration of 250 is sent as 0.25,
        // and null takes the preset's own.
        if (type != HapticType.None && Enabled)
            haptics.Play(type.ToNativeType(), (duration ?? GetDuration(type)) / MillisecondsPerSecond);
    }

    public float GetDuration(HapticType type) => haptics.DurationOf(type.ToNativeType()) * MillisecondsPerSecond;

    protected override Task InitializeAsync()
    {
        AddDisposer(profile.Vibrations.Subscribe(isOn => Enabled = isOn && Supported));
        return Task.CompletedTask;
    }
}
