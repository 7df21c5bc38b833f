namespace Dodirov.Engine;

/// <summary>
/// A store's rule for what it finds where one of its folders is to be: one act for each answer that a look can give, each of
/// which must be declared. Carried out by <see cref="StoreReader.LookFolder"/>, and listed in the architecture's table.
/// </summary>
public sealed record FolderRule
{
    /// <summary>The folder's name as the table shows it, such as <c>profiles/</c>.</summary>
    public required string Name { get; init; }

    /// <summary>What the folder holds, as a log line names it: "The saved profiles".</summary>
    public required string What { get; init; }

    /// <summary>What the store does with its folder, for the table: "its files are read".</summary>
    public required string Folder { get; init; }

    public required Act Nothing { get; init; }

    public required Act Refused { get; init; }

    public required Act Unreachable { get; init; }

    /// <summary>A link of any kind: <see cref="Act.Follow"/> to answer for what it leads to, or an act for the link itself.</summary>
    public required Act Link { get; init; }

    /// <summary>What is no folder: a file, an empty one, a pipe or a device.</summary>
    public required Act File { get; init; }

    public required Act Loop { get; init; }

    /// <inheritdoc cref="FileRule.Departure"/>
    public required string? Departure { get; init; }

    /// <summary>The act for the answer.</summary>
    /// <inheritdoc cref="FileRule.Common"/>
    public static FolderRule Common(string name, string what, string folder, Act unknowing, Act link = Act.Follow) =>
        new()
        {
            Name = name,
            What = what,
            Folder = folder,
            Nothing = Act.Begin,
            Refused = unknowing,
            Unreachable = unknowing,
            Link = link,
            File = Act.SetAside,
            Loop = Act.SetAside,
            Departure = null,
        };

    public Act For(Stored stored) => stored.By(this);

    public IReadOnlyList<Act> Acts => [Nothing, Refused, Unreachable, Link, File, Loop];
}
