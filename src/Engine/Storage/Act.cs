namespace Dodirov.Engine;

/// <summary>What a store does with one answer that a look at its name can give, as its rule declares it.</summary>
public enum Act
{
    /// <summary>The store starts as new: there is nothing to read.</summary>
    Begin,

    /// <summary>What stands there is the store's own, and is read, held or moved on as the store does with its file.</summary>
    Use,

    /// <summary>
    /// Renamed, unread, to a name of its own that ends in <c>.bad</c>, which nothing ever deletes or writes over, and told;
    /// the store then starts as new.
    /// </summary>
    SetAside,

    /// <summary>
    /// Left as it is and done without: nothing is saved over it, or in it, while the program runs, unless a later read of the
    /// name finds it otherwise (<see cref="StoreReader.WhyLeft"/>).
    /// </summary>
    Leave,

    /// <summary>The start ends, saying why, with nothing changed.</summary>
    End,

    /// <summary>
    /// The read fails, or the write for a store that only looks before it writes, naming what stands there; the caller says
    /// so, and nothing is changed.
    /// </summary>
    Fail,

    /// <summary>Not one of the store's entries: passed over, and left as it is.</summary>
    PassOver,

    /// <summary>Left, and the store's next write takes its place: for what can be fetched again.</summary>
    Replace,

    /// <summary>Removed: a leftover of the program's own, such as a draft that a cut-off write left.</summary>
    Remove,

    /// <summary>A link is followed, and what it leads to is answered for.</summary>
    Follow,
}
