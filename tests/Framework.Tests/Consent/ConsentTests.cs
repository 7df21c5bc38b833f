/*
 * Takes the consent dialog through accepting, closing and the Android plugin, and checks what is
 * stored in the profile. StartConsent wires up the services and returns the running Load task, so
 * a test can act on the dialog before awaiting it. The answer lives in CommonProfile, which is why
 * a test keeps one profile for all its calls.
 */
using Dodirov.Content;
using Dodirov.Outside;

namespace Dodirov.Core.Tests;

public class ConsentTests
{
    /// <summary>
    /// Bound into the container as this same object, so opened addresses can be compared with its
    /// links.
    /// </summary>
    private readonly SocialConfig _links = new();

    [Fact]
    public void ThePlayerCanReadBothDocumentsAndIsNotAskedAgainAfterAccepting()
    {
        using var stage = new PanelStage();
        var profile = new CommonProfile();
        var consent = StartConsent(stage, profile, SystemPanels.ConsentKey);
        stage.Advance(1.5);

        ClickWords(stage, "Terms of Use");
        ClickWords(stage, "Privacy Policy");
        // Escape must not close the dialog: Accept is still there to be clicked afterwards.
        stage.PressKey(Key.Escape);
        Assert.Equal([_links.TermsOfUseLink, _links.PrivacyPolicyLink], stage.Host.OpenedUrls);

        stage.Click("Accept");
        stage.Await(consent);
        Assert.Equal(GdprState.Applied, profile.Gdpr.Value);
        // The profile already holds an answer, so Load finishes without showing the dialog.
        Assert.True(StartConsent(stage, profile, SystemPanels.ConsentKey).IsCompleted);
    }

    [Fact]
    public void ADialogThatClosesInAnotherWayDeclines()
    {
        using var stage = new PanelStage();
        var profile = new CommonProfile();
        var consent = StartConsent(stage, profile, SystemPanels.ConsentKey);
        stage.Advance(1.5);

        // Hides the panel without pressing a button, which must count as a refusal and not leave
        // the task waiting.
        stage.Find<GdprPanel>().Hide();
        stage.Await(consent);
        Assert.Equal(GdprState.Declined, profile.Gdpr.Value);
    }

    [Fact]
    public void TheAndroidPluginGetsAnchorsAndMayAnswerFromItsOwnThread()
    {
        using var java = new FakeJava();
        using var stage = new PanelStage(PlatformKind.Android);
        var (plugin, profile) = (java.Class("com.brightfen.plugin.gdpr.GdprPlugin"), new CommonProfile());
        var consent = StartConsent(stage, profile, SystemPanels.NativeConsentKey);
        stage.Advance(1.5);

        // Argument 2 is the text, with its links turned into anchors, and argument 4 is the
        // listener that the plugin calls back.
        var arguments = plugin.ArgumentsOf("showPopup");
        Assert.Contains("<a href=\"privacy\">privacy policy</a>", (string)arguments[2]!);
        // Both callbacks have returned once the thread is joined, yet no link is open. Their
        // effects wait until Await runs the engine, so they take place on its thread.
        var thread = new Thread(() =>
        {
            ((JavaProxy)arguments[4]!).Invoke("onLinkClicked", "terms");
            ((JavaProxy)arguments[4]!).Invoke("onAcceptClicked");
        });
        thread.Start();
        thread.Join();
        Assert.Empty(stage.Host.OpenedUrls);

        stage.Await(consent);
        Assert.Equal([_links.TermsOfUseLink], stage.Host.OpenedUrls);
        Assert.Equal(("hidePopup", GdprState.Applied), (plugin.Calls[^1].Method, profile.Gdpr.Value));
    }

    /// <summary>
    /// Aims two characters into the words, so the click lands inside the link and not on its edge.
    /// The caret's centre goes from the label's space to the world and then to the screen.
    /// </summary>
    private static void ClickWords(PanelStage stage, string words)
    {
        var label = stage.Find<Text>("Description");
        var caret = label.CaretAt(label.PlainText.IndexOf(words, StringComparison.Ordinal) + 2);
        stage.ClickAt(label.Canvas!.WorldToScreen(label.Node.ToWorld(caret.Center)));
        stage.Step(2);
    }

    /// <summary>
    /// The dialog key chooses between the app's own panel and the native one. The instances are
    /// bound before the installer and SocialService, which may draw on them.
    /// </summary>
    private Task StartConsent(PanelStage stage, CommonProfile profile, string dialog)
    {
        var analytics = new AnalyticsService(profile, new AnalyticsConfig(), new AnalyticsProfile());
        stage.Container.BindInstance(analytics);
        stage.Container.BindInstance(profile);
        stage.Container.BindInstance(_links);
        stage.Container.BindInstance(new UserInfo());
        stage.Container.Create<OutsideInstaller>().InstallBindings();
        stage.Container.Bind<SocialService>();
        return new Gdpr(
            profile,
            stage.Config,
            analytics,
            stage.CreateSystemView(),
            stage.Loader<GdprPanelBase>(dialog),
            new BlurController()
        ).Load();
    }
}
