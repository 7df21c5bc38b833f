using System.Globalization;
using System.Text;
using static Dodirov.Utilities.ApplicationHelper;

namespace Dodirov.Core;

// The way to the support's mailbox.
public sealed partial class SocialService
{
    private const string FormReserved = "@&;:<>=?\"'/\\!#%+$,{}|^[]`";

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
        var hasOpened = false;
        if (
            await CallAndWaitForApplicationRestore(() => hasOpened = UrlOpener.Open(link))
            is RestoreType.FocusEvent
                or RestoreType.UnpauseEvent
        )
            return ContactUsResult.Success;

        if (!hasOpened)
            LogFailedLink($"mailto:{config.MailAddress}");

        var alert = await LoadPanel<ContactUsAlertPanel>(BaseApp.ContactUsAlertId);
        await alert.ShowAndWaitForHideAsync();
        return ContactUsResult.Failed;
    }

    public async Task<(SupportPopup.Result Answer, ContactUsResult Contact)> OpenSupportPopup()
    {
        var popup = await LoadPanel<SupportPopup>(BaseApp.SupportId);
        var answer = await popup.ShowAndWaitForResult();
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
        return $"mailto:{config.MailAddress}?subject={Escape(Application.ProductName)}&body={Escape(body)}";
    }

    /// <summary>Escapes as a web form does, with "%20" for a space, which mail apps read more widely than "+".</summary>
    private static string Escape(string text)
    {
        var escaped = new StringBuilder();
        foreach (var b in Encoding.UTF8.GetBytes(text))
        {
            if (b == ' ')
                escaped.Append("%20");
            else if (b is < 0x20 or >= 0x7F || FormReserved.Contains((char)b))
                escaped.Append('%').Append(b.ToString("X2", CultureInfo.InvariantCulture));
            else
                escaped.Append((char)b);
        }
        return escaped.ToString();
    }
}
