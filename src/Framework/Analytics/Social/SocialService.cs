/*
 * Sends the player to the configured legal pages. Both public methods go through OpenLink, which
 * logs the tap before it opens the address, so the event is logged whatever the opening brings.
 */
namespace Dodirov.Core;

/// <summary>Takes the player to what lies outside the app.</summary>
[RequireService(typeof(ConfigService))]
public sealed class SocialService(SocialConfig config, AnalyticsService analytics) : Service
{
    protected override string LogTag => "Social";

    public void OpenTermsOfUse() => OpenLink(LinkTappedEvent.LinkType.Terms, config.TermsOfUseLink);

    public void OpenPrivacyPolicy() => OpenLink(LinkTappedEvent.LinkType.PrivacyPolicy, config.PrivacyPolicyLink);

    private void OpenLink(LinkTappedEvent.LinkType type, string address)
    {
        analytics.LogEvent(new LinkTappedEvent(type));
        UrlOpener.Open(address);
    }
}
