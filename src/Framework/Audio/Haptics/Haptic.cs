/*
 * Vibrates at each click of the button on its node, once OnStarted has checked the type. Construct
 * has to supply the service before the first click, because the handler uses it directly.
 */
namespace Dodirov.Core;

/// <summary>The forerunner of <see cref="ButtonHapticInvoker"/>.</summary>
[Obsolete("Use HapticInvoker instead")]
public sealed class Haptic : Component
{
    private VibrationService _service = null!;

    public HapticType Type { get; init; } = HapticType.LightImpact;

    protected override void OnStarted()
    {
        EngineLog.Warning(
            "Вскоре этот компонент будет удален! Замените его на HapticInvoker и привяжите InvokeHaptic к нажатию кнопки на этом же объекте."
        );
        // Vibrate ignores None, so a component set to it is refused here.
        if (Type == HapticType.None)
            throw new InvalidOperationException("You have to set haptic type");

        Node.Require<Button>().Clicked.Subscribe(_ => _service.Vibrate(Type)).DisposeWith(Node);
    }

    private void Construct(VibrationService service) => _service = service;
}
