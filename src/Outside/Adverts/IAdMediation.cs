namespace Dodirov.Outside;

/// <summary>The service that fills adverts from its networks. All of its events come on the main thread.</summary>
public interface IAdMediation
{
    /// <summary>Gives the player's country code.</summary>
    event Action<string>? Initialized;

    /// <summary>A paid impression of any format, with its unit's id.</summary>
    event Action<string, AdInfo>? RevenuePaid;

    bool IsTablet { get; }

    /// <summary>Screen pixels to one of the points in which banners are measured.</summary>
    float ScreenDensity { get; }

    IVideoAds Interstitial { get; }

    IVideoAds Rewarded { get; }

    IBannerAds Banner { get; }

    void SetVerboseLogging(bool isOn);

    void SetSdkKey(string key);

    void SetUserId(string id);

    void SetMuted(bool isMuted);

    void SetExtraParameter(string name, string value);

    void SetHasUserConsent(bool hasConsent);

    void Initialize();

    void ShowMediationDebugger();
}
