namespace Dodirov.Core;

/// <summary>The consent dialog. Closing it in any way but <see cref="Accept"/> declines.</summary>
public abstract class GdprPanelBase : Popup<GdprState>
{
    public const string TermsLinkId = "terms";
    public const string PrivacyLinkId = "privacy";

    public string TitleKey { get; init; } = "consent.dialog.title";

    /// <summary>Its text takes the links to the terms and to the policy as {0} and {1}.</summary>
    public string DescriptionKey { get; init; } = "consent.dialog.description";

    public string TermsKey { get; init; } = "terms.of.use";

    public string PolicyKey { get; init; } = "privacy.policy";

    public string PlayKey { get; init; } = "play.button";

    protected SocialService SocialService { get; private set; } = null!;

    protected ILocalizer Localizer { get; private set; } = null!;

    public virtual void Accept() => HideWithResult(GdprState.Applied);

    protected abstract void Setup();

    protected abstract void OpenTermOfUse();

    protected abstract void OpenPrivacyPolicy();

    protected override GdprState GetDefaultResult() => GdprState.Declined;

    protected override void Initialize()
    {
        base.Initialize();
        if (Localizer is not null)
            Setup();
    }

    protected void OpenLink(string linkId)
    {
        if (linkId == TermsLinkId)
            OpenTermOfUse();
        else
            OpenPrivacyPolicy();
    }

    /// <param name="markUp">Makes a link of a text and a link id.</param>
    protected string TranslateDescription(Func<string, string, string> markUp) =>
        Localizer.Translate(
            DescriptionKey,
            markUp(Localizer.Translate(TermsKey), TermsLinkId),
            markUp(Localizer.Translate(PolicyKey), PrivacyLinkId)
        );

    private void Construct(SocialService socialService, ILocalizer localizer) =>
        (SocialService, Localizer) = (socialService, localizer);
}
