namespace Dodirov.Ruduzira;

/// <summary>A presenter's slot: follows its state, and passes on its clicks and its wish to close only while it is fully shown.</summary>
public sealed class PresenterController(IPresenter presenter, bool instantiatedComponent)
{
    public event Action<int>? OnItemClicked;

    /// <summary>Raised when a hide has ended, with true when the player asked for it.</summary>
    public event Action<bool>? OnPresenterHidden;

    public IPresenter Presenter => presenter;

    /// <summary>Whether the slot owns its presenter's node, and so destroys it when it is replaced.</summary>
    public bool InstantiatedComponent => instantiatedComponent;

    public PresenterState State { get; private set; }

    public async Task Show(CampaignScreen screen)
    {
        State = PresenterState.Appearing;
        try
        {
            await presenter.Show(screen);
        }
        catch
        {
            State = PresenterState.Hidden;
            throw;
        }

        State = PresenterState.Shown;
        presenter.OnItemClicked += OnItemClickedHandler;
        presenter.OnCloseRequested += OnCloseRequestedHandler;
    }

    /// <summary>A presenter that fails to hide is logged, and counts as hidden all the same.</summary>
    public async Task Hide(bool byUser)
    {
        State = PresenterState.Disappearing;
        presenter.OnItemClicked -= OnItemClickedHandler;
        presenter.OnCloseRequested -= OnCloseRequestedHandler;
        try
        {
            await presenter.Hide();
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }

        State = PresenterState.Hidden;
        OnPresenterHidden?.Invoke(byUser);
    }

    public void ForceClose() => OnCloseRequestedHandler(byUser: false);

    public void OnItemClickedHandler(int index)
    {
        if (State == PresenterState.Shown)
            OnItemClicked?.Invoke(index);
    }

    public void OnCloseRequestedHandler(bool byUser)
    {
        if (State == PresenterState.Shown)
            Hide(byUser).Forget();
    }
}
