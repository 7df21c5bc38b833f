namespace Dodirov.Core;

/// <summary>Tells the support's address when no mail app took the message.</summary>
public sealed class ContactUsAlertPanel : Panel
{
    private SocialConfig _config = null!;
    private ILocalizer _localizer = null!;

    public required Text Title { get; init; }
    public required Text Description { get; init; }
    public Text? CloseLabel { get; init; }

    public string TitleKey { get; init; } = "contact.us.alert.title";
    public string DescriptionKey { get; init; } = "contact.us.alert.description";
    public string CloseKey { get; init; } = "ok";

    protected override void Initialize()
    {
        base.Initialize();
        this.WarnIfClicksAreSilent();
        Title.Value = _localizer.Translate(TitleKey);
        Description.Value = _localizer.Translate(DescriptionKey, _config.MailAddress);
        CloseLabel?.Value = _localizer.Translate(CloseKey);
    }

    private void Construct(SocialConfig config, ILocalizer localizer) => (_config, _localizer) = (config, localizer);
}
