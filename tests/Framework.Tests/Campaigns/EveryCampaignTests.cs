/*
 * Plays campaigns from request to result, one row of the theory for each ending. A row names a
 * spot, a script of steps, the expected result, the products granted and the errors logged. The
 * test fills the spot from Own if it is listed there, and otherwise leaves it to the shipped
 * campaigns. It then runs the script, with Do carrying out the steps that are neither the request
 * nor clicks. The request runs alongside the script and is awaited after the last step, and the
 * stage is then checked for anything still held.
 */
using Dodirov.Ruduzira;
using static Dodirov.Core.CampaignResult;
using static Dodirov.Core.Tests.CampaignStage;

namespace Dodirov.Core.Tests;

/// <summary>Every kind of campaign, from its spot to each of its endings.</summary>
public sealed class EveryCampaignTests
{
    /// <summary>
    /// Like the three below, this is the inside of the screen object in single quotes; Campaign
    /// adds the braces and swaps the quotes.
    /// </summary>
    private const string Picture = "'type':'Image','url':'content://art/pictures/sample-promo'";
    /// <summary>
    /// Rows with this picture end in Failed while online and in NoInternet while offline.
    /// </summary>
    private const string Missing = "'type':'Image','url':'https://cdn.test/missing.png'";
    /// <summary>
    /// The test stalls this address, so the picture never arrives: the request either gives up by
    /// itself or is cancelled by the script.
    /// </summary>
    private const string Slow = "'type':'Image','url':'https://cdn.test/slow.png'";
    /// <summary>
    /// The row that uses this id buys the first of its two products without a click, and leaves the
    /// second alone.
    /// </summary>
    private const string NoScreen = "'id':'no_ui'";

    /// <summary>
    /// Holds factories, so each row reads a fresh campaign and builds no others. The keys serve as
    /// spot names, and a campaign placed under one takes precedence over a shipped campaign for the
    /// same spot.
    /// </summary>
    private static readonly Dictionary<string, Func<ICampaign>> Own = new()
    {
        ["video_panel"] = () => Campaign("RewardedVideo", "'id':'two_buttons'", Product(ProductType.Rewarded, "prize")),
        ["video_no_panel"] = () => Campaign("RewardedVideo", "'id':'unbound'", Product(ProductType.Rewarded, "prize")),
        ["video_no_products"] = () => Campaign("RewardedVideo"),
        ["video_missing"] = () => Campaign("RewardedVideo", Missing, Product(ProductType.Rewarded, "prize")),
        ["in_app_no_screen"] = () =>
            Campaign(
                "InApp",
                NoScreen,
                Product(ProductType.Consumable, "first"),
                Product(ProductType.Consumable, "second")
            ),
        ["in_app_store"] = () => Campaign("InApp", "'id':'plain_store'", Product(ProductType.Consumable, "pack")),
        ["in_app_panel"] = () => Campaign("InApp", "'id':'email_creative'", Product(ProductType.Consumable, "pack")),
        ["in_app_missing"] = () => Campaign("InApp", Missing, Product(ProductType.Consumable, "pack")),
        ["bonus_slow"] = () => Campaign("Bonus", Slow, Product(ProductType.Bonus, "gift")),
        ["bonus_picture"] = () => Campaign("Bonus", Picture, Product(ProductType.Bonus, "gift")),
        ["promo_panel"] = () => Campaign("External", "'id':'promo'"),
        ["promo_alert"] = () => Campaign("External", "'type':'SystemAlert'"),
        ["gift_invalid"] = () => Campaign("Mixed", "'id':'daily_gift'", Product(ProductType.Rewarded, "double")),
        ["store_bad"] = () =>
            Campaign("Mixed", "'id':'default_store'", Product(ProductType.Consumable, "pack", "coins")),
        ["store_bonus"] = () => Campaign("Mixed", "'id':'default_store'", Product(ProductType.Bonus, "gift")),
        ["store_video"] = () => Campaign("Mixed", "'id':'default_store'", Product(ProductType.Rewarded, "video")),
        ["store_wrong_panel"] = () => Campaign("Mixed", "'id':'promo'", Product(ProductType.Bonus, "gift")),
    };

    /// <param name="play">What happens, a word a step: the name of a button, or one of the steps of <see cref="Do"/>. "ask" is the request.</param>
    [Theory]
    [InlineData("lose_screen_revive", "ask watch", Applied, "no_ui")]
    [InlineData("lose_screen_revive", "ask skip", Declined)]
    [InlineData("lose_screen_revive", "no-adverts ask restock watch", Applied, "no_ui")]
    [InlineData("lose_screen_revive", "no-adverts ask ErrorPanel/Close", Failed)]
    [InlineData("lose_screen_revive", "offline ask", NoInternet)]
    [InlineData("video_panel", "ask Double watch", Applied, "prize")]
    [InlineData("video_panel", "ask Double skip Double watch", Applied, "prize")]
    [InlineData("video_panel", "ask back", Declined)]
    [InlineData("video_panel", "offline ask Double Close", NoInternet)]
    [InlineData("video_no_panel", "ask", None, "", "Can't find creative unbound")]
    [InlineData("video_no_products", "ask", None, "", "No products in campaign")]
    [InlineData("video_missing", "ask", Failed, "", "[Client]|Failed to show sample")]
    [InlineData("video_missing", "offline ask", NoInternet)]
    [InlineData("offer_swap", "ask Take again watch", Applied, "offer_swap")]
    [InlineData("offer_swap", "ask Take back-at-once watch", Applied, "offer_swap")]
    [InlineData("offer_swap", "ask Take skip Close", Declined)]
    [InlineData("offer_swap", "no-adverts ask Take ErrorPanel/Close Close", Failed)]
    [InlineData("offer_swap", "no-adverts ask Take back-at-once ErrorPanel/Close", Failed)]
    [InlineData("offer_swap", "ask back", Aborted)]
    [InlineData("offer_swap", "ask cancel", Aborted)]
    [InlineData("sample_interstitial", "ask watch", Applied)]
    [InlineData("sample_interstitial", "offline ask", NoInternet)]
    [InlineData("sample_interstitial", "no-adverts ask restock watch", Delayed)]
    [InlineData("sample_interstitial_popup", "ask skip", Applied)]
    [InlineData("sample_interstitial_popup", "ask cancel", Aborted)]
    [InlineData("sample_interstitial_loader", "no-adverts ask restock watch", Applied)]
    [InlineData("sample_interstitial_loader", "no-adverts ask", Failed)]
    [InlineData("sample_interstitial_loader", "no-adverts ask cancel", Aborted)]
    [InlineData("in_app_no_screen", "ask", Applied, "first")]
    [InlineData("in_app_no_screen", "offline ask", NoInternet)]
    [InlineData("in_app_panel", "ask type Send again", Applied, "pack")]
    [InlineData("in_app_panel", "ask Close", Declined)]
    [InlineData("in_app_store", "ask", None, "", "is not loaded")]
    [InlineData("in_app_missing", "ask", Failed, "", "[Client]|Failed to show sample")]
    [InlineData("sample_in_app", "offline ask Take again", Applied, "pack_starter")]
    [InlineData("sample_in_app", "ask Take back-at-once", Applied, "pack_starter")]
    [InlineData("sample_in_app", "ask Close", Declined)]
    [InlineData("sample_subscription", "ask Take", Applied, "first_class")]
    [InlineData("sample_subscription", "cancel ask", Aborted)]
    [InlineData("sample_bonus", "ask", Applied, "bonus_swap")]
    [InlineData("sample_bundle", "ask TakeShift again", Applied, "gift_shift")]
    [InlineData("sample_bundle", "ask TakeSwap cancel-at-once", Applied, "gift_swap")]
    [InlineData("sample_bundle", "ask back", Aborted)]
    [InlineData("bonus_picture", "ask Creative", Applied, "gift")]
    [InlineData("bonus_slow", "ask", Failed, "", "Failed to show sample")]
    [InlineData("bonus_slow", "ask cancel", Aborted)]
    [InlineData("sample_email", "ask Send type Send again", Applied, "email_gift")]
    [InlineData("sample_email", "ask Send Close", Declined)]
    [InlineData("sample_promo_link", "ask", Applied)]
    [InlineData("sample_promo_link", "offline ask", NoInternet)]
    [InlineData("sample_promo_share", "ask", Applied)]
    [InlineData("sample_promo_popover", "ask Creative", Applied)]
    [InlineData("sample_promo_popover", "no-browser ask Creative", Failed, "", "No browser")]
    [InlineData("sample_promo_popover", "ask cancel", Aborted)]
    [InlineData("sample_promo_fullscreen", "ask Close", Declined)]
    [InlineData("pause_screen_menu", "ask back", Aborted)]
    [InlineData("promo_panel", "ask Ok", Applied)]
    [InlineData("promo_panel", "ask Close", Declined)]
    [InlineData("promo_panel", "no-browser ask Ok", None, "", "No browser")]
    [InlineData("promo_alert", "ask", None)]
    [InlineData("sample_rate_review", "ask RatePopup/Rate", Applied)]
    [InlineData("sample_rate_review", "ask RatePopup/Close SupportPopup/Cancel", None)]
    [InlineData("daily_gift", "ask", Aborted)]
    [InlineData("daily_gift", "gift-due ask back", Declined)]
    [InlineData("gift_invalid", "gift-due ask", Failed, "", "Missing required product")]
    [InlineData("store_bonus", "ask Buy again", Applied, "gift")]
    [InlineData("store_bonus", "ask back", Declined)]
    [InlineData("store_video", "offline ask Buy online ErrorPanel/Retry watch", Applied, "video")]
    [InlineData("store_video", "offline ask Buy ErrorPanel/Close back", NoInternet)]
    [InlineData("store_bad", "ask", None, "", "coins|Failed to show store panel")]
    [InlineData("store_wrong_panel", "ask", None, "", "Can't find screen promo")]
    [InlineData("sample_news", "ask Action Action Close", Applied, "news_swap news_swap")]
    [InlineData("sample_news", "ask back", Declined)]
    [InlineData("banner_default", "ask", None)]
    [InlineData("banner_close_button", "ask Take", Applied, "pack_first_class")]
    [InlineData("nowhere", "ask", None)]
    public void ACampaignEndsWithItsResultAndLeavesNothingHeld(
        string spot,
        string play,
        CampaignResult expected,
        string granted = "",
        string errors = ""
    )
    {
        // Binds the default store's asset under a second id, as a CreativePanel. The row
        // in_app_store asks for that id and expects None with an "is not loaded" error, which
        // shows that a panel of the wrong kind ends the campaign without a purchase.
        using var stage = new CampaignStage(container =>
            container.BindPanel<CreativePanel>(new AssetReference(Content.StoreTemplates.DefaultStore), "plain_store")
        );
        // Has to come before the script, because the request starts loading its picture as soon as
        // it is made.
        stage.App.Host.Network.Stall("https://cdn.test/slow.png");
        // Spots that are not in Own, such as "sample_bonus" or "nowhere", are left to the shipped
        // campaigns, which may have none to give.
        if (Own.TryGetValue(spot, out var build))
            stage.Source.Spots[spot] = build();

        // Set by the "ask" step, so each script must contain one. The task is kept and not awaited
        // there, as most campaigns wait for the steps that follow.
        Task<CampaignResult> request = null!;
        // Gets its value from a button step, so "again" must come after one.
        var lastClick = Vector2.Zero;
        // In "store_video", "offline ask Buy online ErrorPanel/Retry watch" cuts the network,
        // makes the request and presses Buy, which brings up the error panel. The network then
        // returns, Retry is pressed and the advert runs to its end, so "video" is granted. Steps
        // are parted by single spaces; a double one would give an empty step, which has no first
        // letter to test.
        foreach (var step in play.Split(' '))
        {
            // The case of the first letter tells a button from a step, so button names must start
            // with a capital and the words of Do with a small letter. A name like
            // "ErrorPanel/Close" picks the button of one panel where several have a Close. "again"
            // clicks the same point at once, without settling, as an impatient player would; "ask
            // Take again" must still grant its product once.
            if (step == "ask")
                request = stage.Request(spot);
            else if (step == "again")
                stage.App.ClickAt(lastClick);
            else if (char.IsUpper(step[0]))
                lastClick = stage.Click(step);
            else
                Do(stage, step);
        }

        // A request that has already ended, perhaps several steps ago, gives its result here at
        // once.
        Assert.Equal(expected, stage.App.Await(request));
        stage.AssertNothingIsHeld();
        // Read after the stage has settled, so a late or repeated grant is caught as well. Order
        // and repeats count: two presses of Action in sample_news give "news_swap news_swap".
        Assert.Equal(granted, string.Join(' ', stage.Granted));
        // Each part between bars is a separate expectation, so "[Client]|Failed to show sample"
        // stands for two errors. A row that names none adds no expectation.
        foreach (var error in errors.Split('|', StringSplitOptions.RemoveEmptyEntries))
            stage.App.ExpectError(error);
    }

    private static void Do(CampaignStage stage, string step)
    {
        // These steps act on a panel at rest. Their "-at-once" forms are left out on purpose, so
        // that the key or the cancel arrives while the last click is still taking effect. "watch"
        // and "skip" do their own waiting for the advert.
        if (step is "back" or "cancel" or "type" or "restock" or "online")
            stage.Settle();

        // The setup words, such as "offline", "no-adverts" and "gift-due", normally stand before
        // "ask", since they shape what the request finds. "restock" and "online" come after it and
        // let a waiting campaign go on. An unknown word throws, so a misspelt step fails its row
        // instead of being passed over.
        Action action = step switch
        {
            "watch" => stage.WatchAdvert,
            "skip" => stage.SkipAdvert,
            "no-adverts" => stage.RunOutOfAdverts,
            "restock" => stage.RestockAdverts,
            "online" => stage.GoOnline,
            "offline" => stage.GoOffline,
            "gift-due" => stage.MakeGiftDue,
            "no-browser" => () => stage.Sdk.FailsToOpenPromos = true,
            "type" => () => stage.App.Enter("Address", "pilot@example.com"),
            "back" or "back-at-once" => () => stage.App.PressKey(Key.Escape),
            "cancel" or "cancel-at-once" => stage.Cancellation.Cancel,
            _ => throw new ArgumentException(step),
        };
        action();
    }
}
