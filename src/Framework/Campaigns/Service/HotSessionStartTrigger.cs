namespace Dodirov.Core;

/// <summary>Asks for a campaign whenever the player comes back to the app, unless it is from another campaign.</summary>
[RequireService(typeof(RuduziraCampaigns))]
public sealed class HotSessionStartTrigger(RuduziraService campaigns, RuduziraConfig config) : Service
{
    protected override Task InitializeAsync()
    {
        AddDisposer(
            Application
                .FocusChanged.Where(hasFocus =>
                    hasFocus && campaigns is { SessionStarted: true, AnyCampaignInProgress: false }
                )
                .Subscribe(_ => RequestHotSessionStart())
        );
        return Task.CompletedTask;
    }

    private void RequestHotSessionStart()
    {
        if (campaigns.AwayTimeFor(config.HotSessionStartedEvent) is { } awayTime)
            campaigns.RequestCampaign(config.HotSessionStartedEvent, awayTime).Forget();
    }
}
