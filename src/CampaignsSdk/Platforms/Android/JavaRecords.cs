/*
 * Copies the Java SDK's answers into managed records by calling getters by name. Read is the usual
 * path: it fetches an object, hands it to a converter such as ToLimits and then disposes of it.
 * CurrentCampaign picks the getter and the record class from the campaign type, and its two local
 * functions fill the product and promo campaigns. The class keeps no state, so a record is a
 * snapshot that does not follow later changes on the Java side.
 */
using Dodirov.Outside;

namespace Dodirov.Ruduzira;

/// <summary>Turns the native side's objects into records.</summary>
internal static class JavaRecords
{
    /// <summary>Calls a getter, reads the object that it returns and releases it. A null object gives the default.</summary>
    public static T? Read<T>(
        this IJavaObject source,
        string getter,
        Func<IJavaObject, T> read,
        params object?[] arguments
    )
    {
        // The object is disposed of right after read returns, so the delegate must not keep it or
        // return anything that calls it later. The arguments go to the getter, not to the
        // delegate.
        using var value = source.Call<IJavaObject?>(getter, arguments);
        // When T is a value type, default is its zero value and not null, so the caller can't tell
        // a missing object from one full of zeros.
        return value is null ? default : read(value);
    }

    /// <summary>The number of the Java enum constant that a getter returns.</summary>
    public static int ValueOf(this IJavaObject source, string getter)
    {
        // The number comes from the constant's getValue, not from its Java ordinal. Callers cast
        // it to a managed enum, and such a cast accepts a number that has no named member. Unlike
        // Read, this has no branch for a null constant.
        using var constant = source.Call<IJavaObject>(getter);
        return constant.Call<int>("getValue");
    }

    /// <summary>The SDK's current campaign of a kind, or none.</summary>
    public static ICampaign? CurrentCampaign(IJavaObject sdk, CampaignType type, string name)
    {
        // LtoInApp, for example, is read through the same getter as InApp, with its own number as
        // the argument. RateReview is built without a Java call, so it is never null here; a type
        // that is not listed gives null.
        return type switch
        {
            CampaignType.Subscription or CampaignType.LtoSubscription => Offer<SubscriptionCampaign, SubsProduct>(
                "getCurrentSubscriptionCampaign"
            ),
            CampaignType.RewardedVideo or CampaignType.LtoRewardedVideo => Offer<RewardedVideoCampaign, RewardProduct>(
                "getCurrentRewardedCampaign"
            ),
            CampaignType.InApp or CampaignType.LtoInApp => Offer<InAppCampaign, InAppProduct>(
                "getCurrentInAppCampaign"
            ),
            CampaignType.Bonus or CampaignType.LtoBonus => Offer<BonusCampaign, BonusProduct>(
                "getCurrentBonusCampaign"
            ),
            CampaignType.Mixed or CampaignType.LtoMixed => Offer<MixedCampaign, ICampaignProduct>(
                "getCurrentMixedCampaign"
            ),
            CampaignType.CrossPromo => Promo("getCurrentCrossPromoCampaign"),
            CampaignType.External or CampaignType.LtoExternal or CampaignType.LtoCrossPromo => Promo(
                "getCurrentExternalCampaign"
            ),
            CampaignType.RateReview => new RateReviewCampaign { Name = name },
            CampaignType.Interstitial => sdk.Read(
                "getCurrentInterstitialCampaign",
                java => new InterstitialCampaign { Name = name, Screen = java.Read("getSplashscreen", ToInterScreen) }
            ),
            CampaignType.Notification => sdk.Read(
                "getCurrentNotificationCampaign",
                java => new NotificationCampaign { Name = name, Screen = ScreenOf(java) }
            ),
            CampaignType.Banner => sdk.Read(
                "getCurrentBannerCampaign",
                java => new BannerCampaign { Name = name, Position = (BannerPosition)java.ValueOf("getPosition") }
            ),
            _ => null,
        };

        // Products cross as one text and are parsed into TProduct. The constraint ties TProduct to
        // the campaign class, so a mismatched pair does not compile.
        TCampaign? Offer<TCampaign, TProduct>(string getter)
            where TCampaign : ProductCampaign<TProduct>, new()
            where TProduct : class, ICampaignProduct =>
            sdk.Read(
                getter,
                java => new TCampaign
                {
                    // Keeps the requested type, since the class alone can't tell InApp from
                    // LtoInApp: both give an InAppCampaign.
                    Type = type,
                    Name = name,
                    Products = CampaignJson.ReadProducts<TProduct>(java.Call<string?>("getProducts")),
                    Screen = ScreenOf(java),
                },
                (int)type
            );

        // A missing destination becomes an empty one, so OpenCrossPromoCampaign can read
        // Destination.Value without checking Destination for null. The value itself may still be
        // null.
        PromoCampaign? Promo(string getter) =>
            sdk.Read(
                getter,
                java => new PromoCampaign
                {
                    Type = type,
                    Name = name,
                    Destination = java.Read("getDestination", ToDestination) ?? new(),
                    Screen = ScreenOf(java),
                },
                (int)type
            );
    }

    public static ContextSyncTime ToSyncTime(IJavaObject java) =>
        new()
        {
            LocalTimeMillis = java.Call<long>("getLocalTimeMillis"),
            RemoteTimeMillis = java.Call<long>("getRemoteTimeMillis"),
        };

    /// <summary>
    /// Getter names are strings that the compiler doesn't check, and they differ from the
    /// properties in places: InterstitialsPerSession is read from getInterstitialPerSession.
    /// </summary>
    public static Limits ToLimits(IJavaObject java) =>
        new()
        {
            GlobalInterval = java.Call<double>("getGlobalInterval"),
            SessionsInterval = java.Call<double>("getSessionsInterval"),
            InterstitialInterval = java.Call<double>("getInterstitialInterval"),
            RewardInterstitialInterval = java.Call<double>("getRewardInterstitialInterval"),
            InterstitialsPerSession = java.Call<int>("getInterstitialPerSession"),
            ImpressionsPerSession = java.Call<int>("getImpressionPerSession"),
        };

    public static CampaignImpression ToImpression(IJavaObject java) =>
        new()
        {
            Attributes = PlainJson.ParseObjectOrNull(java.Call<string?>("getParametersJsonString")),
            CampaignName = java.Call<string?>("getCampaignName"),
            ImpressionNumber = java.Call<int>("getImpressionNumber"),
            SessionImpressionNumber = java.Call<int>("getSessionImpressionNumber"),
            CampaignTypeImpressionNumber = java.Call<int>("getCampaignTypeImpressionNumber"),
            CampaignTypeSessionImpressionNumber = java.Call<int>("getCampaignTypeSessionImpressionNumber"),
            EventName = java.Call<string?>("getEventName"),
            EventNumber = java.Call<int>("getEventNumber"),
            SessionEventNumber = java.Call<int>("getSessionEventNumber"),
        };

    /// <summary>
    /// Serves the earliest and the latest item; GetContentList parses its items from one text
    /// instead, so a new field may have to be added on both paths.
    /// </summary>
    public static ContentItem ToContent(IJavaObject java) =>
        new()
        {
            Previews = CampaignJson.ReadTexts(java.Call<string?>("getPreviews")),
            Tags = CampaignJson.ReadTexts(java.Call<string?>("getTags")),
            Key = java.Call<string?>("getKey"),
            Link = java.Call<string?>("getLink"),
        };

    /// <summary>
    /// A campaign without a screen gets an empty one, so product, promo and notification campaigns
    /// come out with a non-null Screen.
    /// </summary>
    private static CampaignScreen ScreenOf(IJavaObject campaign) => campaign.Read("getScreen", ToScreen) ?? new();

    private static CampaignScreen ToScreen(IJavaObject java) =>
        new()
        {
            Attributes = PlainJson.ParseObjectOrNull(java.Call<string?>("getAttributes")),
            Type = (ScreenType)java.ValueOf("getType"),
            ScreenId = java.Call<string?>("getScreenId"),
            PortraitUrl = java.Call<string?>("getPortraitUrl"),
            LandscapeUrl = java.Call<string?>("getLandscapeUrl"),
            ButtonCloseTimeout = java.Call<float>("getButtonCloseTimeout"),
            Color = java.Call<string?>("getBgColor").ToColor(),
            Opacity = java.Call<int>("getBgOpacity"),
            BlurBackground = java.Call<bool>("getBgBlurred"),
        };

    /// <summary>
    /// Read through Read with no fallback, so an interstitial campaign's Screen is null when Java
    /// has no splash screen.
    /// </summary>
    private static InterScreen ToInterScreen(IJavaObject java) =>
        new()
        {
            Type = (SplashscreenType)java.ValueOf("getType"),
            MinTime = java.Call<double>("getMinTime"),
            MaxTime = java.Call<double>("getMaxTime"),
            ExactTime = java.Call<double>("getExactTime"),
            Timeout = java.Call<double>("getTimeout"),
            IsForced = java.Call<bool>("isForced"),
        };

    private static Destination ToDestination(IJavaObject java) =>
        new() { Type = (DestinationType)java.ValueOf("getType"), Value = java.Call<string?>("getValue") };
}
