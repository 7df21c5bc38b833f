namespace Dodirov.Desktop;

/// <summary>Makes the folder of the saves and the log, and says what the system would not let the program do in it.</summary>
internal static class DataFolder
{
    /// <exception cref="LaunchFailure">A file stands where the folder or one above it should be.</exception>
    public static void Make(string folder)
    {
        for (var path = Path.GetFullPath(folder); path is not null; path = Path.GetDirectoryName(path))
        {
            if (!Directory.Exists(path) && File.Exists(path))
                throw new LaunchFailure($"Can't make the data folder {folder}: {path} is not a folder.");
        }

        Directory.CreateDirectory(folder);
    }

    /// <summary>Why moving or writing the file was refused, as far as the folder tells.</summary>
    public static string Refusal(string path, Exception exception)
    {
        if (exception is not UnauthorizedAccessException)
            return exception.Message;

        var folder = Path.GetDirectoryName(path)!;
        return TakesNewFiles(folder)
            ? $"{path} may be neither moved nor changed, as when it is immutable."
            : $"the folder {folder} takes no new files.";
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
