/*
 * Prints one row for each level of the catalogue, then a summary line for the story and one for
 * the loop. Row and Summary work out their figures from the levels themselves and change nothing,
 * so a run can be judged by eye before its catalogue is written out.
 */
namespace Dodirov.LevelMaker;

/// <summary>A table of the catalogue's figures, to check the curve, the limits and the blocking at a glance.</summary>
internal static class Report
{
    public static void Print(Catalogue catalogue, TextWriter output)
    {
        output.WriteLine("id        size  people  lost  moves  limit  slack  step-aside  reward  goal");
        foreach (var level in catalogue.Levels)
            output.WriteLine(Row(level));

        var story = catalogue.Story;
        output.WriteLine();
        output.WriteLine($"story: {story.Length} levels, {Summary(story)}");
        output.WriteLine($"loop:  {catalogue.Loop.Length} levels, {Summary(catalogue.Loop)}");
    }

    private static string Row(Level level)
    {
        var cabin = level.Puzzle.Cabin;
        var moves = level.Solution.Count;
        // The spare moves as a share of the solution, cut to whole percent: a limit of 13 over a
        // solution of 10 moves gives 30%. A limit of zero shows a dash. The solution is the
        // divisor, so it must hold at least one move.
        var slack = level.MoveLimit > 0 ? $"{(level.MoveLimit - moves) * 100 / moves}%" : "-";
        return $"{level.Id, -9} {cabin.Columns}x{cabin.Cells.Rows, -3} {level.Puzzle.Passengers.Count, 6}"
            + $"  {level.Puzzle.Lost.Count(), 4}  {moves, 5}  {level.MoveLimit, 5}  {slack, 5}"
            + $"  {(level.Puzzle.NeedsStepAside() ? "yes" : "no"), 10}  {level.Reward ?? "-", 6}  {(level.HasGoal ? "yes" : "-")}";
    }

    private static string Summary(Level[] levels)
    {
        // Min and Max throw on an empty array, so the story and the loop must each have a level.
        var moves = levels.Select(level => level.Solution.Count).ToArray();
        return $"{moves.Min()} to {moves.Max()} moves, {levels.Count(level => level.Puzzle.NeedsStepAside())} need a step aside, "
            + $"{levels.Count(level => level.Reward is not null)} rewards, {levels.Count(level => level.HasGoal)} goals";
    }
}
