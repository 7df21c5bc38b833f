namespace Dodirov.Core;

/// <summary>The developer's overlay: facts about the player, the services' start-up, and a section for each debug entry.</summary>
public sealed class DebugMenu : IInitializable, ITickable, IDisposable, IGuiRenderable
{
    public const int Width = 380;

    private const string KeyDetectShakeEnabled = "Debug.DetectShakeEnabled";
    private const string KeyShowWeights = "ShowWeights";
    private const string KeyScrollPosition = "ScrollPosition";
    private const int FooterHeight = 35;
    private const int ButtonHeight = 25;

    /// <summary>Opaque, so that the performance overlay beneath the menu does not show through it.</summary>
    private static readonly GuiStyle Page = GuiSkin.Window;

    private readonly Prefs _prefs = new("DebugMenu");
    private readonly OrderedDictionary<Container, List<IDebugEntry>> _moduleEntries = [];
    private IReadOnlyList<Service> _services = null!;
    private IReadOnlyList<IDebugEntry> _debugEntries = null!;
    private UserInfo _userInfo = null!;
    private CommonProfile _profile = null!;
    private ProfileSaver _profileSaver = null!;
    private IModuleHistory _moduleHistory = null!;
    private CanvasGroup _background = null!;
    private LogConsole _console = null!;
    private IPlatformNavigationStack _navigationStack = null!;
    private IBannerHost? _mediator;
    private IAppReloader? _reloader;
    private IDisposable? _logsWidget;
    private IDisposable? _backKey;

    public static bool DetectShakeEnabled
    {
        get => StoredSettings.GetInt(KeyDetectShakeEnabled) == 1;
        set
        {
            if (value != DetectShakeEnabled)
                StoredSettings.SetInt(KeyDetectShakeEnabled, value ? 1 : 0);
        }
    }

    public bool IsOpen => _background.BlocksRaycasts;

    /// <summary>The area that the last pass drew in, in GUI units.</summary>
    public Rect Rect { get; private set; }

    public Vector2 ScrollPosition
    {
        get => _prefs.GetVector2(KeyScrollPosition);
        set => _prefs.SetVector2(KeyScrollPosition, value);
    }

    private bool ShowWeights
    {
        get => _prefs.GetBool(KeyShowWeights);
        set => _prefs.SetBool(KeyShowWeights, value);
    }

    public void Construct(
        IReadOnlyList<Service> services,
        IReadOnlyList<IDebugEntry> debugEntries,
        UserInfo userInfo,
        CommonProfile profile,
        ProfileSaver profileSaver,
        IModuleHistory moduleHistory,
        [Id(BaseApp.DebugBackground)] CanvasGroup background,
        LogConsole console,
        IPlatformNavigationStack navigationStack,
        IBannerHost? mediator = null,
        IAppReloader? reloader = null
    )
    {
        (_services, _debugEntries, _userInfo, _profile) = (services, debugEntries, userInfo, profile);
        (_profileSaver, _moduleHistory, _background, _console) = (profileSaver, moduleHistory, background, console);
        (_navigationStack, _mediator, _reloader) = (navigationStack, mediator, reloader);
    }

    public void Initialize()
    {
        _moduleHistory.OnModuleLoaded += AddEntries;
        _moduleHistory.OnModuleUnloaded += RemoveEntries;
        _logsWidget = _profile.LogsWidgetEnabled.Subscribe(isEnabled => _console.PopupEnabled = isEnabled);
        EngineLog.Written += OnLog;
        Close();
    }

    /// <summary>
    /// A popup that opens behind the open menu takes the back key after it; the menu takes it back, so that the key reaches
    /// nothing behind the menu until it has closed.
    /// </summary>
    public void Tick()
    {
        if (_backKey is null)
            return;
        _backKey.Dispose();
        _backKey = TakeBackKey();
    }

    public void Dispose()
    {
        _moduleHistory.OnModuleLoaded -= AddEntries;
        _moduleHistory.OnModuleUnloaded -= RemoveEntries;
        _logsWidget?.Dispose();
        _backKey?.Dispose();
        EngineLog.Written -= OnLog;
    }

    public void Open() => Show(true);

    public void Close() => Show(false);

    /// <summary>
    /// Saves every profile section first, since nothing else saves the switches of the general tab or the overlay's states.
    /// Profiles that have not loaded yet are left as they are on disk.
    /// </summary>
    public void ReloadApp()
    {
        _profileSaver.Save();
        if (_reloader is null)
            Scenes.Load(BaseApp.StarterScene);
        else
            _reloader.ReloadApp();
    }

    public void GuiRender()
    {
        if (!IsOpen)
            return;

        Rect = GUITools.ResizeGUI(Width, _mediator?.BannerHeight ?? 0);
        Gui.Space(Rect.Y);
        using var page = Gui.Column(Page, Rect.Width);

        var position = ScrollPosition;
        using (Gui.ScrollView(ref position, height: Rect.Height - FooterHeight))
        {
            ScrollPosition = position;
            DrawGeneralTab();
            if (_services.Any(service => !service.State.IsReady()))
                DrawInitializationTab();
            DrawEntries();
        }

        ScrollPosition = GUITools.ScrollByTouch(position);
        DrawFooter();
    }

    private static void DrawMuteToggle(string label, ReactiveProperty<AudioState> state)
    {
        if (state.Value != AudioState.TemporaryMuted)
            state.Value = GUITools.DrawField(label, state.Value == AudioState.Muted)
                ? AudioState.Muted
                : AudioState.Enabled;
    }

    /// <summary>The open menu lies in front of the game, and takes the back key to close as its Close does.</summary>
    private void Show(bool isOpen)
    {
        (_background.Node.Active, _background.Alpha, _background.BlocksRaycasts, _console.IsMenuOpen) = (
            isOpen,
            isOpen ? 1 : 0,
            isOpen,
            isOpen
        );

        if (isOpen)
            _backKey ??= TakeBackKey();
        else
        {
            _backKey?.Dispose();
            _backKey = null;
        }
    }

    private IDisposable TakeBackKey() => _navigationStack.Subscribe(_ => Close());

    private void AddEntries(Container module) => _moduleEntries[module] = module.ResolveAll<IDebugEntry>();

    private void RemoveEntries(Container module) => _moduleEntries.Remove(module);

    private void OnLog(LogEntry entry)
    {
        if (entry.IsError)
            _console.PopupEnabled = true;
    }

    private void DrawGeneralTab()
    {
        using var section = GUITools.BeginSectionScope("General");
        using (Gui.Row())
        {
            Gui.Label("User ID");
            if (Gui.Button("Copy", width: 80))
                Application.Clipboard = _userInfo.Id;
        }

        Gui.Box(_userInfo.Id);
        GUITools.DrawField("Country Code:", _userInfo.CountryCode.Value);
        GUITools.DrawField("Session:", $"{_profile.Session.Value}");
        using (Gui.Row())
        {
            GUITools.DrawField("Gdpr: ", $"{_profile.Gdpr.Value}");
            if (Gui.Button("Reset", width: 85))
                _profile.Gdpr.Value = GdprState.NotAsked;
        }

        GUITools.DrawField("Att: ", $"{_profile.Att.Value}");
        _profile.SkipAds.Value = GUITools.DrawField("Successfully Skip Ads", _profile.SkipAds.Value);
        DrawMuteToggle("Music muted", _profile.Music);
        DrawMuteToggle("Sounds muted", _profile.Sounds);
        _profile.Vibrations.Value = GUITools.DrawField("Vibrations enabled", _profile.Vibrations.Value);
    }

    private void DrawInitializationTab()
    {
        using var section = GUITools.BeginSectionScope("Initialization");
        foreach (var service in _services)
        {
            using var row = Gui.Row();
            Gui.Label(service.GetType().Name + ":", width: GUITools.LabelSize);
            Gui.Label($"{service.State}");
        }
    }

    private void DrawEntries()
    {
        // A module's container also lists the entries of the containers above it.
        var entries = _moduleEntries.Values.SelectMany(list => list).Concat(_debugEntries).Distinct();
        foreach (var entry in entries.OrderBy(entry => entry.SortingWeight))
        {
            switch (DrawEntry(entry))
            {
                case DebugEntryResult.Restart:
                    ReloadApp();
                    break;
                case DebugEntryResult.Quit:
                    Application.Quit();
                    break;
                case DebugEntryResult.Close:
                    Close();
                    return;
            }
        }
    }

    private DebugEntryResult DrawEntry(IDebugEntry entry)
    {
        using var section = GUITools.BeginSectionScope(entry.Foldable ? null : entry.Name);
        var header = ShowWeights ? $"{entry.Name} ({entry.SortingWeight})" : entry.Name;
        return !entry.Foldable || GUITools.IsFolded(header, _prefs) ? entry.Draw(_prefs) : DebugEntryResult.Nothing;
    }

    private void DrawFooter()
    {
        using var row = Gui.Row();
        if (Gui.Button("Close", height: ButtonHeight))
            Close();
        if (Gui.Button("Restart", height: ButtonHeight))
            ReloadApp();
        ShowWeights = Gui.Toggle(ShowWeights, "Wights", width: 65, height: ButtonHeight);
    }
}
