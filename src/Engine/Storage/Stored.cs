namespace Dodirov.Engine;

/// <summary>
/// What stands at the name of a file that the program keeps, as one look at it, and one read, found it. Every store acts on this
/// answer (<see cref="DataFile.Read"/>, <see cref="DataFile.Look"/>), and on nothing else.
/// </summary>
public abstract record Stored
{
    private Stored() { }

    /// <summary>What is wrong at the name, in a sentence that names it; null for a file, and for nothing there.</summary>
    public virtual string? Problem => null;

    /// <summary>The act that the rule declares for this answer.</summary>
    internal abstract Act By(StoreRule rule);

    /// <summary>Nothing stands there, nor at any folder on the way: the store starts as new.</summary>
    public sealed record Nothing : Stored
    {
        internal override Act By(StoreRule rule) => rule.Nothing;
    }

    /// <summary>
    /// The system won't show what stands there, or let it be read, or it changed as it was read: this tells nothing of what
    /// is there, which is never taken for an empty place.
    /// </summary>
    public sealed record Refused(string Problem, Exception Error) : Stored
    {
        public override string Problem { get; } = Problem;

        internal override Act By(StoreRule rule) => rule.Refused;
    }

    /// <summary>
    /// A link that leads to nothing, as to a disk that is not mounted now, or a link left behind: what it led to may come
    /// back, so it is no damage.
    /// </summary>
    public sealed record Unreachable(string Problem) : Stored
    {
        public override string Problem { get; } = Problem;

        internal override Act By(StoreRule rule) => rule.Unreachable;
    }

    /// <summary>Something stands there that is no file of its kind, or holds what can't be read as one.</summary>
    /// <param name="Problem">What is there, in a sentence that names it.</param>
    public sealed record Damaged(Damage What, string Problem) : Stored
    {
        public override string Problem { get; } = Problem;

        internal override Act By(StoreRule rule) =>
            What switch
            {
                Damage.Link => rule.Link,
                Damage.OtherKind => rule.OtherKind,
                Damage.Empty => rule.Empty,
                Damage.Loop => rule.Loop,
                Damage.TooLarge => rule.TooLarge,
                Damage.Content => rule.Content,
            };
    }

    /// <summary>A file within the bound, or a folder where one is to be, looked at and not read.</summary>
    public sealed record Present(long Length) : Stored
    {
        internal override Act By(StoreRule rule) => Act.Use;
    }

    /// <summary>The file's bytes, read whole, within the bound.</summary>
    public sealed record Found(byte[] Bytes) : Stored
    {
        internal override Act By(StoreRule rule) => Act.Use;
    }
}

/// <summary>What stands in the place of a file of the program's, and is none.</summary>
public enum Damage
{
    /// <summary>
    /// A folder, or links that lead to one, where a file is to be; or what is no folder where a folder is to be.
    /// </summary>
    OtherKind,

    /// <summary>An empty file, or a pipe or a device, which only opening it would tell apart, and which could hold a read up.</summary>
    Empty,

    /// <summary>Links that lead round in a loop, or on past as many as the system follows.</summary>
    Loop,

    /// <summary>A file larger than one of its kind may be, which would fill the memory.</summary>
    TooLarge,

    /// <summary>A file whose bytes its store can't read: not its format, cut short, or not what was written.</summary>
    Content,

    /// <summary>A link, at a name where its store follows none: only the program's own moves put a file there.</summary>
    Link,
}
