/*
 * Checks the life of a full-screen creative from request to close, including replaced, failing and
 * interrupted requests. Each test presents through SdkRig, moves time with Advance, and compares
 * sdk.Heard with the exact callbacks in their order, so a missing, doubled or late one fails it.
 * Checks on EventSystem.Current and IsActive show that nothing of the creative stays behind.
 */
using System.Text;

namespace Dodirov.Ruduzira.Tests;

public class PresenterTests
{
    private const string Url = "https://cdn.example/creative";

    [Fact]
    public void The_close_button_comes_after_its_timeout_and_works_while_the_apps_input_is_off()
    {
        using var sdk = new SdkRig();

        sdk.Present(SdkRig.Promo(SdkRig.ShippedPicture, closeTimeout: 2));
        sdk.Advance(2);
        // The 2 seconds of the timeout are not over 2 seconds after the request, but they are by
        // the third.
        Assert.False(sdk.CanClick("Close"));
        sdk.Advance(1);
        sdk.Click("Close");
        sdk.Advance(1);

        Assert.Equal(["shown", "closed True"], sdk.Heard);
        Assert.Null(EventSystem.Current);
    }

    [Fact]
    public void A_bundle_takes_the_screens_colour_and_a_click_without_a_product_is_ignored()
    {
        using var sdk = new SdkRig();
        sdk.Host.Network.Serve(Url, Encoding.UTF8.GetBytes(SdkRig.OfferBundle));
        var campaign = new InAppCampaign
        {
            Products = [new()],
            Screen = new()
            {
                Type = ScreenType.Bundle,
                PortraitUrl = Url,
                Color = Color.Red,
            },
        };

        sdk.Present(campaign, closeAfterClick: true);
        sdk.Advance(1);
        Assert.Equal(Color.Red, sdk.PixelAt(10, 10));
        // The campaign has one product, for item 0, so Second, item 1, logs an error and is not
        // heard. It has to be clicked before First, whose click closes the creative.
        sdk.Click("Second");
        sdk.ExpectError("no product");
        sdk.Click("First");
        sdk.Advance(1);

        Assert.Equal(["shown", "click 0", "closed False"], sdk.Heard);
        Assert.False(sdk.IsActive("Offer"));
    }

    /// <summary>
    /// What becomes of the older request depends on how far it got. Still loading from the stalled
    /// address, it fails as replaced; shown for a second, it is closed before the newer one
    /// appears; only 0.1 seconds in, it can't be interrupted, so the newer one fails and the older
    /// stays up with no closing callback.
    /// </summary>
    [Theory]
    [InlineData(Url, 1, "old failed Replaced by a newer request|new shown")]
    [InlineData(SdkRig.ShippedPicture, 1, "old shown|old closed False|new shown")]
    [InlineData(
        SdkRig.ShippedPicture,
        0.1,
        "old shown|new failed Another presenter currently in progress and can't be interrupted"
    )]
    public void A_replaced_request_ends_with_one_callback(string firstUrl, double headStart, string heard)
    {
        using var sdk = new SdkRig();
        sdk.Host.Network.Stall(Url);

        sdk.Present(SdkRig.Promo(firstUrl), "old ");
        sdk.Advance(headStart);
        sdk.Present(SdkRig.Promo(SdkRig.ShippedPicture), "new ");
        // Longer than the 5 second timeout that Present sets, so a second callback from the
        // stalled request would be heard too.
        sdk.Advance(10);

        Assert.Equal(heard.Split('|'), sdk.Heard);
    }

    [Fact]
    public void A_newer_request_that_fails_leaves_nothing_of_the_older_one()
    {
        using var sdk = new SdkRig();
        sdk.Present(SdkRig.Promo(SdkRig.ShippedPicture));
        sdk.Advance(1);

        // The shown picture is closed before the search for a presenter fails, hence the order of
        // the callbacks below.
        sdk.Present(SdkRig.Promo("", ScreenType.Playable));
        sdk.Advance(1);

        Assert.Equal(["shown", "closed False", "failed Can't find suitable presenter for screen Playable"], sdk.Heard);
        Assert.Null(EventSystem.Current);
    }

    /// <summary>
    /// The close comes before any frame has run. A picture still downloading is closed without ever
    /// being shown, while a shipped one has already reported "shown" and must still go.
    /// </summary>
    [Theory]
    [InlineData(Url, "closed False")]
    [InlineData(SdkRig.ShippedPicture, "shown|closed False")]
    public void A_close_during_the_load_or_the_fade_is_not_lost(string url, string heard)
    {
        using var sdk = new SdkRig();
        sdk.Host.Network.Serve(Url, SdkRig.Png());

        sdk.Present(SdkRig.Promo(url));
        RuduziraManager.ClosePresentedCreative();
        sdk.Advance(2);

        Assert.Equal(heard.Split('|'), sdk.Heard);
        Assert.False(sdk.IsActive("Picture"));
    }

    [Fact]
    public void A_presenter_that_throws_fails_its_request_and_the_next_one_is_shown()
    {
        using var sdk = new SdkRig();
        RuduziraManager.Presenter.SetCustomPopoverPresenter(new FailsOnce(), instantiateComponents: true);

        sdk.Present(SdkRig.Promo(SdkRig.ShippedPicture));
        Assert.Null(EventSystem.Current);
        sdk.Present(SdkRig.Promo(SdkRig.ShippedPicture));

        // "shown" is heard even for the request that fails, since it comes before the presenter's
        // exception is reported.
        Assert.Equal(["shown", "failed no panel", "shown"], sdk.Heard);
        sdk.ExpectError("no panel");
    }

    [Fact]
    public void Turning_the_screen_closes_the_creative()
    {
        using var sdk = new SdkRig();
        sdk.Present(SdkRig.Promo(SdkRig.ShippedPicture));
        sdk.Advance(1);

        sdk.Host.ScreenSize = new Vector2Int(960, 540);
        sdk.Advance(1);

        Assert.Equal(["shown", "closed False"], sdk.Heard);
    }

    private sealed class FailsOnce : IPresenter<Texture>
    {
        private int _shows;

        public event Action<int>? OnItemClicked
        {
            add { }
            remove { }
        }

        public event Action<bool>? OnCloseRequested
        {
            add { }
            remove { }
        }

        public Texture? Creative { get; set; }

        /// <summary>
        /// The count goes up before the throw, so only the first call fails. The method is not
        /// async, so the exception leaves the call itself and not a returned task.
        /// </summary>
        public Task Show(CampaignScreen screen) =>
            _shows++ == 0 ? throw new InvalidOperationException("no panel") : Task.CompletedTask;

        public Task Hide() => Task.CompletedTask;
    }
}
