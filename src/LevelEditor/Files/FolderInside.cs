namespace LevelEditor.Scripts;

/// <summary>The folder of levels that a caller names in a root, which a save replaces and a delete takes whole.</summary>
internal static class FolderInside
{
    /// <summary>The folder's full path, which must not be the root or lie outside it.</summary>
    /// <exception cref="ArgumentException">The name leads to the root, or out of it.</exception>
    public static string Of(string root, string name)
    {
        var fullRoot = Path.GetFullPath(root + "/");
        var folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(fullRoot + name));
        return
            root.Length > 0 && folder.Length > fullRoot.Length && folder.StartsWith(fullRoot, StringComparison.Ordinal)
            ? folder
            : throw new ArgumentException($"\"{name}\" does not name a folder inside \"{root}\".", nameof(name));
    }
}
