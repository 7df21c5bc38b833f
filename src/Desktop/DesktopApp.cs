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
    /// Plays with the data folder held for this start alone, and the log kept there. A start that can't go on says why on
    /// standard error and, for a player who started it from no terminal, on screen; the folder is let go of first, so that a
    /// box left open holds nothing.
    /// </summary>
    /// <param name="show">
    /// Shows the title and the sentence on screen until the player closes them; false where there is no display.
    /// </param>
    /// <returns>The exit code.</returns>
    internal static int Run(LaunchOptions options, Func<int> play, Func<string, string, bool> show)
    {
        // A refusal ends the start; an error that nothing expected may come in the middle of a game, and is told as a stop.
        var title = $"{Application.ProductName} can't start";
        string why;
        try
        {
            using var folder = new FolderLock(options.DataFolder);
            using var log = new LogFile(options.DataFolder);
            foreach (var problem in folder.Problems)
                EngineLog.Warning(problem);
            try
            {
                return play();
            }
            catch (Exception exception) when (exception is not LaunchFailure)
            {
                // Such as the window's or the sound device's own failure to open: the log keeps the trace.
                EngineLog.Exception(exception);
                title = Stopped;
                throw new LaunchFailure(Unexpected(exception, Path.Combine(options.DataFolder, LogFile.FileName)));
            }
        }
        catch (LaunchFailure failure)
        {
            why = failure.Message;
        }
        catch (Exception exception)
        {
            (title, why) = (Stopped, Unexpected(exception, log: null));
        }

        LogFile.Print(why);
        show(title, why);
        return 1;
    }

    private static string Stopped => $"{Application.ProductName} stopped";

    /// <param name="log">The log that holds the error's trace, if one was open to take it.</param>
    private static string Unexpected(Exception exception, string? log) =>
        $"{Application.ProductName} stopped on an error: {exception.Message.TrimEnd('.')}."
        + (log is null ? "" : $" The log {log} tells more.");

    private static int Play(LaunchOptions options, AssetCatalogue catalogue)
    {
        var scene =
            catalogue.FindScene(options.Scene) ?? throw new LaunchFailure($"There is no scene \"{options.Scene}\".");

        // The first SVG takes a few tenths of a second whichever it is, so the icon is drawn while the window opens.
        var icon = Task.Run(() => (catalogue.Find(IconKey) as Sprite)?.ToTexture(IconSide, IconSide));

        string? failure;
        using (var host = new DesktopHost(options, scene.Shape))
        using (var runtime = new Runtime(host, catalogue))
        {
            try
            {
                EngineLog.Info($"{Application.ProductName} {Application.Version}: {host.Description}.");
                runtime.Start(options.Scene);
                Loop(runtime, host.Window, icon);
                failure = Application.Failure?.Message;
            }
            catch (Exception exception)
            {
                // Logged while the game that it stopped still stands, and told with the others once the window has gone.
                EngineLog.Exception(exception);
                failure = Unexpected(exception, Path.Combine(options.DataFolder, LogFile.FileName));
            }
        }

        // Told once the window has gone, so that the box stands over no game that has stopped answering.
        return failure is null ? 0 : throw new LaunchFailure(failure);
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
