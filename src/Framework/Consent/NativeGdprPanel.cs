/*
 * Setup passes the translated texts to the platform dialog, with Accept and OpenLink as its
 * callbacks.
 */
using System.Globalization;

namespace Dodirov.Core;

/// <summary>Hands the consent dialog's texts to the platform's own dialog.</summary>
public sealed class NativeGdprPanel : GdprPanelBase
{
    protected override void Setup() =>
        new AndroidGdprWrapper().ShowGdpr(
            Localizer.Translate(TitleKey),
            TranslateDescription(MarkUp),
            Localizer.Translate(PlayKey),
            Accept,
            OpenLink
        );

    protected override void OpenTermOfUse() => SocialService.OpenTermsOfUse();

    protected override void OpenPrivacyPolicy() => SocialService.OpenPrivacyPolicy();

    /// <summary>
    /// On Android "Terms of Use" with the id "terms" becomes &lt;a href="terms"&gt;terms of
    /// use&lt;/a&gt;; elsewhere it is only put in lower case.
    /// </summary>
    private static string MarkUp(string text, string linkId)
    {
        var lower = text.ToLower(CultureInfo.CurrentCulture);
        return Application.Platform == PlatformKind.Android ? $"<a href=\"{linkId}\">{lower}</a>" : lower;
    }
}
