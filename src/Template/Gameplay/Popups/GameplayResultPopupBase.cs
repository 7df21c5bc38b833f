using static Dodirov.Core.Templates.LevelBased.GameplayToken;

namespace Dodirov.Core.Templates.LevelBased;

/// <summary>A popup that asks the player what becomes of the level. Answering does not hide it.</summary>
/// <remarks>Give it no close buttons, and let it block the back key: a close by the framework would leave it unanswered.</remarks>
public abstract class GameplayResultPopupBase : Popup<ModuleResult>
{
    private Completion<ModuleResult>? _answer;

    /// <summary>With it, the back key leaves for the menu too.</summary>
    public Button? ExitButton { get; init; }

    protected IPlatformNavigationStack PlatformNavigationStack { get; private set; } = null!;

    protected ILocalizer Localizer { get; private set; } = null!;

    protected EventService EventService { get; private set; } = null!;

    protected ProgressService.LevelData LevelData { get; private set; } = null!;

    /// <summary>Disposed with the popup.</summary>
    protected CompositeDisposable Disposables { get; } = [];

    private bool IsAsking => _answer is { IsPending: true } && State.CurrentValue.IsShownOrShowing();

    /// <summary>To be called before the popup is shown.</summary>
    public void Init(ProgressService.LevelData levelData) => LevelData = levelData;

    /// <summary>A popup that is up already is not shown again: the callers share its answer.</summary>
    public virtual async Task<ModuleResult> ShowAndWaitForGameplayPopupResult(
        bool? instantShow = null,
        bool? instantHide = null
    )
    {
        InstantShow = instantShow ?? InstantShow;
        InstantHide = instantHide ?? InstantHide;
        if (_answer is not null && IsInited)
            return await _answer;

        await ShowAsync();
        var answer = await (_answer ?? throw NotInitialized());
        _answer = null;
        return answer;
    }

    protected override void Initialize()
    {
        base.Initialize();
        _answer = new Completion<ModuleResult>();
        if (ExitButton is not null)
            BindBackKey(OnMenu);
        Bind(ExitButton, OnMenu);
    }

    protected virtual Task OnMenu() => Answer(ModuleResult.Menu);

    protected virtual Task OnNext() => Answer(ModuleResult.NextLevel);

    protected virtual Task OnRestart() => Answer(ModuleResult.Restart);

    protected virtual Task OnRevive() => Answer(ModuleResult.Revive);

    protected virtual Task OnResume() => Answer(ModuleResult.Resume);

    /// <summary>Only the first answer counts.</summary>
    protected Task Answer(ModuleResult answer)
    {
        _answer?.TrySetResult(answer);
        return Task.CompletedTask;
    }

    /// <summary>A click starts the action, unless the popup has been answered or is leaving.</summary>
    protected void Bind(Button? button, Func<Task> action)
    {
        if (button is not null)
            Disposables.Add(button.Clicked.Subscribe(_ => StartIfAsking(action)));
    }

    /// <summary>As <see cref="Bind"/>, for the back key. The action bound last gets it.</summary>
    protected void BindBackKey(Func<Task> action) =>
        Disposables.Add(PlatformNavigationStack.Subscribe(_ => StartIfAsking(action)));

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Disposables.Dispose();
    }

    private void Construct(
        IPlatformNavigationStack platformNavigationStack,
        ILocalizer localizer,
        EventService eventService
    ) => (PlatformNavigationStack, Localizer, EventService) = (platformNavigationStack, localizer, eventService);

    private void StartIfAsking(Func<Task> action)
    {
        if (IsAsking)
            action().Forget();
    }
}
