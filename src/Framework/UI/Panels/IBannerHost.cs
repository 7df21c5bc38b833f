namespace Dodirov.Core;

/// <summary>What the interface needs of whoever shows the advertising banner.</summary>
public interface IBannerHost
{
    /// <summary>In screen pixels, whether or not a banner is showing.</summary>
    int BannerHeight { get; }

    /// <summary>Keeps the banner hidden until the result is disposed.</summary>
    IDisposable TemporaryDisableBanner();
}
