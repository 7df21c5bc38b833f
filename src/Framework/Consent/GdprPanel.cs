/*
 * Fills the dialog's texts from the localizer and turns a press of the play button into Accept.
 * Link clicks go through OpenLink in the base class, which comes back to one of the two Open
 * overrides here.
 */
namespace Dodirov.Core;

/// <summary>The consent dialog that the app draws itself.</summary>
public sealed class GdprPanel : GdprPanelBase
{
    public Text? Title { get; init; }

    public Text? Description { get; init; }

    public Text? Play { get; init; }

    public Button? PlayButton { get; init; }

    public TextMaterial? LinksMaterial { get; init; }

    public bool LinksClicks { get; init; } = true;

    public RichTextProps LinksStyle { get; init; }

    public RichTextCase LinksCase { get; init; }

    public Color LinksColor { get; init; } = Color.Black;

    protected override void OnCreated() => PlayButton?.Clicked.Subscribe(_ => Accept()).DisposeWith(this);

    protected override void Setup()
    {
        Title?.Value = Localizer.Translate(TitleKey);
        Play?.Value = Localizer.Translate(PlayKey);
        Description?.Value = TranslateDescription(MarkUp);
        if (Description is null || !LinksClicks)
            return;

        var opener = Description.GetOrAddComponent<HyperlinkOpener>();
        // Link ids are names such as "terms", not addresses, so a click has to reach OpenLink.
        opener.AlwaysOpenURL = false;
        opener.OnLinkClicked.Subscribe(OpenLink).DisposeWith(this);
    }

    protected override void OpenTermOfUse() => OpenWithInputLocked(SocialService.OpenTermsOfUse).Forget();

    protected override void OpenPrivacyPolicy() => OpenWithInputLocked(SocialService.OpenPrivacyPolicy).Forget();

    /// <summary>
    /// Input stays locked over the frame's wait and the opening, so a second tap cannot open the
    /// page twice.
    /// </summary>
    private static async Task OpenWithInputLocked(Action open)
    {
        using (InputUtility.DisableEventSystem())
        {
            await Wait.NextFrame();
            open();
        }
    }

    /// <summary>
    /// With LinksClicks off the text keeps its link style but gets no link id.
    /// </summary>
    private string MarkUp(string text, string linkId) =>
        RichTextBuilder.Build(text, LinksStyle, LinksCase, LinksColor, LinksClicks ? linkId : null, LinksMaterial);
}
