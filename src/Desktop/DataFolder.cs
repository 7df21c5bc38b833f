namespace Dodirov.Desktop;

/// <summary>Makes the folder of the saves and the log, and says what the system would not let the program do in it.</summary>
internal static class DataFolder
{
    /// <summary>The system's error number for an operation that is not permitted, which is what it gives as the result.</summary>
    private const int NotPermitted = 1;

    /// <exception cref="LaunchFailure">
    /// A file, or a link that leads to nothing, stands where the folder or one above it should be, or the system refuses to
    /// let this user look there or make it.
    /// </exception>
    public static void Make(string folder)
    {
        var deepest = Path.GetFullPath(folder);
        try
        {
            for (Sight sight; (sight = Disk.Current.LookThrough(deepest)).Leads != EntryKind.Folder; )
            {
                if (sight is { Kind: EntryKind.Link, Leads: EntryKind.None })
                    throw new LaunchFailure(
                        $"Can't use the data folder {folder}: {deepest} is a link to {sight.Final}, where nothing is now."
                    );
                if (sight.Kind != EntryKind.None)
                    throw new LaunchFailure($"Can't make the data folder {folder}: {deepest} is not a folder.");
                deepest = Path.GetDirectoryName(deepest)!;
            }
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            throw LookRefused(folder, deepest, exception);
        }

        try
        {
            Disk.Current.MakeFolder(folder);
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            // A folder of the system's own, such as /proc, answers that the new one is not found.
            var why =
                exception is PathTooLongException || SafeFile.FailureOf(exception) == WriteFailure.DiskFull
                    ? exception.Message
                    : $"the folder {deepest} takes no new folders.";
            throw new LaunchFailure($"Can't make the data folder {folder}: {why}");
        }
    }

    /// <summary>The system won't let this user look at what stands at the path, in the data folder or on the way to it.</summary>
    public static LaunchFailure LookRefused(string folder, string path, Exception exception) =>
        new(
            exception is UnauthorizedAccessException
                ? $"Can't use the data folder {folder}: this user may not look at {path}: permission denied."
                : $"Can't use the data folder {folder}: {exception.Message}"
        );

    /// <summary>Why moving or writing the file was refused, as far as the folder tells.</summary>
    public static string Refusal(string path, Exception exception)
    {
        if (SafeFile.FailureOf(exception) == WriteFailure.DiskFull)
            return exception.Message;

        // Not every folder that takes no files answers that access is denied: some of the system's say there is no such file.
        var folder = Path.GetDirectoryName(path)!;
        if (!TakesNewFiles(folder))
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

    private static bool TakesNewFiles(string folder)
    {
        var disk = Disk.Current;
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
