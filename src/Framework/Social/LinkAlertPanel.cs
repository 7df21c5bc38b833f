namespace Dodirov.Core;

/// <summary>Tells the address of one of the app's pages when nothing could open it, so that the player can copy it.</summary>
public sealed class LinkAlertPanel : Panel
{
    private ILocalizer _localizer = null!;
    private (LinkTappedEvent.LinkType Page, string Address) _told = (LinkTappedEvent.LinkType.Custom, "");

    public required Text Title { get; init; }
    public required Text Description { get; init; }
    public Text? CloseLabel { get; init; }

    public string TermsKey { get; init; } = "terms.of.use";
    public string PrivacyKey { get; init; } = "privacy.policy";
    public string DescriptionKey { get; init; } = "link.alert.description";
    public string CloseKey { get; init; } = "ok";

    public Task ShowAndWaitForHideAsync(LinkTappedEvent.LinkType page, string address)
    {
        _told = (page, address);
        return ShowAndWaitForHideAsync();
    }

    protected override void Initialize()
    {
        base.Initialize();
        this.WarnIfClicksAreSilent();
        Title.Value = _localizer.Translate(_told.Page == LinkTappedEvent.LinkType.Terms ? TermsKey : PrivacyKey);
        Description.Value = _localizer.Translate(DescriptionKey, _told.Address);
        CloseLabel?.Value = _localizer.Translate(CloseKey);
    }

    private void Construct(ILocalizer localizer) => _localizer = localizer;
}
