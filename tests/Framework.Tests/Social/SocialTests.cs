/*
 * Follows the rating request, the mail to support, the web links and sharing from the call on
 * SocialService to its result, the opened addresses and the sent events. A call that needs the
 * player returns a pending task: the test advances the clock until a popup is there, clicks
 * through it and then awaits the task. The app and its config are shared within a test, and the
 * config is changed before the call that reads it. RequestAgain is the common way to the rate
 * popup, as the very first request goes to the store's own dialog.
 */
using Dodirov.Outside;

namespace Dodirov.Core.Tests;

public sealed class SocialTests : IDisposable
{
    private readonly TestApp _app = TestApp.InModule();
    private readonly SocialService _social;
    private readonly SocialConfig _config;

    public SocialTests()
    {
        (_social, _config) = (_app.Resolve<SocialService>(), _app.Resolve<SocialConfig>());
        // With the custom popup off, the first request goes straight to the review calls of the
        // platform.
        _config.RateUsCustomPopup = false;
    }

    private List<string> Ratings =>
        [.. _app.EventsSentTo().Where(line => line.StartsWith("rate_review_shown", StringComparison.Ordinal))];

    public void Dispose() => _app.Dispose();

    [Fact]
    public void TheFirstRequestShowsTheStoresDialogAndLaterOnesAskFirstAndLeadToTheStorePage()
    {
        Assert.Equal(RateReviewShownEvent.Result.StoreOpen, _app.Await(_social.OpenRateUsPopup()));
        Assert.Equal(["request", "launch"], _app.CallsTo("review").Select(call => call.Call));
        // This flag is what sends later requests to the popup; RequestAgain sets it by hand to
        // skip the first one.
        Assert.True(_app.Resolve<CommonProfile>().RateUsAccepted.Value);
        Assert.Empty(_app.Host.OpenedUrls);

        // Not awaited yet, since the task ends only after the clicks below.
        var second = _social.OpenRateUsPopup();
        _app.Advance(1);
        // The close button appears later than the popup, after RateUsCloseShowDelay, so at this
        // point it must not be clickable.
        Assert.False(_app.CanClick("Close"));
        _app.Advance(_config.RateUsCloseShowDelay);
        _app.ClickWhenReady("Rate");
        Assert.Equal(RateReviewShownEvent.Result.StoreOpen, _app.Await(second));
        Assert.Equal([_config.RateUsLinkDesktop], _app.Host.OpenedUrls);
        Assert.Equal(["rate_review_shown result=store_open", "rate_review_shown result=store_open"], Ratings);
    }

    [Fact]
    public void ClosingTheRatePopupOffersSupportAndAMailThatNoAppTakesShowsTheAddress()
    {
        // Closing the rate popup leads on to the offer of support, so the rating stays pending
        // until the mail is dealt with.
        var rating = RequestAgain(andClose: true);
        _app.ClickWhenReady("Write");
        _app.Advance(1);

        // The host accepts the mail link, which is listed in OpenedUrls below, but the app keeps
        // its focus. After a second without another app taking over, the address is shown for the
        // player to copy down.
        Assert.Contains(_config.MailAddress, _app.Find<ContactUsAlertPanel>().Description.Value);
        _app.ClickWhenReady("Ok");
        Assert.Equal(RateReviewShownEvent.Result.MailNotFound, _app.Await(rating));
        Assert.Equal(["rate_review_shown result=mail_not_found"], Ratings);
        Assert.Contains("contact_us_tapped source=rate_review", _app.EventsSentTo());

        var mail = Assert.Single(_app.Host.OpenedUrls);
        Assert.StartsWith(
            $"mailto:{_config.MailAddress}?subject=Vedudarer&body=Please%20write%20your%20message%20here.%0D%0A%0D%0A%0D%0AApp%20Version%3A%20",
            mail
        );
        Assert.Contains($"%0D%0ACountry%3A%20US%0D%0AClientId%3A%20{_app.Resolve<UserInfo>().Id}", mail);
        // In a mailto link a plus sign stays a plus sign, so spaces have to be written as %20.
        // Line breaks are %0D%0A.
        Assert.DoesNotContain("+", mail);
    }

    [Fact]
    public void AMailThatNothingCanOpenIsLoggedAndTheAddressShown()
    {
        // Here the opening itself fails, which is logged. Called from the settings, the outcome is
        // ContactUsResult.Failed; a rating request turns a failed mail into its own result,
        // MailNotFound.
        _app.Host.CanOpenUrls = false;
        var contact = _social.OpenContactUs(ContactUsTappedEvent.Source.Settings);
        _app.Advance(1);

        Assert.Contains(_config.MailAddress, _app.Find<ContactUsAlertPanel>().Description.Value);
        Assert.Contains(_app.Log, entry => entry.Message.Contains($"Can't open mailto:{_config.MailAddress}"));
        _app.ClickWhenReady("Ok");
        Assert.Equal(SocialService.ContactUsResult.Failed, _app.Await(contact));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DecliningSupportClosesTheRequestAndTheBackKeyDoesAsTheCloseButtons(bool byBackKey)
    {
        var rating = RequestAgain(andClose: !byBackKey);
        // The first Escape stands for "Close" on the rate popup and the second for "Cancel" on the
        // support popup. The second in between lets the support popup appear before the next key.
        if (byBackKey)
        {
            _app.PressKey(Key.Escape);
            _app.Advance(1);
            Assert.NotNull(_app.Find<SupportPopup>());
            _app.PressKey(Key.Escape);
        }
        else
        {
            _app.ClickWhenReady("Cancel");
        }

        Assert.Equal(RateReviewShownEvent.Result.Closed, _app.Await(rating));
        Assert.Empty(_app.Host.OpenedUrls);
    }

    [Fact]
    public void LinksThatAreNotWebPagesAreRefusedAndAStoreLinkThatIsRefusedIsReportedAsInvalid()
    {
        (_config.TermsOfUseLink, _config.PrivacyPolicyLink) = ("file:///etc/passwd", "https://docs.example.com/p");
        // A bare path has no web scheme and is refused like the file link.
        _config.RateUsLinkDesktop = "/usr/bin/xterm";

        _social.OpenTermsOfUse();
        _social.OpenPrivacyPolicy();
        var rating = RequestAgain(andClose: false);
        _app.ClickWhenReady("Rate");

        Assert.Equal(RateReviewShownEvent.Result.InvalidStoreUrl, _app.Await(rating));
        Assert.Equal(["https://docs.example.com/p"], _app.Host.OpenedUrls);
        // Two refusals, the terms and the store page; the https link between them is opened. The
        // tap on the terms is reported even though its link was refused.
        Assert.Equal(2, _app.ExpectError("Refused to open the link"));
        Assert.Contains("links_tapped type=terms", _app.EventsSentTo());
    }

    /// <summary>The link is the phone's own; a desktop has none, and the text stands with the space alone after it.</summary>
    [Theory]
    [InlineData(PlatformKind.Desktop, "share.text", "I'm finding every passenger a seat in Vedudarer. Come aboard! ")]
    [InlineData(PlatformKind.Desktop, "", " ")]
    [InlineData(PlatformKind.Android, "", " https://links.example.com/android")]
    [InlineData(
        PlatformKind.Ios,
        "share.text",
        "I'm finding every passenger a seat in Vedudarer. Come aboard! https://links.example.com/ios"
    )]
    public void ASharedLinkReachesTheClipboardAndIsReportedWithItsTarget(PlatformKind platform, string key, string text)
    {
        // The platform decides which of the two links is appended, so it is set before sharing.
        // The text is the translated term, a space and the link; the links differ, so a mix-up
        // would show.
        _app.Host.Facts = _app.Host.Facts with { Kind = platform };
        (_config.ShareTextTerm, _config.ShareLinkAndroid, _config.ShareLinkIOS) = (
            key,
            "https://links.example.com/android",
            "https://links.example.com/ios"
        );
        // The event names the target without its leading "com." and without the activity after the
        // slash: "example.chat".
        _app.Resolve<ShareSheetStandIn>().Target = "com.example.chat/ShareActivity";

        Assert.Equal(ShareResult.Shared, _app.Await(_social.OpenShareApp()));
        Assert.Equal(text, Application.Clipboard);
        Assert.Contains("sharing_tapped result=example.chat source=settings", _app.EventsSentTo());
    }

    /// <summary>A request after the first, which shows the rate popup, once its close buttons have appeared.</summary>
    private Task<RateReviewShownEvent.Result> RequestAgain(bool andClose)
    {
        // Marks the first request as done, so that the call below opens the popup. The extra
        // second covers the popup's own appearance, and the task is returned still pending for the
        // test to finish.
        _app.Resolve<CommonProfile>().RateUsAccepted.Value = true;
        var rating = _social.OpenRateUsPopup();
        _app.Advance(_config.RateUsCloseShowDelay + 1);
        if (andClose)
            _app.ClickWhenReady("Close");
        return rating;
    }
}
