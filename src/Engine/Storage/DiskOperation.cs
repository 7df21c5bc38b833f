namespace Dodirov.Engine;

/// <summary>The kinds of operation that the program makes on the disk, each of which the disk may refuse.</summary>
public enum DiskOperation
{
    Create,
    Write,
    Flush,
    Read,
    Move,
    Delete,
    List,
    MakeFolder,
    SyncFolder,
    Lock,
    SetTime,

    /// <summary>A look at what stands at a path, without opening it.</summary>
    Look,
}
