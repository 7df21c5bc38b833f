namespace Dodirov.Engine;

/// <summary>What stands at a path, told without following a link.</summary>
public enum EntryKind
{
    None,

    /// <summary>A file, or a pipe or a device, which only opening it tells apart.</summary>
    File,
    Folder,
    Link,
}
