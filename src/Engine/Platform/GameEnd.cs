namespace Dodirov.Engine;

/// <summary>What kind of end the program comes to, when it is not simply closed with all saved: the host titles its word by it.</summary>
public enum EndKind
{
    /// <summary>It can't start, or go on, with this machine or these files; nothing of the player's was changed.</summary>
    Refused,

    /// <summary>It stopped in the middle of a game, on an error that nothing expected.</summary>
    Stopped,

    /// <summary>It was closed as the player asked, but their latest progress could not be saved.</summary>
    Unsaved,
}

/// <summary>The program ends, of the kind given, and why: a sentence or two for the player, which the host shows.</summary>
public sealed class GameEnd(EndKind kind, string message, Exception? cause = null) : Exception(message, cause)
{
    public EndKind Kind { get; } = kind;
}
