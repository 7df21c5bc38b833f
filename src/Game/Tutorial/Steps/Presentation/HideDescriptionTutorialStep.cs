namespace Dodirov.Vedudarer.Game;

/// <summary>Hides the bubble, and can wait until it is gone.</summary>
public sealed class HideDescriptionTutorialStep(
    string id,
    IPanel<TutorialPanel> tutorialPanel,
    CancellationToken token,
    bool waitHiding
) : TutorialStep(id, token)
{
    public override async Task Apply()
    {
        tutorialPanel.ShowingPanel()?.HidePanel();
        if (waitHiding)
            await Polling.While(() => tutorialPanel.ShowingPanel() is not null, CancellationToken);
    }
}
