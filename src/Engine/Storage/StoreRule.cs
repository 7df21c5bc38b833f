namespace Dodirov.Engine;

/// <summary>
/// A store's rule for what it finds at the name of one of its files or folders: one act for each answer that a look can give,
/// each of which must be declared. Carried out by <see cref="StoreReader"/>, and listed in the architecture's tables.
/// </summary>
public sealed record StoreRule
{
    /// <summary>The name as the table shows it, such as <c>settings.json</c>, or <c>profiles/</c> for a folder.</summary>
    public required string Name { get; init; }

    /// <summary>What the store holds, as a log line names it: "The stored settings".</summary>
    public required string What { get; init; }

    /// <summary>What the store does with a file or a folder of its own there, for the table: "read", "held".</summary>
    public required string Use { get; init; }

    /// <summary>
    /// Whether a folder is to stand at the name: what is no folder is then of the other kind, and nothing there is empty, too
    /// large or unreadable.
    /// </summary>
    public required bool IsFolder { get; init; }

    /// <summary>
    /// Whether the store reads the bytes of a file at the name; one that only looks at what stands there, to write, hold or
    /// move it, finds nothing unreadable.
    /// </summary>
    public bool Reads { get; init; } = true;

    /// <summary>Whether the store bounds the size of a file at the name; where it does not, nothing there is too large.</summary>
    public bool IsBounded { get; init; } = true;

    public required Act Nothing { get; init; }

    /// <summary>The system won't show what stands there or let it be read, or it changed as it was read.</summary>
    public required Act Refused { get; init; }

    /// <summary>A link that leads to nothing, as to a disk that is not mounted now.</summary>
    public required Act Unreachable { get; init; }

    /// <summary>A link of any kind: <see cref="Act.Follow"/> to answer for what it leads to, or an act for the link itself.</summary>
    public required Act Link { get; init; }

    /// <summary>A folder where a file is to be, or what is no folder (a file, a pipe or a device) where a folder is to be.</summary>
    public required Act OtherKind { get; init; }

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
    /// The rule that every file's store follows: nothing there begins it anew, what tells nothing is left or ends the start,
    /// and all else that is no file of the store's is set aside. A store that departs says where with <c>with</c>, and why.
    /// </summary>
    /// <param name="unknowing">What a refusal or a link to nothing does: <see cref="Act.Leave"/> or <see cref="Act.End"/>.</param>
    /// <param name="link"><see cref="Act.Follow"/>, or <see cref="Act.SetAside"/> where only the program's own moves put a file.</param>
    public static StoreRule File(string name, string what, string use, Act unknowing, Act link = Act.Follow) =>
        Common(isFolder: false, name, what, use, unknowing, link);

    /// <summary>The rule that every folder's store follows, as <see cref="File"/> is every file's.</summary>
    /// <inheritdoc cref="File"/>
    public static StoreRule Folder(string name, string what, string use, Act unknowing, Act link = Act.Follow) =>
        Common(isFolder: true, name, what, use, unknowing, link);

    /// <summary>
    /// The acts for the answers that a look at the name can give, in the table's order; null for an answer that the store's
    /// look can't give there: a link that is not followed is answered for as one before what it leads to, a file that is
    /// never read is never unreadable, and one that has no bound is never too large.
    /// </summary>
    public IReadOnlyList<Act?> Acts
    {
        get
        {
            var follows = Link == Act.Follow;
            Act? unreachable = follows ? Unreachable : null;
            Act? loop = follows ? Loop : null;
            return IsFolder
                ? [Nothing, Refused, unreachable, Link, OtherKind, loop]
                :
                [
                    Nothing,
                    Refused,
                    unreachable,
                    Link,
                    OtherKind,
                    Empty,
                    loop,
                    IsBounded ? TooLarge : null,
                    Reads ? Content : null,
                ];
        }
    }

    /// <summary>Whether the rule does otherwise than the common rule of its kind, which its departure must then say.</summary>
    public bool Departs =>
        Refused is not (Act.Leave or Act.End)
        || Link is not (Act.Follow or Act.SetAside)
        || this with
        {
            Departure = null,
        } != Common(IsFolder, Name, What, Use, Refused, Link) with { Reads = Reads, IsBounded = IsBounded };

    private static StoreRule Common(bool isFolder, string name, string what, string use, Act unknowing, Act link) =>
        new()
        {
            Name = name,
            What = what,
            Use = use,
            IsFolder = isFolder,
            Nothing = Act.Begin,
            Refused = unknowing,
            Unreachable = unknowing,
            Link = link,
            OtherKind = Act.SetAside,
            Empty = Act.SetAside,
            Loop = Act.SetAside,
            TooLarge = Act.SetAside,
            Content = Act.SetAside,
            Departure = null,
        };
}
