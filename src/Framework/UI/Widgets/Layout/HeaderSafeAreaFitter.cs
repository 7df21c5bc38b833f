namespace Dodirov.Core;

/// <summary>A header that grows by the screen's bottom inset when it starts.</summary>
public sealed class HeaderSafeAreaFitter : LayoutElement
{
    protected override void OnStarted() => MinHeight = (MinHeight ?? 0) + Screen.SafeArea.Y;
}
