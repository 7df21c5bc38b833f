using Dodirov.Outside;

namespace Dodirov.Core;

/// <summary>Takes the player to what lies outside the app: its pages, the share sheet, the support mail and the store.</summary>
[RequireService(typeof(ConfigService))]
public sealed partial class SocialService(
    Container container,
    ILocalizer localizer,
    UserInfo userInfo,
    CommonProfile profile,
    SocialConfig config,
    AnalyticsService analytics,
    IShareSheet shareSheet,
    IReviewDialog reviewDialog
) : Service
{
    protected override string LogTag => "Social";

    public void OpenTermsOfUse() => OpenLink(LinkTappedEvent.LinkType.Terms, config.TermsOfUseLink);

    public void OpenPrivacyPolicy() => OpenLink(LinkTappedEvent.LinkType.PrivacyPolicy, config.PrivacyPolicyLink);

    public Task<ShareResult> OpenShareApp() => OpenShareApp(new ShareRequest());

    public Task<ShareResult> OpenShareApp(Texture picture) =>
        OpenShareApp(new ShareRequest { Picture = ("Image.png", picture) });

    public Task<ShareResult> OpenShareApp(string? filePath) =>
        OpenShareApp(new ShareRequest { FilePath = string.IsNullOrEmpty(filePath) ? null : filePath });

    public async Task<ShareResult> OpenShareApp(ShareRequest request)
    {
        var text = string.IsNullOrEmpty(config.ShareTextTerm) ? "" : localizer.Translate(config.ShareTextTerm);
        var link = Application.Platform switch
        {
            PlatformKind.Ios => config.ShareLinkIOS,
            PlatformKind.Android => config.ShareLinkAndroid,
            _ => "",
        };
        var (result, target) = await shareSheet.Share(request with { Text = $"{text} {link}" });
        if (result == ShareResult.Shared)
            analytics.LogEvent(new ShareTappedEvent(AppNameOf(target)));
        return result;
    }

    /// <summary>"com.example.chat/ShareActivity" gives "example.chat".</summary>
    private static string AppNameOf(string target) =>
        target.Split('/') is [var package, _, ..] ? package[(package.IndexOf('.') + 1)..] : target;

    // A configured address opens only as a web page, never as a file or another scheme. Where nothing opens a web page, the
    // player is told its address instead, as the support's is told when no mail app takes the mail.
    private void OpenLink(LinkTappedEvent.LinkType type, string address)
    {
        analytics.LogEvent(new LinkTappedEvent(type));
        if (!UrlOpener.OpenWebPage(address) && UrlOpener.IsWeb(address))
            TellAddress(type, address).Forget();
    }

    private async Task TellAddress(LinkTappedEvent.LinkType type, string address)
    {
        LogFailedLink(address);
        var loader = container.Resolve<IPanel<LinkAlertPanel>>(BaseApp.LinkAlertId);
        if (loader.State.CurrentValue == PanelLoaderState.Unloaded)
            await (await loader.LoadPanel()).ShowAndWaitForHideAsync(type, address);
    }

    private void LogFailedLink(string address) =>
        EngineLog.Warning(
            $"[{LogTag}] Can't open {address}: nothing on this machine opened it. The address is shown instead."
        );

    private Task<TPanel> LoadPanel<TPanel>(string id)
        where TPanel : Panel => container.Resolve<IPanel<TPanel>>(id).LoadPanel();
}
