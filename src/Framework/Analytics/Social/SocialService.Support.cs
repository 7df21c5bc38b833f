/*
 * Opens a prefilled mail to support, directly or after the support popup was answered with
 * NeedSupport. The tap is logged first, then the link is built from a translated greeting and
 * device facts, and the app's loss and return of focus decides whether a mail app took over.
 */
using static Dodirov.Utilities.ApplicationHelper;

namespace Dodirov.Core;

// The way to the support's mailbox.
public sealed partial class SocialService
{
    public enum ContactUsResult
    {
        Failed,
        Success,
    }

    /// <summary>Where no mail app is seen to take over, the player is told the address instead.</summary>
    public async Task<ContactUsResult> OpenContactUs(ContactUsTappedEvent.Source source)
    {
        analytics.LogEvent(new ContactUsTappedEvent(source));
        var link = MailLink(await localizer.TranslateAsync("contact.us.text"));
        // Opening a link gives no answer here, so a return by focus or unpause counts as success;
        // any other outcome leads to the alert, which is awaited until it hides.
        if (
            await CallAndWaitForApplicationRestore(() => UrlOpener.Open(link))
            is RestoreType.FocusEvent
                or RestoreType.UnpauseEvent
        )
            return ContactUsResult.Success;

        var alert = await LoadPanel<ContactUsAlertPanel>(BaseApp.ContactUsAlertId);
        await alert.ShowAndWaitForHideAsync();
        return ContactUsResult.Failed;
    }

    public async Task<(SupportPopup.Result Answer, ContactUsResult Contact)> OpenSupportPopup()
    {
        var popup = await LoadPanel<SupportPopup>(BaseApp.SupportId);
        var answer = await popup.ShowAndWaitForResult();
        // Contact is Failed also when no mail was tried, so read Answer first.
        return answer == SupportPopup.Result.NeedSupport
            ? (answer, await OpenContactUs(ContactUsTappedEvent.Source.RateReview))
            : (answer, ContactUsResult.Failed);
    }

    private string MailLink(string greeting)
    {
        var body = string.Join(
            "\r\n",
            greeting,
            "",
            "",
            $"App Version: {BuildInfo.Version ?? Application.Version}",
            $"OS Version: {Application.Facts.OperatingSystem}",
            $"Device: {Application.Facts.DeviceModel}",
            $"Country: {(userInfo.CountryCode.Value is { Length: > 0 } country ? country : "(null)")}",
            $"ClientId: {userInfo.Id}"
        );
        var subject = Uri.EscapeDataString(Application.ProductName);
        // Escaping keeps line breaks, spaces and "&" in the texts from breaking the link: "A & B"
        // becomes "A%20%26%20B".
        return $"mailto:{config.MailAddress}?subject={subject}&body={Uri.EscapeDataString(body)}";
    }
}
