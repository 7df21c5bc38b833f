namespace Dodirov.Core;

/// <summary>Ready when every question of the start-up is settled. Whatever sends data outside requires it.</summary>
[RequireService(typeof(StaticLogoHider))]
[RequireService(typeof(ProfileService))]
[RequireService(typeof(Gdpr))]
[RequireService(typeof(NotificationService))]
public sealed class UserConsent(SystemView systemView) : Service
{
    protected override Task InitializeAsync() => systemView.HideBackground();
}
