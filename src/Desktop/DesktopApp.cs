namespace Dodirov.Desktop;

/// <summary>The program from its window's opening to its closing.</summary>
internal static class DesktopApp
{
    private const string IconKey = "art/icons/app";
    private const int IconSide = 128;

    /// <returns>The exit code.</returns>
    public static int Run(LaunchOptions options, AssetCatalogue catalogue)
    {
        var mapsLargeBlocks = LargeBlocks.MapEachOnItsOwn();
        return Run(
            options,
            starting =>
            {
                if (OperatingSystem.IsLinux() && !mapsLargeBlocks)
                    EngineLog.Info("The C library takes no settings for large blocks: memory freed may stay resident.");
                Play(options, catalogue, starting);
            },
            FailureBox.Show
        );
    }

    /// <summary>
    /// Plays with the data folder held for this start alone, and the log kept there. An end that is not a plain close with
    /// all kept is written in the log, then said on standard error and, for a player who started the game from no terminal,
    /// on screen, titled by its kind. The folder stays held until the program ends, its box too: a start while it is up is
    /// refused, and opens no game from saves that the one ending could not bring up to date.
    /// </summary>
    /// <param name="play">
    /// Plays, and throws the <see cref="GameEnd"/> that the game came to, if it is no close with all kept. It tells the start
    /// once the game plays, and whether the system asked for the end, as at a shutdown, which no box may hold up.
    /// </param>
    /// <param name="show">
    /// Shows the title and the sentence on screen until the player closes them; false where there is no display.
    /// </param>
    /// <returns>The exit code.</returns>
    internal static int Run(LaunchOptions options, Action<Starting> play, Func<string, string, bool> show)
    {
        var (end, isSignalled, folder) = Start(options, play);
        using (folder)
        {
            if (end is null)
                return 0;

            LogFile.Print(end.Message);
            if (!isSignalled)
                show(Title(end.Kind), end.Message);
            return 1;
        }
    }

    /// <summary>The box's title, which tells what kind of end it is before the sentence says why.</summary>
    internal static string Title(EndKind kind) =>
        kind switch
        {
            EndKind.Refused => $"{Application.ProductName} can't start",
            EndKind.Stopped => $"{Application.ProductName} stopped",
            _ => $"{Application.ProductName}: progress not saved",
        };

    /// <summary>
    /// The one place where a start ends: an end thrown anywhere, the folder's, the log's, the window's or the game's, and any
    /// error that nothing expected, which is made a stopped end here, is logged once with its cause.
    /// </summary>
    /// <returns>The end, none for a close with all kept; and the folder's lock, to be let go of as the program ends.</returns>
    private static (GameEnd? End, bool IsSignalled, FolderLock? Folder) Start(
        LaunchOptions options,
        Action<Starting> play
    )
    {
        FolderLock? folder = null;
        LogFile? log = null;
        Starting? starting = null;
        try
        {
            folder = new FolderLock(options.DataFolder);
            log = new LogFile(options.DataFolder);
            foreach (var problem in folder.Problems)
                EngineLog.Warning(problem);
            play(starting = new Starting(log));
            return (null, false, folder);
        }
        catch (Exception exception)
        {
            var end =
                exception as GameEnd
                ?? Stopped(exception, log is null ? null : Path.Combine(options.DataFolder, LogFile.FileName));
            log?.End(end);
            return (end, starting?.IsSignalled ?? false, folder);
        }
        finally
        {
            log?.Dispose();
        }
    }

    /// <param name="log">The log that holds the error's trace, if one was open to take it.</param>
    private static GameEnd Stopped(Exception exception, string? log) =>
        new(
            EndKind.Stopped,
            $"{Application.ProductName} stopped on an error: {exception.Message.TrimEnd('.')}."
                + (log is null ? "" : $" The log {log} tells more."),
            exception
        );

    private static void Play(LaunchOptions options, AssetCatalogue catalogue, Starting starting)
    {
        var scene =
            catalogue.FindScene(options.Scene)
            ?? throw new GameEnd(EndKind.Refused, $"There is no scene \"{options.Scene}\".");

        // The first SVG takes a few tenths of a second whichever it is, so the icon is drawn while the window opens.
        var icon = Task.Run(() => (catalogue.Find(IconKey) as Sprite)?.ToTexture(IconSide, IconSide));

        // Told once the window has gone, so that the box stands over no game that has stopped answering.
        using var host = new DesktopHost(options, scene.Shape);
        using var runtime = new Runtime(host, catalogue);
        try
        {
            EngineLog.Info($"{Application.ProductName} {Application.Version}: {host.Description}.");
            runtime.Start(options.Scene);
            Loop(runtime, host.Window, icon, starting);

            // The player asked for the end and sees it at once; the last try at a save may wait on the disk. It is made
            // while the game's objects still stand.
            host.Window.Hide();
            Application.LastSave?.Invoke();
        }
        finally
        {
            starting.IsSignalled = host.IsSignalled;
        }
    }

    /// <param name="icon">Given to the window once it is drawn, which is not worth holding the first frame back.</param>
    private static void Loop(Runtime runtime, GameWindow window, Task<Texture?>? icon, Starting starting)
    {
        var pacer = new FramePacer();
        using var times = FrameTimes.FromEnvironment();
        var draw = runtime.Draw;
        while (!Application.IsQuitRequested)
        {
            times?.BeginFrame();
            window.PumpEvents();
            window.ShowPresented();
            runtime.Tick();
            if (!Application.IsStarting)
                starting.Plays();
            window.KeepScreenAwake(Application.KeepScreenAwake);
            window.Show(draw);
            if (icon is { IsCompleted: true })
            {
                using (var picture = icon.Result)
                    window.SetIcon(picture);
                icon = null;
            }

            times?.EndFrame();
            pacer.WaitForNextFrame();
        }

        if (times is not null)
            EngineLog.Info(times.Summary());
    }
}
