namespace Dodirov.Puzzles;

/// <summary>A puzzle in play: its settings, its random source and its current state.</summary>
public abstract class PuzzleGame<TConfig, TState, TCell>(TConfig config, int seed)
    where TState : PuzzleState<TState, TCell>
{
    public TConfig Config { get; } = config;
    public Random Sequence { get; } = new(seed);

    /// <summary>Unset until a level has been given to the game.</summary>
    public TState State { get; set; } = null!;
}
