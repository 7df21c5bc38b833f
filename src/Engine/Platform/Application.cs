namespace Dodirov.Engine;

/// <summary>The running app as the platform sees it: its facts, its focus and its end.</summary>
public static class Application
{
    public const string ProductName = "Vedudarer";
    public const string Identifier = "com.dodirov.vedudarer";

    private const string DeviceIdKey = "engine.device-id";

    private static readonly RunLocal<Signals> Current = new();

    public static string Version { get; } = typeof(Application).Assembly.GetName().Version!.ToString(3);

    public static PlatformFacts Facts => Runtime.Host.Facts;

    public static PlatformKind Platform => Facts.Kind;

    public static bool IsEditor => Facts.IsEditor;

    public static string DataFolder => Facts.DataFolder;

    /// <summary>The files that ship beside the program.</summary>
    public static string ContentFolder { get; } = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>A random id that stays with the data folder.</summary>
    public static string DeviceId
    {
        get
        {
            if (!StoredSettings.Contains(DeviceIdKey))
            {
                StoredSettings.SetString(DeviceIdKey, Guid.NewGuid().ToString("N"));
                StoredSettings.Save();
            }

            return StoredSettings.GetString(DeviceIdKey);
        }
    }

    /// <summary>The bytes free where the data folder lies; 0 when the system won't tell.</summary>
    public static long FreeDiskSpace
    {
        get
        {
            try
            {
                return Disk.Current.FreeSpace(DataFolder);
            }
            catch (Exception exception)
                when (exception is IOException or UnauthorizedAccessException or ArgumentException)
            {
                return 0;
            }
        }
    }

    public static string Clipboard
    {
        get => Runtime.Host.Clipboard;
        set => Runtime.Host.Clipboard = value;
    }

    /// <summary>The frames a second that the host aims at.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>Asks the host to keep the screen from sleeping.</summary>
    public static bool KeepScreenAwake { get; set; }

    public static bool HasFocus { get; private set; } = true;

    public static bool IsPaused { get; private set; }

    public static bool IsQuitRequested { get; private set; }

    /// <summary>
    /// The end that the run came to, once a <see cref="GameEnd"/> was thrown in it; null while it may play on. Wherever it was
    /// thrown, the engine stops there, and the loop runs no frame after it: the host takes it from <see cref="Runtime.Tick"/>.
    /// </summary>
    public static GameEnd? Failure { get; private set; }

    /// <summary>
    /// Whether the first scene is still starting the game, set by what starts it, until it plays (<see cref="Play"/>): until
    /// then the start may yet be refused, and the host keeps the terminal for the reason alone.
    /// </summary>
    public static bool IsStarting { get; set; }

    /// <summary>
    /// The start plays, and can no longer be refused: the files that each start begins anew move the last ones on
    /// (<see cref="StartFile"/>), and the host gives the terminal the log's lines. Called by what starts the game, as it does.
    /// </summary>
    public static void Play()
    {
        IsStarting = false;
        StartFile.SettlePlayed();
    }

    /// <summary>
    /// Tries once more, as the program ends, to keep what the player would otherwise lose; set by what keeps their data. It
    /// throws the <see cref="GameEnd"/> to tell when it could not.
    /// </summary>
    public static Action? LastSave { get; set; }

    /// <summary>Emits changes only.</summary>
    public static Observable<bool> FocusChanged => Current.Value.Focus;

    /// <summary>Emits changes only.</summary>
    public static Observable<bool> PauseChanged => Current.Value.Pause;

    /// <summary>Emits once, before anything is destroyed.</summary>
    public static Observable<Unit> Quitting => Current.Value.Quit;

    /// <summary>Ends the program after this frame.</summary>
    public static void Quit() => IsQuitRequested = true;

    /// <summary>
    /// Takes an end that a catch-all caught, on its way out of a callback or a flow that could not throw it further: the first
    /// is the run's, and no frame runs after the one it came in.
    /// </summary>
    internal static void End(GameEnd end)
    {
        Failure ??= end;
        Quit();
    }

    internal static void Reset() =>
        (HasFocus, IsPaused, IsQuitRequested, Failure, IsStarting, LastSave, TargetFrameRate, KeepScreenAwake) = (
            true,
            false,
            false,
            null,
            false,
            null,
            60,
            false
        );

    internal static void SetFocus(bool hasFocus)
    {
        if (hasFocus == HasFocus)
            return;

        HasFocus = hasFocus;
        Scenes.Broadcast(component => component.NotifyFocus(hasFocus));
        Current.Value.Focus.OnNext(hasFocus);
        if (!hasFocus)
            StoredSettings.Save();
    }

    internal static void SetPaused(bool isPaused)
    {
        if (isPaused == IsPaused)
            return;

        IsPaused = isPaused;
        Scenes.Broadcast(component => component.NotifyPause(isPaused));
        Current.Value.Pause.OnNext(isPaused);
    }

    internal static void AnnounceQuit()
    {
        Scenes.Broadcast(component => component.NotifyQuit());
        Current.Value.Quit.OnNext(Unit.Default);
    }

    private sealed class Signals
    {
        public Subject<bool> Focus { get; } = new();
        public Subject<bool> Pause { get; } = new();
        public Subject<Unit> Quit { get; } = new();
    }
}
