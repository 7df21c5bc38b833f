namespace Dodirov.Playthroughs;

/// <summary>
/// Random inputs that must never break the game. MONKEY_INPUTS sets how many inputs each seed plays, and MONKEY_SEEDS which seeds
/// (a first seed and a count, as "100,8"), for a long run; MONKEY_GO_ON=1 plays on after an error in the log, and lists them all.
/// </summary>
public sealed class MonkeyTests
{
    public static TheoryData<int> Seeds()
    {
        var (first, count) = Environment.GetEnvironmentVariable("MONKEY_SEEDS")?.Split(',') is [var a, var b]
            ? (int.Parse(a), int.Parse(b))
            : (1, 3);
        return [.. Enumerable.Range(first, count)];
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Random_inputs_leave_the_log_clean_the_wallet_balanced_and_the_game_winnable(int seed)
    {
        var inputs = int.TryParse(Environment.GetEnvironmentVariable("MONKEY_INPUTS"), out var count) ? count : 300;
        using var folder = new TempFolder();
        using var monkey = new Monkey(seed, folder.Path)
        {
            GoesOnAfterErrors = System.Environment.GetEnvironmentVariable("MONKEY_GO_ON") == "1",
        };

        monkey.Play(inputs);
        monkey.PlayOnToAWin();

        Console.WriteLine(
            $"Monkey {seed}: {monkey.Inputs} inputs, {monkey.Wins} wins, {monkey.Restarts} restarts, up to level {monkey.HighestLevel}"
        );
        Assert.True(monkey.ErrorsSeen.Count == 0, string.Join("\n\n", monkey.ErrorsSeen));
    }
}
