using System.Diagnostics;
using System.Runtime.Versioning;
using System.Security.Cryptography;

namespace Dodirov.Desktop.Tests;

public sealed class DataFolderTests
{
    private const string NumbersDemo = "--start numbers-demo";

    /// <summary>What the starts showed on screen, which a test has none of.</summary>
    private readonly List<(string Title, string Message)> _shown = [];

    /// <param name="isLockDeleted">Whether the lock's file is deleted before the second start, as a tool that tidies up may.</param>
    [Theory]
    [InlineData("", "", true, false)]
    [InlineData("", "", true, true)]
    [InlineData("", "--start level-editor", true, false)]
    [InlineData(NumbersDemo, NumbersDemo, true, false)]
    [InlineData(NumbersDemo, NumbersDemo, true, true)]
    [InlineData("", NumbersDemo, false, false)]
    [InlineData(NumbersDemo, "", false, true)]
    public void A_second_start_on_a_folder_in_use_is_refused_in_a_line_and_changes_nothing_there(
        string first,
        string second,
        bool isRefused,
        bool isLockDeleted
    )
    {
        using var folder = new TempFolder();
        foreach (var file in new[] { "log.txt", "log-previous.txt", "profiles/Common.json", "numbers-demo/log.txt" })
        {
            Directory.CreateDirectory(Path.GetDirectoryName(folder.Combine(file))!);
            File.WriteAllText(folder.Combine(file), $"what {file} held");
        }

        var (secondCode, errors, before, after) = (-1, "", "", "");
        var isSecondPlayed = false;
        void PlaySecond() => isSecondPlayed = true;

        var firstCode = Start(
            folder.Path,
            first,
            () =>
            {
                EngineLog.Info("The first start plays.");
                if (isLockDeleted)
                    DeleteLock(first == NumbersDemo ? folder.Combine("numbers-demo") : folder.Path);
                before = Snapshot(folder.Path);
                (secondCode, errors) = Errors(() => Start(folder.Path, second, PlaySecond));
                after = Snapshot(folder.Path);
            }
        );

        Assert.Equal(0, firstCode);
        if (isRefused)
        {
            var held = second == NumbersDemo ? folder.Combine("numbers-demo") : folder.Path;
            Assert.Equal(before, after);
            Assert.Equal(1, secondCode);
            Assert.Equal($"{FolderLock.Held(held)}\n", errors);
            Assert.Equal([("Vedudarer can't start", errors.TrimEnd())], _shown);
        }
        else
        {
            Assert.Equal(0, secondCode);
            Assert.Empty(_shown);
        }
        Assert.Equal(!isRefused, isSecondPlayed);

        // The first start has ended, and let go of its folder.
        Assert.Equal(0, Start(folder.Path, second, () => { }));
    }

    /// <summary>A window closed after a second with no word, for a player who started the game from no terminal.</summary>
    [Fact]
    public void A_start_that_ends_on_an_error_it_did_not_expect_says_so_on_screen_and_on_standard_error()
    {
        using var folder = new TempFolder();
        var log = folder.Combine(LogFile.FileName);

        var (code, errors) = Errors(() =>
            Start(folder.Path, "", () => throw new InvalidOperationException("The sound device went away."))
        );

        var said = $"Vedudarer stopped on an error: The sound device went away. The log {log} tells more.";
        Assert.Equal(1, code);
        Assert.Equal([("Vedudarer stopped", said)], _shown);
        Assert.Equal($"{said}\n", errors);
        Assert.Contains(
            $"Error: {said}\nSystem.InvalidOperationException: The sound device went away.",
            File.ReadAllText(log)
        );
    }

    /// <summary>As on a network disk that locks no folder: the file's lock holds it alone, and the log says so.</summary>
    [Fact]
    public void A_folder_that_the_system_can_not_lock_is_held_by_the_lock_s_file_alone()
    {
        using var engine = new TestEngine();
        var folder = Application.DataFolder;
        engine.Host.Disk.Operating += action =>
        {
            if (action is { Operation: DiskOperation.Lock } && action.Path == folder)
                throw new IOException($"Can't lock the folder {folder}: Bad file descriptor", 9);
        };

        using var held = new FolderLock(folder);

        Assert.Equal(FolderLock.Held(folder), Assert.Throws<GameEnd>(() => new FolderLock(folder)).Message);
        Assert.Equal(
            [
                $"Can't lock the folder {folder}: Bad file descriptor. Only running.lock keeps other starts off the folder, until it is deleted.",
            ],
            held.Problems
        );
    }

    /// <summary>
    /// A start refused at the lock's file, whatever refuses it, lets go of the folder that it locked: the next start, once
    /// nothing refuses it, holds the folder.
    /// </summary>
    [Theory]
    [InlineData(DiskOperation.Look, 0)]
    [InlineData(DiskOperation.Lock, 11)]
    [InlineData(DiskOperation.Lock, 0)]
    public void A_start_refused_at_the_lock_s_file_lets_go_of_the_folder(DiskOperation refused, int error)
    {
        using var engine = new TestEngine();
        var (folder, isRefused) = (Application.DataFolder, true);
        var path = Path.Combine(folder, FolderLock.FileName);
        engine.Host.Disk.Operating += action =>
        {
            if (isRefused && action.Operation == refused && action.Path == path)
                throw error == 0 ? TestDisk.Denied(path) : new IOException("Resource temporarily unavailable", error);
        };

        Assert.Throws<GameEnd>(() => new FolderLock(folder));
        isRefused = false;

        using var held = new FolderLock(folder);
        Assert.Empty(held.Problems);
    }

    /// <summary>One look at the lock's name decides what is done with it: none after it can see something else there.</summary>
    [Fact]
    public void The_lock_s_name_is_looked_at_once()
    {
        using var engine = new TestEngine();
        var path = Path.Combine(Application.DataFolder, FolderLock.FileName);
        File.WriteAllText(path, "");
        var looks = 0;
        engine.Host.Disk.Operating += action =>
            looks += action is { Operation: DiskOperation.Look } && action.Path == path ? 1 : 0;

        using (var held = new FolderLock(Application.DataFolder))
            Assert.Empty(held.Problems);

        Assert.Equal(1, looks);
    }

    /// <summary>Another user's lock, in a folder that this user may write: permission is denied, and nothing is immutable.</summary>
    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void A_lock_that_this_user_may_not_open_is_refused_with_the_system_s_reason()
    {
        using var folder = new TempFolder();
        var data = folder.Combine("data");
        var path = Path.Combine(data, FolderLock.FileName);
        Directory.CreateDirectory(data);
        File.WriteAllText(path, "");
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        var everyone = (UnixFileMode)Convert.ToInt32("777", 8);
        File.SetUnixFileMode(folder.Path, everyone);
        File.SetUnixFileMode(data, everyone);

        // The root user may open any file: the start is made by another then, who is refused as one who does not own it.
        var (code, errors) = StartAsAnotherUser(data);

        Assert.Equal(
            $"Can't write in the data folder: {path} may not be opened to write by this user: permission denied.\n",
            errors
        );
        Assert.Equal(1, code);
    }

    /// <summary>
    /// A data folder that this user may not look into, or one in a folder that this user may not look into, is no empty place
    /// to make anew: the start ends, saying so, and nothing in it is changed.
    /// </summary>
    [Theory]
    [InlineData(
        "data",
        "Can't use the data folder {0}. This user may not look into the folder {0}: permission denied."
    )]
    [InlineData("", "Can't use the data folder {0}. This user may not look into the folder {1}: permission denied.")]
    [UnsupportedOSPlatform("windows")]
    public void A_data_folder_that_this_user_may_not_look_into_ends_the_start_and_is_left_as_it_was(
        string locked,
        string error
    )
    {
        using var folder = new TempFolder();
        var data = folder.Combine("data");
        Directory.CreateDirectory(Path.Combine(data, "profiles"));
        File.WriteAllText(Path.Combine(data, "profiles", "Common.json"), """{"PassedLevels":{"Value":4}}""");
        File.SetUnixFileMode(folder.Path, (UnixFileMode)Convert.ToInt32("777", 8));
        File.SetUnixFileMode(data, (UnixFileMode)Convert.ToInt32("777", 8));
        var before = Snapshot(data);
        var shut = Path.Combine(folder.Path, locked);
        File.SetUnixFileMode(shut, 0);
        try
        {
            var (code, errors) = StartAsAnotherUser(data);

            Assert.Equal(string.Format(error, data, folder.Path) + "\n", errors);
            Assert.Equal(1, code);
        }
        finally
        {
            File.SetUnixFileMode(shut, (UnixFileMode)Convert.ToInt32("777", 8));
        }
        Assert.Equal(before, Snapshot(data));
    }

    /// <summary>
    /// What stands in the place of the data folder, or of the folder above it, and is no folder ends the start as the folder's
    /// rule declares, naming what it is; nothing there is moved or made.
    /// </summary>
    [Theory]
    [InlineData(null, "", "{0} is no folder.")]
    [InlineData(null, "above", "{0} is no folder.")]
    [InlineData(NoFile.Kind.Pipe, "", "{0} is no folder.")]
    [InlineData(
        NoFile.Kind.LinkLoop,
        "",
        "{0} (a link to {0}) leads to no file: its links lead round in a loop, or too far."
    )]
    [InlineData(NoFile.Kind.DanglingLink, "above", "{0} (a link to {0}.gone) leads to {0}.gone, where nothing is now.")]
    public void What_is_no_folder_in_the_data_folder_s_place_ends_the_start_naming_it(
        NoFile.Kind? kind,
        string where,
        string problem
    )
    {
        using var folder = new TempFolder();
        var data = folder.Combine("above", "data");
        var at = where == "above" ? folder.Combine("above") : data;
        if (kind is { } other)
            NoFile.Put(at, other);
        else
        {
            Directory.CreateDirectory(Path.GetDirectoryName(at)!);
            File.WriteAllText(at, "the player's own");
        }
        var before = Entries(folder.Path);

        var end = Assert.Throws<GameEnd>(() => DataFolder.Make(data));

        Assert.Equal($"Can't use the data folder {data}. {string.Format(problem, at)}", end.Message);
        Assert.Equal(EndKind.Refused, end.Kind);
        Assert.Equal(before, Entries(folder.Path));

        static string[] Entries(string path) =>
            [.. Directory.EnumerateFileSystemEntries(path, "*", SearchOption.AllDirectories).Select(Describe)];
    }

    /// <summary>
    /// The program on the data folder, as a user who owns nothing there when this one is root, who may open anything. That
    /// user runs a copy of the build in a folder open to them: the build may stand in one that only root may enter, as in
    /// root's home.
    /// </summary>
    [UnsupportedOSPlatform("windows")]
    private static (int Code, string Errors) StartAsAnotherUser(string data)
    {
        var program = typeof(FolderLock).Assembly.Location;
        using var copy = Environment.UserName == "root" ? new TempFolder().Fill(Path.GetDirectoryName(program)!) : null;
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardError = true };
        if (copy is not null)
        {
            File.SetUnixFileMode(copy.Path, (UnixFileMode)Convert.ToInt32("755", 8));
            program = copy.Combine(Path.GetFileName(program));
            start.FileName = "setpriv";
            foreach (
                var argument in new[] { "--reuid=65534", "--regid=65534", "--clear-groups", Environment.ProcessPath! }
            )
                start.ArgumentList.Add(argument);
        }
        foreach (var argument in new[] { program, "--data-dir", data })
            start.ArgumentList.Add(argument);
        WithoutDisplay(start);
        using var game = Process.Start(start)!;
        var errors = game.StandardError.ReadToEnd();
        game.WaitForExit();
        return (game.ExitCode, errors);
    }

    [Theory]
    [InlineData(NoFile.Kind.Folder, "{0} is a folder, not a file.")]
    [InlineData(NoFile.Kind.Pipe, "{0} is a pipe or a device, not a file.")]
    [InlineData(NoFile.Kind.LinkToZeros, "{0} (a link to /dev/zero) is a link, which only the program's own moves")]
    [InlineData(NoFile.Kind.DanglingLink, "{0} (a link to {0}.gone) is a link, which only the program's own moves")]
    [InlineData(NoFile.Kind.LinkLoop, "{0} (a link to {0}) is a link, which only the program's own moves")]
    public void What_is_no_file_at_the_lock_s_name_is_kept_aside_and_the_folder_held_all_the_same(
        NoFile.Kind kind,
        string problem
    )
    {
        using var folder = new TempFolder();
        var path = folder.Combine(FolderLock.FileName);
        NoFile.Put(path, kind);
        var entry = Describe(path);
        var secondCode = -1;

        NoFile.Within(
            TimeSpan.FromSeconds(10),
            path,
            () =>
                Start(
                    folder.Path,
                    "",
                    () =>
                    {
                        secondCode = Errors(() => Start(folder.Path, "", () => { })).Code;
                    }
                )
        );

        Assert.Equal(1, secondCode);
        Assert.Equal(entry, Describe(path + ".bad"));
        Assert.False(File.Exists(path + ".gone"));
        var log = File.ReadAllText(folder.Combine(LogFile.FileName));
        Assert.Contains(string.Format(problem, path), log);
        Assert.Contains($" It is kept aside as {path}.bad.", log);
    }

    [Theory]
    [InlineData(
        "/proc/vedudarer",
        "Can't make the data folder /proc/vedudarer: the folder /proc takes no new folders."
    )]
    [InlineData("/proc", "Can't write in the data folder: the folder /proc takes no new files.")]
    [UnsupportedOSPlatform("windows")]
    public void A_data_folder_where_the_system_takes_nothing_new_is_named_with_the_folder_that_refuses(
        string dataFolder,
        string error
    )
    {
        var (code, errors) = Errors(() =>
            CommandLine.Run(
                ["--data-dir", dataFolder],
                options =>
                    DesktopApp.Run(options, _ => throw new InvalidOperationException("It launched."), (_, _) => false)
            )
        );

        Assert.Equal(1, code);
        Assert.Equal(error + "\n", errors);
    }

    /// <summary>
    /// A data folder that the system won't make for its name, or for a full disk, is refused with the system's reason; for
    /// any other refusal, with the folder above that takes no new folders.
    /// </summary>
    [Theory]
    [InlineData("too long", "File name too long")]
    [InlineData("full", "No space left on device")]
    [InlineData("denied", "the folder {0} takes no new folders.")]
    public void A_data_folder_that_the_system_won_t_make_is_refused_with_why(string refusal, string why)
    {
        using var folder = new TempFolder();
        var (disk, dataFolder) = (new TestDisk(), folder.Combine("game"));
        disk.Operating += action =>
        {
            if (action.Operation == DiskOperation.MakeFolder)
            {
                throw refusal switch
                {
                    "too long" => new PathTooLongException("File name too long"),
                    "full" => TestDisk.Full(),
                    _ => TestDisk.Denied(action.Path),
                };
            }
        };

        var end = Assert.Throws<GameEnd>(() => DataFolder.Make(dataFolder, disk));

        Assert.Equal($"Can't make the data folder {dataFolder}: {string.Format(why, folder.Path)}", end.Message);
    }

    /// <summary>
    /// Starts the program where it can show nothing, as a test must: its refusal is printed, and no box waits for a player.
    /// Nor can it reach a Wayland display by the folder of the user's sockets, as on a machine that no user has logged in to.
    /// </summary>
    internal static void WithoutDisplay(ProcessStartInfo start)
    {
        foreach (var name in new[] { "DISPLAY", "WAYLAND_DISPLAY", "WAYLAND_SOCKET", "XDG_RUNTIME_DIR" })
            start.Environment.Remove(name);
    }

    /// <summary>Windows refuses to delete a file that is held open, and so keeps the lock.</summary>
    private static void DeleteLock(string folder)
    {
        var path = Path.Combine(folder, FolderLock.FileName);
        if (OperatingSystem.IsWindows())
            Assert.Throws<IOException>(() => File.Delete(path));
        else
            File.Delete(path);
        Assert.Equal(OperatingSystem.IsWindows(), File.Exists(path));
    }

    /// <param name="play">Plays, and closes with all kept.</param>
    private int Start(string folder, string args, Action play) => Start(folder, args, _ => play(), _shown);

    /// <summary>Starts the program on the folder with the play given, keeping what it would show on screen.</summary>
    internal static int Start(
        string folder,
        string args,
        Action<Starting> play,
        List<(string Title, string Message)> shown
    ) =>
        CommandLine.Run(
            ["--data-dir", folder, .. args.Split(' ', StringSplitOptions.RemoveEmptyEntries)],
            options =>
                DesktopApp.Run(
                    options,
                    play,
                    (title, message) =>
                    {
                        shown.Add((title, message));
                        return false;
                    }
                )
        );

    internal static (int Code, string Errors) Errors(Func<int> run)
    {
        var (errors, saved) = (new StringWriter(), Console.Error);
        Console.SetError(errors);
        try
        {
            return (run(), errors.ToString());
        }
        finally
        {
            Console.SetError(saved);
        }
    }

    /// <summary>Every entry of the folder, with what tells whether it was changed.</summary>
    private static string Snapshot(string folder) =>
        string.Join(
            "\n",
            new DirectoryInfo(folder)
                .EnumerateFileSystemInfos(
                    "*",
                    new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = 0 }
                )
                .OrderBy(entry => entry.FullName, StringComparer.Ordinal)
                .Select(entry =>
                    $"{entry.FullName} {(entry as FileInfo)?.Length} {entry.LastWriteTimeUtc:O} {Hash(entry)}"
                )
        );

    /// <summary>What the file holds; the lock, which another reader may not open while it is held, holds nothing.</summary>
    private static string Hash(FileSystemInfo entry) =>
        entry is FileInfo { Name: not FolderLock.FileName } file
            ? Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(file.FullName)))
            : "";

    private static string Describe(string path) =>
        new FileInfo(path) is { LinkTarget: { } target } ? $"link to {target}"
        : Directory.Exists(path) ? "folder"
        : $"{new FileInfo(path).Length} bytes";
}
