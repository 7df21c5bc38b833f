namespace Dodirov.Engine;

/// <summary>Why a file could not be written, in the terms that a player can be told.</summary>
public enum WriteFailure
{
    /// <summary>The last write went through.</summary>
    None,

    /// <summary>The disk, or the user's share of it, is full.</summary>
    DiskFull,

    /// <summary>The folder or the file may not be written: its rights, a read-only disk, or something in its way.</summary>
    NotWritable,

    /// <summary>What was to be written is larger than a file of its kind may be, so nothing of it was.</summary>
    TooLarge,

    /// <summary>The folder that was to hold the file is gone: the game's data folder moved or deleted while it ran, or the saves' folder deleted.</summary>
    FolderGone,

    /// <summary>
    /// The game's own code failed as it made what was to be written, as a serialiser's fault: nothing of the disk's, and the
    /// log tells it.
    /// </summary>
    Fault,
}
