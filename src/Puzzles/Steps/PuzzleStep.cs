using System.Diagnostics;

namespace Dodirov.Puzzles;

/// <summary>One change of a board: the state before it, and a copy on which the change is made.</summary>
public abstract class PuzzleStep<TConfig, TState, TCell>(TConfig config, TState initial)
    where TState : PuzzleState<TState, TCell>
    where TCell : struct
{
    public TConfig Config { get; set; } = config;
    public TState Initial { get; set; } = initial;
    public TState Final { get; set; } = initial.Clone();

    /// <summary>Whether the game should apply the step.</summary>
    public abstract bool MakeSense { get; }

    /// <summary>A developer's check that the step has left the board as it was.</summary>
    [Conditional("DEBUG")]
    public void Validate()
    {
        if (!Initial.ToBinary().SequenceEqual(Final.ToBinary()))
            throw new InvalidOperationException($"Initial {Initial.GetType()} != Final {Final.GetType()}!");
    }
}
