namespace Dodirov.Core;

/// <summary>Plays one haptic preset when asked. In a scene without the vibration service it does nothing.</summary>
public class HapticInvoker : Component
{
    private VibrationService? _service;

    public HapticType Type { get; init; } = HapticType.LightImpact;

    public void InvokeHaptic() => _service?.Vibrate(Type);

    private void Construct(VibrationService? service = null) => _service = service;
}
