namespace Dodirov.Desktop;

/// <summary>Makes the folder of the saves and the log, and says what the system would not let the program do in it.</summary>
internal static class DataFolder
{
    /// <summary>The system's error number for an operation that is not permitted, which is what it gives as the result.</summary>
    private const int NotPermitted = 1;

    /// <summary>
    /// The folder that the player gave, or the system's place for the user's data: what stands in its place is theirs, and
    /// the start ends, naming it, with nothing moved. Where nothing stands, the nearest name above it that is not nothing is
    /// looked at by the same rule, and the folders are made.
    /// </summary>
    public static readonly StoreRule Rule = StoreRule.Folder(
        "Vedudarer/",
        "The data folder",
        "used; where nothing stands, so is the nearest folder above it, and the folders are made in it",
        Act.End
    ) with
    {
        OtherKind = Act.End,
        Loop = Act.End,
        Departure =
            "the player's folder, or the system's place for it, not the game's: what stands in its place is named, and the "
            + "start ends, moving nothing",
    };

    /// <summary>Makes the folder where nothing stands, acting on what stands at its name, or else at the nearest name above it.</summary>
    /// <param name="disk">The disk that the folder is on; the current one by default.</param>
    /// <exception cref="GameEnd">The folder can't be used or made.</exception>
    public static void Make(string folder, Disk? disk = null)
    {
        disk ??= Disk.Current;
        var deepest = Path.GetFullPath(folder);
        Reading reading;
        while ((reading = StoreReader.Look(deepest, Rule, disk: disk)).Act != Act.Use)
        {
            // Nothing there leads to the folder above; for all else but a folder, the rule ends the start.
            if (reading.Act != Act.Begin)
                throw Refused(folder, reading.Found);
            deepest = Path.GetDirectoryName(deepest)!;
        }

        try
        {
            disk.MakeFolder(folder);
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            // A folder of the system's own, such as /proc, answers that the new one is not found.
            var why =
                exception is PathTooLongException || SafeFile.FailureOf(exception) == WriteFailure.DiskFull
                    ? exception.Message
                    : $"the folder {deepest} takes no new folders.";
            throw new GameEnd(EndKind.Refused, $"Can't make the data folder {folder}: {why}", exception);
        }
    }

    /// <summary>The end of a start in a data folder where what stands, or the system won't show what stands, is no folder to use.</summary>
    public static GameEnd Refused(string folder, Stored stored) =>
        new(
            EndKind.Refused,
            $"Can't use the data folder {folder}. {stored.Problem}",
            (stored as Stored.Refused)?.Error
        );

    /// <summary>Why moving or writing the file was refused, as far as the folder tells.</summary>
    /// <param name="disk">The disk that the file is on; the current one by default.</param>
    public static string Refusal(string path, Exception exception, Disk? disk = null)
    {
        if (SafeFile.FailureOf(exception) == WriteFailure.DiskFull)
            return exception.Message;

        // Not every folder that takes no files answers that access is denied: some of the system's say there is no such file.
        var folder = Path.GetDirectoryName(path)!;
        if (!TakesNewFiles(folder, disk ?? Disk.Current))
            return $"the folder {folder} takes no new files.";
        return exception switch
        {
            // The system tells what nobody may change (EPERM), as an immutable file, from what this user may not (EACCES).
            UnauthorizedAccessException { InnerException: IOException { HResult: NotPermitted } } =>
                $"{path} may be neither moved nor changed, as when it is immutable.",
            UnauthorizedAccessException => $"{path} may not be opened to write by this user: permission denied.",
            _ => exception.Message,
        };
    }

    private static bool TakesNewFiles(string folder, Disk disk)
    {
        var probe = Path.Combine(folder, $".write-test-{Guid.NewGuid():N}");
        try
        {
            disk.Create(probe).Dispose();
            disk.Delete(probe);
            return true;
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            return false;
        }
    }
}
