using Dodirov.Core.Templates.LevelBased;

namespace Dodirov.Vedudarer.Game;

/// <summary>The lose popup whose revive is not free: a campaign must grant it.</summary>
public sealed class VedudarerGameplayLosePopup : GameplayLosePopup
{
    private IPanel<ErrorPanel> _errorPanel = null!;
    private CancellationToken _cancellation;

    /// <summary>The countdown runs on meanwhile: the campaign may grant nothing, and the restart must then be there.</summary>
    protected override async Task OnRevive()
    {
        var result = await EventService.LoseScreenRevive();
        _cancellation.ThrowIfCancellationRequested();
        if (result == CampaignResult.Applied)
        {
            await Answer(GameplayToken.ModuleResult.Revive);
            await HideAsync();
        }
        else if (result == CampaignResult.NoInternet && await AsksToRetry())
        {
            OnRevive().Forget();
        }
    }

    private void Construct([Id(BaseApp.ErrorPanelId)] IPanel<ErrorPanel> errorPanel, CancellationToken cancellation) =>
        (_errorPanel, _cancellation) = (errorPanel, cancellation);

    private async Task<bool> AsksToRetry()
    {
        var panel = await _errorPanel.LoadPanel();
        var answer = await panel.ShowAndWaitForResult(ErrorPanel.ErrorType.NoInternet);
        return answer == ErrorPanel.Result.Retry && !_cancellation.IsCancellationRequested;
    }
}
