namespace Dodirov.Desktop;

/// <summary>Makes the folder of the saves and the log, and says what the system would not let the program do in it.</summary>
internal static class DataFolder
{
    /// <exception cref="LaunchFailure">A file stands where the folder or one above it should be, or the system refuses it.</exception>
    public static void Make(string folder)
    {
        var deepest = Path.GetFullPath(folder);
        for (; !Directory.Exists(deepest); deepest = Path.GetDirectoryName(deepest)!)
        {
            if (File.Exists(deepest))
                throw new LaunchFailure($"Can't make the data folder {folder}: {deepest} is not a folder.");
        }

        try
        {
            Directory.CreateDirectory(folder);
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

    /// <summary>Why moving or writing the file was refused, as far as the folder tells.</summary>
    public static string Refusal(string path, Exception exception)
    {
        if (SafeFile.FailureOf(exception) == WriteFailure.DiskFull)
            return exception.Message;

        // Not every folder that takes no files answers that access is denied: some of the system's say there is no such file.
        var folder = Path.GetDirectoryName(path)!;
        if (!TakesNewFiles(folder))
            return $"the folder {folder} takes no new files.";
        return exception is UnauthorizedAccessException
            ? $"{path} may be neither moved nor changed, as when it is immutable."
            : exception.Message;
    }

    private static bool TakesNewFiles(string folder)
    {
        try
        {
            var probe = Path.Combine(folder, $".write-test-{Guid.NewGuid():N}");
            using var file = new FileStream(
                probe,
                FileMode.CreateNew,
                FileAccess.Write,
                FileShare.None,
                1,
                FileOptions.DeleteOnClose
            );
            return true;
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            return false;
        }
    }
}
