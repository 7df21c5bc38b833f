namespace Dodirov.Engine;

/// <summary>
/// Where the program begins the files that it writes: through the host while the engine runs, so that a test can stand in a
/// disk that fills up or refuses, and on the machine's own disk otherwise.
/// </summary>
public static class Disk
{
    /// <summary>A new file at the path, where nothing may be yet, opened to write without a buffer of its own.</summary>
    public static FileStream Create(string path) => Runtime.CurrentHost?.CreateFile(path) ?? CreateOnMachine(path);

    /// <inheritdoc cref="Create"/>
    public static FileStream CreateOnMachine(string path) =>
        new(path, FileMode.CreateNew, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
}
