namespace Dodirov.Vedudarer.Game;

/// <summary>A cell booster that shows a popup with its instructions the first few times.</summary>
public abstract class ExplainedBoosterButton<TPopup> : OperationBoosterButton
    where TPopup : Popup
{
    private IPanel<TPopup> _tutorialPanel = null!;

    /// <summary>The balance that counts the popup's showings.</summary>
    protected abstract CurrencyType TutorialCounter { get; }

    /// <summary>How often the popup is shown; 0 or less means always.</summary>
    protected abstract int TutorialLimit { get; }

    protected SessionConfig SessionConfig { get; private set; } = null!;

    protected override async Task ShowTutorialPanel()
    {
        if (TutorialLimit > 0 && Wallet.Count(TutorialCounter) >= TutorialLimit)
            return;

        Wallet.Add(TutorialCounter, 1, Wallet.DefaultSource);
        var popup = await _tutorialPanel.LoadPanel();
        await popup.ShowAsync();
    }

    /// <summary>Cells are only asked for once the show has ended, so a popup that is loaded is also up.</summary>
    protected override Task HideTutorialPanel() => _tutorialPanel.ShowingPanel()?.HideAsync() ?? Task.CompletedTask;

    private void Construct(IPanel<TPopup> tutorialPanel, SessionConfig sessionConfig) =>
        (_tutorialPanel, SessionConfig) = (tutorialPanel, sessionConfig);
}
