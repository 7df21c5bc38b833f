namespace Dodirov.Ruduzira;

/// <summary>What stands before an interstitial while it loads.</summary>
public enum SplashscreenType
{
    No = 0,
    Popup = 1,
    LoaderSplash = 2,
}
