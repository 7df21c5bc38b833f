/*
 * Asks for confirmation before leaving: the cancel button hides the popup with Result.Close, and
 * the quit button goes through Ok. Clicks are wired once in OnCreated, while the texts are set in
 * Initialize.
 */
namespace Dodirov.Core;

/// <summary>Asks whether the player wants to leave the app.</summary>
public sealed class ExitPopup : Popup
{
    private ILocalizer _localizer = null!;

    public required Text Title { get; init; }

    public required Text Subtitle { get; init; }

    public required Button CancelButton { get; init; }

    public required Text CancelLabel { get; init; }

    public required Button QuitButton { get; init; }

    public required Text QuitLabel { get; init; }

    protected override void OnCreated()
    {
        CancelButton.Clicked.Subscribe(_ => HideWithResult(Result.Close)).DisposeWith(this);
        QuitButton.Clicked.Subscribe(_ => Ok()).DisposeWith(this);
    }

    protected override void Initialize()
    {
        // The localizer has to be in place by now, as the four texts below are translated through
        // it.
        base.Initialize();
        this.WarnIfClicksAreSilent();
        Title.Value = _localizer.Translate("popup.exit.title");
        Subtitle.Value = _localizer.Translate("popup.exit.subtitle");
        CancelLabel.Value = _localizer.Translate("button.cancel");
        QuitLabel.Value = _localizer.Translate("button.quit");
    }

    private void Construct(ILocalizer localizer) => _localizer = localizer;
}
