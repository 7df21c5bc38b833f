namespace Dodirov.Engine;

/// <summary>One operation that the program is about to make on the disk.</summary>
/// <param name="Path">The file or folder that it works on; for a move, the one that is moved.</param>
/// <param name="To">For a move, the name that it moves to.</param>
/// <param name="Bytes">For a write, how many bytes it writes.</param>
public readonly record struct DiskAction(DiskOperation Operation, string Path, string? To = null, long Bytes = 0);
