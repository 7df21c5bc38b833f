/*
 * Takes a panel through Unloaded, Loading, Loaded and Showing, while subclasses do the asset work
 * in LoadSync, LoadAsync, Instantiate, Destroy and Unload. Construct has to supply the
 * dependencies before Initialize signs up with the history and the helper; Dispose signs off
 * again. LoadPanel loads the asset, then makes or reuses the instance. From there the panel's own
 * state drives the loader: Showing is passed on, and Hide leads to Release.
 */
using static Dodirov.Core.Panel;

namespace Dodirov.Core;

/// <summary>Owns a panel's asset and its one instance, from the load to the end of the hide.</summary>
public abstract class PanelLoader<TPanel>(PanelParent defaultParent, PanelOptions options)
    : IPanel<TPanel>,
        IInitializable,
        IDisposable
    where TPanel : Panel
{
    private readonly ReactiveProperty<PanelLoaderState> _state = new(PanelLoaderState.Unloaded);
    /// <summary>
    /// Holds the subscription to the current instance. Release clears it for the next one; Dispose
    /// disposes it for good, which Load reads as the sign that the loader is gone.
    /// </summary>
    private readonly CompositeDisposable _disposer = [];
    private PanelParent _defaultParent = defaultParent;
    private Container _root = null!;
    private Container? _current;
    private PanelHelper _helper = null!;
    private IModuleHistory _history = null!;
    private Dictionary<PanelParentType, RectNode> _roots = [];
    private bool _isStarted;

    public TPanel? Panel { get; private set; }

    Panel? IPanel.Panel => Panel;

    public Type PanelType => typeof(TPanel);

    public ReadOnlyReactiveProperty<PanelLoaderState> State => _state;

    public PanelOptions Options => options;

    public bool IsPopup => PanelLoaderExtensions.IsPopup(this);

    /// <summary>The loaded module's container; between modules, the one that bound the loader.</summary>
    protected Container Container => _current ?? _root;

    protected virtual bool InjectionRequired => true;

    public void Initialize()
    {
        _history.OnModuleLoaded += OnModuleLoaded;
        _history.OnModuleUnloaded += OnModuleUnloaded;
        _helper.AddLoader(this);
        _isStarted = true;

        // ShowAtStart wins when both flags are set, since showing includes the load.
        if (options.HasFlagFast(PanelOptions.ShowAtStart))
            LoadAndShow().Forget();
        else if (options.HasFlagFast(PanelOptions.PreloadAtStart))
            PreloadPanel();
    }

    public virtual Task<long> GetDownloadSize() => Task.FromResult(0L);

    /// <summary>
    /// Loads asynchronously even without the AsyncLoad option, which counts only in Load.
    /// </summary>
    public void PreloadPanel() => PreloadPanelAsync(sync: false).Forget();

    public Task<TPanel> LoadPanel() => Load(null);

    /// <summary>
    /// The cast keeps a null node apart from no choice at all: here null means the top of the
    /// scene, whereas the null in LoadPanel() means the default parent.
    /// </summary>
    public Task<TPanel> LoadPanel(Node? parent) => Load((PanelParent)parent);

    public Task<TPanel> LoadPanel(PanelParentType parentType) => Load((PanelParent)parentType);

    public void SetDefaultParent(Node? parent) => _defaultParent = parent;

    public void SetDefaultParent(PanelParentType parent) => _defaultParent = parent;

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        if (Panel?.State.CurrentValue == PanelState.Hiding)
            Panel.Abort();
        else
            Panel?.Terminate();
        // If ending the panel brought it to Hide, OnPanelStateChanged has already released it and
        // Panel is null, so it is not released twice.
        if (Panel is not null)
            Release();

        _disposer.Dispose();
        // A loader that was never initialized has no handlers to take off, and RemoveLoader would
        // throw for it. The flag also lets a second Dispose end here.
        if (!_isStarted)
            return;

        _isStarted = false;
        _history.OnModuleLoaded -= OnModuleLoaded;
        _history.OnModuleUnloaded -= OnModuleUnloaded;
        _helper.RemoveLoader(this);
    }

    /// <summary>Names where the panel comes from, for messages.</summary>
    protected abstract string GetLocationName();

    /// <summary>
    /// False means that there is nothing to instantiate; PreloadPanelAsync then returns to Unloaded
    /// and throws. The same holds for LoadAsync.
    /// </summary>
    protected abstract bool LoadSync();

    protected abstract Task<bool> LoadAsync();

    protected abstract TPanel? Instantiate(Node? panelParent);

    protected abstract void Destroy();

    protected abstract void Unload();

    private void Construct(
        Container container,
        PanelHelper helper,
        IModuleHistory history,
        [Id(BaseApp.GamePopupsRootId)] RectNode gamePanelsRoot,
        [Id(BaseApp.SystemPopupsRootId)] RectNode systemPopupsRoot,
        [Id(BaseApp.OverlayPopupsRootId)] RectNode overlayPopupsRoot
    )
    {
        (_root, _helper, _history) = (container, helper, history);
        _roots = new()
        {
            [PanelParentType.Game] = gamePanelsRoot,
            [PanelParentType.System] = systemPopupsRoot,
            [PanelParentType.Overlay] = overlayPopupsRoot,
        };
    }

    private async Task LoadAndShow() => await (await LoadPanel()).ShowAsync();

    private async Task<TPanel> Load(PanelParent? customParent)
    {
        // Loading is not refused, because PreloadPanelAsync waits for it to end.
        if (_state.Value == PanelLoaderState.Showing)
            throw new InvalidOperationException($"Can't load Panel {typeof(TPanel)} from state {_state.Value}");

        await PreloadPanelAsync(sync: !options.HasFlagFast(PanelOptions.AsyncLoad));
        // Dispose may have run during the wait; an instance made now would have no one to release
        // it.
        if (_disposer.IsDisposed)
            throw new OperationCanceledException($"The loader of {typeof(TPanel).Name} has been disposed.");

        // A living instance is returned where it stands, so the parent counts only when one is
        // made. LoadPanel(a) and then LoadPanel(b), with no show between, leaves the panel under
        // a.
        return Panel.IsAlive() ? Panel : CreateInstance(NodeOf(customParent ?? _defaultParent));
    }

    private async Task PreloadPanelAsync(bool sync)
    {
        // Keeps two loads from running at once. The state is read again afterwards: if the other
        // load succeeded there is nothing to do, and if it failed this call tries for itself.
        while (_state.Value == PanelLoaderState.Loading)
            await Wait.NextFrame();
        if (_state.Value != PanelLoaderState.Unloaded)
            return;

        var isLoaded = false;
        _state.Value = PanelLoaderState.Loading;
        try
        {
            isLoaded = sync ? LoadSync() : await LoadAsync();
        }
        finally
        {
            // Set in a finally block because a load that throws would otherwise leave Loading
            // behind, and later callers would wait forever.
            _state.Value = isLoaded ? PanelLoaderState.Loaded : PanelLoaderState.Unloaded;
        }

        if (!isLoaded)
            throw new InvalidOperationException($"Failed to load panel {typeof(TPanel).Name} from {GetLocationName()}");
    }

    private Node? NodeOf(PanelParent parent) =>
        parent.Embedded is { } root
            ? _roots.GetValueOrDefault(root)
                ?? throw new ArgumentOutOfRangeException(nameof(parent.Embedded), "Unexpected panel root.")
            : parent.Transform;

    private TPanel CreateInstance(Node? parent)
    {
        try
        {
            // Panel is set before the injection, whose failure then finds the instance in place
            // when the catch block cleans up.
            var panel = Panel =
                Instantiate(parent)
                ?? throw new InvalidOperationException($"[{GetType().Name}]: Can't find TPanel in {GetLocationName()}");
            if (InjectionRequired)
                Container.InjectTree(panel.Node);

            // Skip(1) drops the replayed current state. A fresh panel is hidden, and taking that
            // for the end of a hide would release it at once.
            _disposer.Add(panel.State.Skip(1).Subscribe(OnPanelStateChanged));
            return panel;
        }
        catch
        {
            // Gives up the asset even with KeepInMemory, so the next attempt begins with a new
            // load.
            Release(keepAsset: false);
            throw;
        }
    }

    /// <summary>
    /// Hiding is passed over on purpose of the state's meaning: the loader stays in Showing until
    /// the hide has ended.
    /// </summary>
    private void OnPanelStateChanged(PanelState state)
    {
        if (state == PanelState.Showing)
            _state.Value = PanelLoaderState.Showing;
        else if (state == PanelState.Hide)
            Release();
    }

    private void Release() => Release(options.HasFlagFast(PanelOptions.KeepInMemory));

    private void Release(bool keepAsset)
    {
        // The state changes last, so that its observers find Panel already null. With KeepInMemory
        // it goes from Showing to Loaded and the next LoadPanel needs no load; without, it goes to
        // Unloaded.
        Destroy();
        Panel = null;
        _disposer.Clear();
        if (!keepAsset)
            Unload();
        _state.Value = keepAsset ? PanelLoaderState.Loaded : PanelLoaderState.Unloaded;
    }

    private void OnModuleLoaded(Container container) => _current = container;

    private void OnModuleUnloaded(Container container) => _current = null;
}
