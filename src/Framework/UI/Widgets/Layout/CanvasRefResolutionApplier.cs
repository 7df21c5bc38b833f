/*
 * Construct keeps the config and starts a wait for the config service. After loading, SetMatch
 * asks DeviceTypeChecker for the kind of device, and Apply writes the resolution that fits Type to
 * the scaler. The two setters for tablet and phone can also be called directly, which passes over
 * the device check.
 */
namespace Dodirov.Core;

/// <summary>Gives the scaler on its node the reference resolution that is configured for phones or for tablets.</summary>
public sealed class CanvasRefResolutionApplier : Component
{
    private CommonConfig? _commonConfig;

    public enum CanvasType
    {
        Popup,
        Screen,
    }

    public CanvasType Type { get; init; }

    public void SetMatch()
    {
        if (DeviceTypeChecker.IsTablet())
            SetTabReferencedResolution();
        else
            SetPhoneReferencedResolution();
    }

    public void SetTabReferencedResolution() =>
        Apply(_commonConfig?.TabScreenCanvasRes, _commonConfig?.TabPopupCanvasRes);

    public void SetPhoneReferencedResolution() =>
        Apply(_commonConfig?.PhoneScreenCanvasRes, _commonConfig?.PhonePopupCanvasRes);

    private void Construct(ConfigService configService, CommonConfig commonConfig)
    {
        _commonConfig = commonConfig;
        // Not awaited, so Construct returns while the configs may still be loading.
        MatchWhenLoaded(configService).Forget();
    }

    private async Task MatchWhenLoaded(ConfigService configService)
    {
        await configService.LoadAwaiter();
        SetMatch();
    }

    private void Apply(Vector2? forScreen, Vector2? forPopup)
    {
        // A Popup on a tablet takes TabPopupCanvasRes. Before Construct both candidates are null,
        // so the error is logged and the scaler stays unchanged.
        if ((Type == CanvasType.Screen ? forScreen : forPopup) is { } resolution)
            Node.Require<CanvasScaler>().ReferenceResolution = resolution;
        else
            EngineLog.Error($"Canvas matcher on object {Node.Name} didn't get injection.");
    }
}
