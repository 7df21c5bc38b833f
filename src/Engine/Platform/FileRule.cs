namespace Dodirov.Engine;

/// <summary>
/// A store's rule for what it finds at the name of one of its files: one act for each answer that a look can give, each of
/// which must be declared. Carried out by <see cref="StoreReader"/>, and listed in the architecture's table.
/// </summary>
public sealed record FileRule
{
    /// <summary>The file's name as the table shows it, such as <c>settings.json</c>.</summary>
    public required string Name { get; init; }

    /// <summary>What the store holds, as a log line names it: "The stored settings".</summary>
    public required string What { get; init; }

    /// <summary>What the store does with its file, for the table: "read", "held".</summary>
    public required string File { get; init; }

    public required Act Nothing { get; init; }

    /// <summary>The system won't show what stands there or let it be read, or it changed as it was read.</summary>
    public required Act Refused { get; init; }

    /// <summary>A link that leads to nothing, as to a disk that is not mounted now.</summary>
    public required Act Unreachable { get; init; }

    /// <summary>A link of any kind: <see cref="Act.Follow"/> to answer for what it leads to, or an act for the link itself.</summary>
    public required Act Link { get; init; }

    public required Act Folder { get; init; }

    /// <summary>An empty file, or a pipe or a device, which only opening it would tell apart.</summary>
    public required Act Empty { get; init; }

    /// <summary>Links that lead round in a loop, or on past as many as the system follows.</summary>
    public required Act Loop { get; init; }

    /// <summary>A file larger than the store's bound.</summary>
    public required Act TooLarge { get; init; }

    /// <summary>A file whose bytes the store's parser refuses.</summary>
    public required Act Content { get; init; }

    /// <summary>Why this rule departs from the one that every store follows, where it does; null where it does not.</summary>
    public required string? Departure { get; init; }

    /// <summary>
    /// The rule that every store follows: nothing there begins it anew, what tells nothing is left or ends the start, and all
    /// else that is no file of the store's is set aside. A store that departs says where with <c>with</c>, and why.
    /// </summary>
    /// <param name="unknowing">What a refusal or a link to nothing does: <see cref="Act.Leave"/> or <see cref="Act.End"/>.</param>
    /// <param name="link"><see cref="Act.Follow"/>, or <see cref="Act.SetAside"/> where only the program's own moves put a file.</param>
    public static FileRule Common(string name, string what, string file, Act unknowing, Act link = Act.Follow) =>
        new()
        {
            Name = name,
            What = what,
            File = file,
            Nothing = Act.Begin,
            Refused = unknowing,
            Unreachable = unknowing,
            Link = link,
            Folder = Act.SetAside,
            Empty = Act.SetAside,
            Loop = Act.SetAside,
            TooLarge = Act.SetAside,
            Content = Act.SetAside,
            Departure = null,
        };

    /// <summary>The act for the answer.</summary>
    public Act For(Stored stored) => stored.By(this);

    /// <summary>The acts in the table's order, after the name.</summary>
    public IReadOnlyList<Act> Acts => [Nothing, Refused, Unreachable, Link, Folder, Empty, Loop, TooLarge, Content];
}
