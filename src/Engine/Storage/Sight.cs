namespace Dodirov.Engine;

/// <summary>What a look at a path saw there, and where its links lead.</summary>
/// <param name="Kind">What stands at the path itself.</param>
/// <param name="Target">For a link, where it leads, as it is written in it.</param>
/// <param name="Leads">
/// What the links lead to in the end: <see cref="EntryKind.None"/> for nothing, <see cref="EntryKind.Link"/> for links that lead
/// round in a loop, or on past as many as the system follows. For what is no link, and for a link where the look follows
/// none, its own kind.
/// </param>
/// <param name="Final">The full path of what the links lead to, or of the path itself.</param>
/// <param name="Length">The bytes of the file that it is or leads to; 0 for anything else, and for a pipe or a device.</param>
public readonly record struct Sight(EntryKind Kind, string? Target, EntryKind Leads, string Final, long Length);
