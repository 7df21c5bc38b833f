namespace Dodirov.Core;

/// <summary>The framework's own tunable values. Times are in seconds.</summary>
public sealed class CommonConfig : ConfigSection
{
    private static readonly Vector2 DefaultCanvasRes = new(1080, 1920);

    public override string Name => "Common";

    public Color BlurDefaultColor { get; set; } = new(0.85f, 0.85f, 0.85f);
    public float BlurFactor { get; set; } = 1;
    public int BlurIterations { get; set; } = 2;
    public BlurMode BlurMode { get; set; } = BlurMode.Fast;

    /// <summary>The names of the layers that the blur leaves out of its snapshot.</summary>
    public List<string> BlurIgnoreLayers { get; set; } = [];

    public AssetReference? RefillBackground { get; set; } = AssetReference.Empty;

    [ValueRange(0, 1)]
    public float RefillBackgroundFadeInTime { get; set; } = 0.1f;

    [ValueRange(0, 1)]
    public float RefillBackgroundFadeOutTime { get; set; } = 0.1f;

    /// <summary>The wait before the consent dialog shows.</summary>
    [ValueRange(0, 5)]
    public float GdprDelay { get; set; } = 0.5f;

    public List<CurrencySettings> Currencies { get; set; } = [];

    public List<HintInfo> Hints { get; set; } = [];

    /// <summary>A module that usually loads faster than this gets the short loading screen in place of a hint.</summary>
    [ValueRange(0, 20)]
    public float AcceptableLoadingTime { get; set; } = 2;

    /// <summary>Added to every module's load in development builds.</summary>
    [ValueRange(0, 5)]
    public float DebugLoadingDelay { get; set; }

    [ValueRange(0, 5)]
    public float MinimumHintTime { get; set; } = 2;

    /// <summary>The longest that start-up waits for the first remote features.</summary>
    [ValueRange(0, 5)]
    public float RemoteConfigTimeout { get; set; } = 2.5f;

    public Vector2 TabPopupCanvasRes { get; set; } = DefaultCanvasRes;
    public Vector2 TabScreenCanvasRes { get; set; } = DefaultCanvasRes;
    public Vector2 PhonePopupCanvasRes { get; set; } = DefaultCanvasRes;
    public Vector2 PhoneScreenCanvasRes { get; set; } = DefaultCanvasRes;

    public AssetReference? NewsFeedItemDefault { get; set; } = AssetReference.Empty;
    public AssetReference? NewsFeedItemInfo { get; set; } = AssetReference.Empty;

    /// <summary>How many items the news feed waits for.</summary>
    [RemoteProperty("news_feed_await_count")]
    public int NewsFeedAwaitCount { get; set; } = 5;

    /// <summary>The first entry of that name, or none.</summary>
    public CurrencySettings? GetCurrencySettings(string currency) =>
        Currencies.Find(settings => settings.Name == currency);

    /// <inheritdoc cref="GetCurrencySettings(string)"/>
    public CurrencySettings? GetCurrencySettings<TEnum>(TEnum currency)
        where TEnum : Enum => GetCurrencySettings(currency.ToMemberName());

    /// <summary>Every currency that ships must keep its settings and kind, or the wallet can't hold it.</summary>
    public override string? FindProblemAgainst(ConfigSection shipped) =>
        ((CommonConfig)shipped).Currencies.Find(currency =>
            currency is not null && Currencies.Find(own => own?.Name == currency.Name)?.ValueType != currency.ValueType
        )
            is { } lost
            ? $"it has no {lost.ValueType.ToString().ToLowerInvariant()} settings for the currency '{lost.Name}'"
            : null;

    /// <summary>Drops the entries that the text gave as null.</summary>
    public override void OnConfigLoaded()
    {
        Currencies.RemoveAll(settings => settings is null);
        Hints.RemoveAll(hint => hint is null);
    }
}
