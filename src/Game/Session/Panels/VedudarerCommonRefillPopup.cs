using Dodirov.Core.Templates.LevelBased;

namespace Dodirov.Vedudarer.Game;

/// <summary>The offer of more of a booster. Without a connection, or when the offer fails, it says so and may try again.</summary>
public sealed class VedudarerCommonRefillPopup : CommonRefillPopup
{
    private EventService _eventService = null!;

    public override void SetNoInternetState()
    {
        base.SetNoInternetState();
        ShowErrorPanel(CampaignResult.NoInternet).Forget();
    }

    public override void SetErrorState()
    {
        base.SetErrorState();
        ShowErrorPanel(CampaignResult.Failed).Forget();
    }

    private void Construct(EventService eventService) => _eventService = eventService;

    private async Task ShowErrorPanel(CampaignResult result)
    {
        if (await _eventService.ErrorResultHandler(result) == ErrorPanel.Result.Retry)
            OkButton.Click();
    }
}
