namespace Dodirov.Core;

/// <summary>Keeps a safe area clear of the advertising banner.</summary>
public sealed class BannerSafeArea : Component, CanvasSafeArea.ISafeAreaOffset
{
    private IBannerHost? _banner;

    public int BottomOffset => _banner?.BannerHeight ?? 0;

    private void Construct(IBannerHost? banner = null) => _banner = banner;
}
