/*
 * On Android turns on the aspect fitter, and on iOS stretches the splash along one axis: height on
 * tablets, width on other devices.
 */
namespace Dodirov.Core;

/// <summary>Lays the static splash's logo out as the device's own launch screen has it.</summary>
public sealed class StaticLogoFitter : Component
{
    private const float Endless = 10000;

    public required RectNode Splash { get; init; }

    public required AspectFitter Fitter { get; init; }

    protected override void OnCreated()
    {
        if (Application.Platform == PlatformKind.Android)
            Fitter.Enabled = true;
        else if (Application.Platform == PlatformKind.Ios)
            SpanParent(DeviceTypeChecker.IsTablet() ? Vector2.UnitY : Vector2.UnitX);
    }

    private void SpanParent(Vector2 along)
    {
        // For a tablet, along is (0, 1), so the anchors run from (0.5, 0) to (0.5, 1) and the size
        // delta is (10000, 0).
        var across = Vector2.One - along;
        (Splash.AnchorMin, Splash.AnchorMax) = (across / 2, across / 2 + along);
        (Splash.SizeDelta, Splash.AnchoredPosition) = (across * Endless, Vector2.Zero);
    }
}
