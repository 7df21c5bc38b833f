namespace Dodirov.Core;

/// <summary>The addresses behind the app's links, and the settings of the request for a rating.</summary>
public sealed class SocialConfig : ConfigSection
{
    private const string SampleShareLink = "https://links.example.com/0000000";

    public override string Name => "Social";

    /// <summary>Shows the rate popup even before the first in-app review.</summary>
    [RemoteProperty("custom_rate_popup")]
    public bool RateUsCustomPopup { get; set; }

    /// <summary>The seconds before the rate popup's close buttons appear.</summary>
    [RemoteProperty("rate_close_delay")]
    public float RateUsCloseShowDelay { get; set; } = 3;

    /// <summary>{0} is the application's identifier.</summary>
    public string RateUsLinkAndroid { get; set; } = "market://details?id={0}";

    /// <summary>{0} is <see cref="RateUsIdIOS"/>.</summary>
    public string RateUsLinkIOS { get; set; } = "https://apps.example.com/us/app/appname/{0}?action=write-review";

    public string RateUsLinkDesktop { get; set; } = "https://store.example.com/apps/vedudarer";

    public string RateUsIdIOS { get; set; } = "0000000000";
    public string ShareLinkAndroid { get; set; } = SampleShareLink;
    public string ShareLinkIOS { get; set; } = SampleShareLink;

    /// <summary>The key of the share text in the string table.</summary>
    public string? ShareTextTerm { get; set; }

    public string PrivacyPolicyLink { get; set; } = "https://docs.example.com/policies/privacy-policy";
    public string TermsOfUseLink { get; set; } = "https://docs.example.com/policies/terms-of-use";
    public string MailAddress { get; set; } = "support@example.com";
}
