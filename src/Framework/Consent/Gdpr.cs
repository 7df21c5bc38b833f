namespace Dodirov.Core;

/// <summary>Asks at start-up for the player's agreement to the terms and the privacy policy, until it has been given.</summary>
[RequireService(typeof(ProfileService))]
[RequireService(typeof(StaticLogoHider))]
public sealed class Gdpr(
    CommonProfile profile,
    CommonConfig config,
    AnalyticsService analytics,
    SystemView systemView,
    [Id(BaseApp.GdprId)] IPanel<GdprPanelBase> panel,
    BlurController blurController
) : Service
{
    protected override async Task InitializeAsync()
    {
        if (profile.Gdpr.Value == GdprState.Applied)
            return;

        await Wait.Seconds(config.GdprDelay);
        analytics.LogEvent(new PrivacyPolicyShownEvent());
        await systemView.ShowBackground();

        var dialog = await panel.LoadPanel();
        using (blurController.Blur())
            profile.Gdpr.Value = await dialog.ShowAndWaitForResult();

        analytics.LogEvent(new PrivacyPolicyEvent());
        await Wait.NextFrame();
    }
}
