namespace Dodirov.LevelMaker;

/// <summary>A finished level with its solution.</summary>
internal sealed record Level(string Id, Puzzle Puzzle, IReadOnlyList<Move> Solution)
{
    public int MoveLimit { get; init; }
    public string? Reward { get; init; }
    public bool HasGoal { get; init; }

    /// <summary>The entry as the game's catalogue reads it.</summary>
    public object ToEntry() =>
        new
        {
            Id,
            SerializedData = LevelText.Write(Puzzle.ToLevel(MoveLimit)),
            RewardsList = ListIf(Reward is not null, new { Id = Reward, Count = 1 }),
            TaskList = ListIf(HasGoal, new { Id = "passengers", Value = Puzzle.Lost.Count() }),
            AvailableBoostersList = Array.Empty<object>(),
        };

    /// <summary>Plays the solution by the game's own rules, since the search works on a faster picture of them.</summary>
    public bool IsWonBySolution()
    {
        var level = Puzzle.ToLevel(MoveLimit);
        var game = new MergesGame(new NoConfig(), seed: 0);
        game.Initialize(new MergesState(level), level);
        foreach (var move in Solution)
            game.ApplyTile(move.From, move.To);
        return game.State.IsEveryoneSeated();
    }

    public string Describe() =>
        $"""
            {Id}: {Puzzle.Lost.Count()} lost, {Solution.Count} moves, limit {MoveLimit}
            {Puzzle.Draw()}

            """;

    private static object[] ListIf(bool condition, object item) => condition ? [item] : [];

    private sealed record NoConfig(int RecordedStepsLimit = 0, short Columns = 0, short Rows = 0) : IMergesConfig
    {
        public IReadOnlyDictionary<Vector2Int, ICellData> InitialValues { get; } =
            new Dictionary<Vector2Int, ICellData>();
    }
}
