using Dodirov.Ruduzira;

namespace Dodirov.Core;

/// <summary>Lets the SDK's presenter show its creatives in one of the app's panels.</summary>
public sealed class PresenterOpener<TCreative, TPanel>(IPanel<TPanel> loader) : IPresenter<TCreative>
    where TCreative : class
    where TPanel : PresenterPanel<TCreative>
{
    private readonly CompositeDisposable _disposables = [];

    public event Action<int>? OnItemClicked;

    public event Action<bool>? OnCloseRequested;

    public TCreative? Creative { get; set; }

    public async Task Show(CampaignScreen screen)
    {
        var panel = await loader.LoadPanel(RuduziraManager.Presenter.Canvas.Node);
        (panel.Creative, panel.Screen) = (Creative, screen);
        try
        {
            await panel.ShowAsync();
        }
        catch
        {
            panel.Abort();
            throw;
        }

        foreach (var (index, button) in panel.ItemsButtons.Index())
            _disposables.Add(button.Clicked.Subscribe(_ => OnItemClicked?.Invoke(index)));
        _disposables.Add(panel.OnCloseRequested.Subscribe(_ => OnCloseRequested?.Invoke(true)));
        _disposables.Add(
            panel.State.Where(state => state.IsHiddenOrHiding()).Subscribe(_ => OnCloseRequested?.Invoke(false))
        );
    }

    /// <summary>Stops listening first, so that the panel's hiding is not taken for a wish to close.</summary>
    public Task Hide()
    {
        _disposables.Clear();
        return loader.ShowingPanel()?.HideAsync() ?? Task.CompletedTask;
    }
}
