namespace Dodirov.Core;

/// <summary>Loads and shows adverts. When to show one is its callers' business; every outcome is a result, never an exception.</summary>
public interface IAdsMediator : IBannerHost
{
    /// <summary>Set by the screens that want the banner.</summary>
    ReactiveProperty<bool> IsBannerRequired { get; }

    ReadOnlyReactiveProperty<bool> IsBannerActive { get; }

    /// <summary>A banner has loaded, or failed to.</summary>
    Observable<AdShowResult> OnBannerEvent { get; }

    /// <summary>Gives the impression of the banner that was clicked.</summary>
    Observable<Dictionary<string, object?>> OnBannerClicked { get; }

    bool IsRewardedVideoReady { get; }

    bool IsInterVideoReady { get; }

    Color BannerBackgroundColor { get; }

    Color BannerCloseColor { get; }

    /// <summary>Shows or hides the banner, if the rule now says otherwise.</summary>
    void RefreshBanner();

    /// <summary>Starts a load, or joins the one that is running.</summary>
    Task<AdLoadResult> LoadRewardVideoAsync();

    /// <inheritdoc cref="LoadRewardVideoAsync"/>
    Task<AdLoadResult> LoadInterVideoAsync();

    /// <summary>Ends when the advert has closed: as Showed when the reward was earned, else as Closed.</summary>
    Task<AdShowResult> ShowRewardedVideoAsync(
        string placement,
        Action<Dictionary<string, object?>>? displayed = null,
        Action<Dictionary<string, object?>>? clicked = null
    );

    /// <summary>Ends when the advert has closed. The callbacks get its impression.</summary>
    Task<AdShowResult> ShowInterVideoAsync(
        string placement,
        Action<Dictionary<string, object?>>? displayed = null,
        Action<Dictionary<string, object?>>? clicked = null
    );
}
