/*
 * Draws a coloured band from the bottom edge of the screen to the top of the banner. SetHeight and
 * SetColor keep their values in fields and apply them through the Invalidate methods, and
 * OnEnabled applies them all again, so values set earlier hold whenever the panel is enabled.
 */
namespace Dodirov.Core;

/// <summary>The band behind the banner. Its close button does not hide it, but is passed on.</summary>
public sealed class BannerBackground : Panel
{
    private float _height;
    private Color _colorBackground = Color.White;
    private Color _colorClose = Color.Black;

    public event Action? OnCloseButtonClicked;

    /// <summary>Its parent covers the screen.</summary>
    public required Image Background { get; init; }

    public required Image Close { get; init; }

    public required Image BackgroundClose { get; init; }

    public float BackgroundCloseTabletScale { get; init; } = 0.8f;

    /// <summary>In screen pixels above the bottom of the safe area.</summary>
    public void SetHeight(float height)
    {
        _height = height;
        InvalidateHeight();
    }

    public void SetColor(Color colorBackground, Color colorClose)
    {
        (_colorBackground, _colorClose) = (colorBackground, colorClose);
        InvalidateColor();
    }

    public void SetVisibleCloseBannerButton(bool isVisible) => BackgroundClose.Node.Active = isVisible;

    public void Invalidate()
    {
        InvalidateHeight();
        InvalidateColor();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Invalidate();
    }

    protected override void HideByCloseButton() => OnCloseButtonClicked?.Invoke();

    private void InvalidateHeight()
    {
        // The anchor is a share of the screen's height: with a safe area that starts at 100, a
        // height of 150 and a screen of 2000, the band ends at 250 / 2000 = 0.125.
        var band = Background.RectNode;
        (band.AnchorMin, band.AnchorMax) = (Vector2.Zero, new(1, (Screen.SafeArea.Y + _height) / Screen.Height));
        // The scale is assigned, not multiplied, so repeated calls do not shrink the button
        // further.
        if (DeviceTypeChecker.IsTablet())
            BackgroundClose.Node.LocalScale = new(BackgroundCloseTabletScale);
    }

    private void InvalidateColor()
    {
        Background.Color = BackgroundClose.Color = _colorBackground;
        Close.Color = _colorClose;
    }
}
