namespace Dodirov.Core;

/// <summary>A screen or a popup. Its loader hands it out hidden, and releases it as soon as it has been hidden again.</summary>
public class Panel : Component
{
    private readonly PanelAnimationController _animationController;
    private readonly CompositeDisposable _disposers = [];
    private readonly List<Func<Task>> _initializers = [];
    private BackButtonHandle _handleBackButtonClick;
    private IBannerHost? _banner;
    private IPlatformNavigationStack? _navigationStack;

    public Panel() => _animationController = new PanelAnimationController(this, RunInitializers, DeInitialize);

    public enum PanelState
    {
        Hide,
        Show,
        Hiding,
        Showing,
    }

    public enum BackButtonHandle
    {
        /// <summary>The key goes to whoever is below.</summary>
        Ignore = 0,

        /// <summary>The panel takes the key and does nothing.</summary>
        Block = 1,

        /// <summary>The panel closes as by a close button.</summary>
        Hide = 2,

        [Obsolete("Use Hide instead")]
        HandleBack = Hide,
    }

    public ReadOnlyReactiveProperty<PanelState> State => _animationController.State;

    /// <summary>Those that are in the list when a show begins close the panel.</summary>
    public List<Button> CloseButtons { get; init; } = [];

    public IReadOnlyList<PanelAnimator> Animators { get; init; } = [];

    public BackButtonHandle HandleBackButtonClick
    {
        get => _handleBackButtonClick;
        init => _handleBackButtonClick = value;
    }

    /// <summary>Otherwise the banner is hidden from the start of the show to the end of the hide.</summary>
    public bool SupportBanner { get; init; }

    public bool BlurBackground { get; set; }

    public bool InstantShow { get; set; }

    public bool InstantHide { get; set; }

    protected bool IsInited { get; private set; }

    private bool IsUp => State.CurrentValue.IsShownOrShowing();

    /// <summary>Queues a step that the next show awaits before its animation.</summary>
    public void AddInitializer(Func<Task> initializer)
    {
        if (IsInited)
            throw new InvalidOperationException("Initializer can be added only when panel is hidden.");
        _initializers.Add(initializer);
    }

    public void Show() => ShowAsync().Forget();

    public void Hide() => HideAsync().Forget();

    /// <summary>Ends when the panel is shown, or a hide has taken over. Fails unless the panel is hidden.</summary>
    public Task ShowAsync() => _animationController.ShowAsync();

    public Task HideAsync() => _animationController.HideAsync();

    public async Task ShowAndWaitForHideAsync()
    {
        await ShowAsync();
        await WaitForState(PanelState.Hide);
    }

    /// <summary>Ends at once if the panel is in that state.</summary>
    public Task WaitForState(PanelState requiredState)
    {
        var reached = new Completion();
        State.Where(state => state == requiredState).Take(1).Subscribe(_ => reached.TrySetResult());
        return reached.Task;
    }

    /// <summary>Keeps the close buttons and the back key from acting for some seconds, and then fades the buttons in.</summary>
    public async Task ShowCloseButtonsAfter(float showAfter, float appearTime)
    {
        if (showAfter <= 0)
            return;

        var (veil, handling) = (new ButtonVeil(CloseButtons), _handleBackButtonClick);
        _handleBackButtonClick = BackButtonHandle.Block;

        var fadeStart = Clock.Time + showAfter;
        do
        {
            veil.SetVisibility(Maths.InverseLerp(0, Math.Max(0, appearTime), (float)(Clock.Time - fadeStart)));
            await Wait.NextFrame();
        } while (IsUp && Clock.Time < fadeStart + Math.Max(0, appearTime));

        _handleBackButtonClick = handling;
        veil.Lift();
    }

    /// <summary>Ends a shown or showing panel at once, with no animation.</summary>
    internal void Terminate() => _animationController.Terminate();

    /// <summary>Ends the panel at once, even in the middle of its hide.</summary>
    internal void Abort() => _animationController.Abort();

    /// <summary>Runs at the start of every show. An override calls the base, and may queue initializers before it does.</summary>
    protected virtual void Initialize()
    {
        IsInited = true;
        if (_handleBackButtonClick != BackButtonHandle.Ignore)
        {
            var stack = _navigationStack ?? throw new InvalidOperationException($"{this} was not injected.");
            _disposers.Add(stack.Subscribe(OnBackKey));
        }

        if (!SupportBanner && _banner is not null)
            _disposers.Add(_banner.TemporaryDisableBanner());
        foreach (var button in CloseButtons)
            _disposers.Add(button.Clicked.Where(_ => IsUp).Subscribe(_ => HideByCloseButton()));
    }

    /// <summary>Runs once for every show, after the panel has reached Hide. An override calls the base.</summary>
    protected virtual void DeInitialize()
    {
        IsInited = false;
        _disposers.Clear();
    }

    /// <summary>What a close button and the back key do.</summary>
    protected virtual void HideByCloseButton() => Hide();

    private void Construct(IPlatformNavigationStack navigationStack, IBannerHost? banner = null) =>
        (_navigationStack, _banner) = (navigationStack, banner);

    private async Task RunInitializers()
    {
        Initialize();
        foreach (var initializer in _initializers.ToArray())
            await initializer();
        _initializers.Clear();
    }

    private void OnBackKey(Key key)
    {
        var canClose =
            CloseButtons.Count == 0 || CloseButtons.Exists(button => button is { IsRunning: true, Interactable: true });
        if (_handleBackButtonClick == BackButtonHandle.Hide && IsUp && canClose)
            HideByCloseButton();
    }
}
