/*
 * Keeps three string table keys and translates them into the title, the message and the button
 * label whenever Initialize runs, by which time Construct must have stored the localizer.
 * Configure only replaces the keys, so texts already on screen stay as they are.
 */
namespace Dodirov.Core.Templates.LevelBased;

/// <summary>A popup that tells something, in texts of the string table.</summary>
public sealed class CommonInfoPopup : CommonPopup
{
    private ILocalizer _localizer = null!;

    public required Text Title { get; init; }
    public required Text Message { get; init; }
    public required Text ButtonLabel { get; init; }

    public required string TitleKey { get; set; }
    public required string MessageKey { get; set; }
    public required string ButtonKey { get; set; }

    /// <summary>Takes effect at the next show.</summary>
    public void Configure(string titleKey, string messageKey, string buttonKey) =>
        (TitleKey, MessageKey, ButtonKey) = (titleKey, messageKey, buttonKey);

    protected override void Initialize()
    {
        base.Initialize();
        Title.Value = _localizer.Translate(TitleKey);
        Message.Value = _localizer.Translate(MessageKey);
        ButtonLabel.Value = _localizer.Translate(ButtonKey);
    }

    private void Construct(ILocalizer localizer) => _localizer = localizer;
}
