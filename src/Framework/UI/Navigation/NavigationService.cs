namespace Dodirov.Core;

/// <summary>Passes deep links on to the navigator. Where none is bound, they are dropped.</summary>
[RequireService(typeof(ConfigService))]
public sealed class NavigationService(
    NavigationService.Request requests,
    INavigatorInstruction? navigatorInstruction = null
) : Service
{
    protected override Task InitializeAsync()
    {
        AddDisposer(requests.OnRequestNavigation.Subscribe(link => navigatorInstruction?.NavigateTo(link)));
        return Task.CompletedTask;
    }

    /// <summary>The channel on which deep links are published.</summary>
    public sealed class Request
    {
        private readonly Subject<string> _onRequestNavigation = new();

        public Observable<string> OnRequestNavigation => _onRequestNavigation;

        public void NavigateTo(string link) => _onRequestNavigation.OnNext(link);
    }
}
