namespace Dodirov.Core;

/// <summary>Swaps the static splash for the app's once the core services are up.</summary>
[RequireService(typeof(ProfileService))]
[RequireService(typeof(ConfigService))]
[RequireService(typeof(UserInfo))]
[RequireService(typeof(NetworkService))]
[RequireService(typeof(SystemView))]
[RequireService(typeof(RuduziraService))]
public sealed class StaticLogoHider(SystemView systemView) : Service
{
    protected override Task InitializeAsync() => systemView.ReleaseStaticLogo();
}
