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
            () =>
            {
                if (OperatingSystem.IsLinux() && !mapsLargeBlocks)
                    EngineLog.Info("The C library takes no settings for large blocks: memory freed may stay resident.");
                return Play(options, catalogue);
            },
            FailureBox.Show
        );
    }

    /// <summary>
    /// Plays with the data folder held for this start alone, and the log kept there. An end that is not a plain close with
    /// all kept is written in the log, then said on standard error and, for a player who started the game from no terminal,
    /// on screen, titled by its kind; the folder is let go of first, so that a box left open holds nothing.
    /// </summary>
    /// <param name="play">
    /// Plays, and answers how the game ended (none for a close with all kept), and whether the system asked for the end, as at a
    /// shutdown, which no box may hold up.
    /// </param>
    /// <param name="show">
    /// Shows the title and the sentence on screen until the player closes them; false where there is no display.
    /// </param>
    /// <returns>The exit code.</returns>
    internal static int Run(
        LaunchOptions options,
        Func<(GameEnd? End, bool IsSignalled)> play,
        Func<string, string, bool> show
    )
    {
        var (end, isSignalled) = Start(options, play);
        if (end is null)
            return 0;

        LogFile.Print(end.Message);
        if (!isSignalled)
            show(Title(end.Kind), end.Message);
        return 1;
    }

    /// <summary>The box's title, which tells what kind of end it is before the sentence says why.</summary>
    internal static string Title(EndKind kind) =>
        kind switch
        {
            EndKind.Refused => $"{Application.ProductName} can't start",
            EndKind.Stopped => $"{Application.ProductName} stopped",
            _ => $"{Application.ProductName}: progress not saved",
        };

    private static (GameEnd? End, bool IsSignalled) Start(
        LaunchOptions options,
        Func<(GameEnd? End, bool IsSignalled)> play
    )
    {
        try
        {
            using var folder = new FolderLock(options.DataFolder);
            using var log = new LogFile(options.DataFolder);
            foreach (var problem in folder.Problems)
                EngineLog.Warning(problem);
            var ending = Played(play, Path.Combine(options.DataFolder, LogFile.FileName));
            if (ending.End is { } end)
                log.End(end);
            return ending;
        }
        catch (GameEnd end)
        {
            return (end, false);
        }
        catch (Exception exception)
        {
            return (Stopped(exception, log: null), false);
        }
    }

    /// <param name="log">The log that keeps the trace of an error that nothing expected.</param>
    private static (GameEnd? End, bool IsSignalled) Played(Func<(GameEnd?, bool)> play, string log)
    {
        try
        {
            return play();
        }
        catch (GameEnd end)
        {
            return (end, false);
        }
        catch (Exception exception)
        {
            // Such as the window's or the sound device's own failure to open: the log keeps the trace.
            EngineLog.Exception(exception);
            return (Stopped(exception, log), false);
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

    private static (GameEnd? End, bool IsSignalled) Play(LaunchOptions options, AssetCatalogue catalogue)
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
            Loop(runtime, host.Window, icon);

            // The player asked for the end and sees it at once; the last try at a save may wait on the disk. It is made
            // while the game's objects still stand.
            host.Window.Hide();
            return (Application.Failure ?? Application.LastSave?.Invoke(), host.IsSignalled);
        }
        catch (Exception exception) when (exception is not GameEnd)
        {
            // Logged while the game that it stopped still stands.
            EngineLog.Exception(exception);
            return (Stopped(exception, Path.Combine(options.DataFolder, LogFile.FileName)), host.IsSignalled);
        }
    }

    /// <param name="icon">Given to the window once it is drawn, which is not worth holding the first frame back.</param>
    private static void Loop(Runtime runtime, GameWindow window, Task<Texture?>? icon)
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
