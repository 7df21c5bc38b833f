namespace Dodirov.LevelMaker;

/// <summary>What a level should be like. The more its moves exceed its lost passengers, the harder it is.</summary>
/// <param name="Moves">The length of the best solution.</param>
/// <param name="Lost">How many passengers start away from their seats.</param>
/// <param name="Standing">How many of those start on the floor.</param>
/// <param name="Booked">The percentage of the seats that belong to somebody.</param>
internal sealed record Recipe(Cabin Cabin, int Moves, int Lost, int Standing, int Booked)
{
    /// <summary>The booster that a win gives, if any.</summary>
    public string? Reward { get; init; }

    /// <summary>Whether the level is announced with its goal before it starts.</summary>
    public bool HasGoal { get; init; }
}
