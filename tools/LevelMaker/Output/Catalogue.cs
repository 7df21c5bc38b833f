/*
 * Builds the levels and saves them as two JSON files. Make joins the two fixed lessons with the
 * levels generated from the recipes, each seeded by its number, so the order in which threads
 * finish plays no part. Write first replays the solutions and throws before it touches a file if
 * one does not win. The level ids tie the entries of the configuration to the lines of the
 * solutions file.
 */
using Newtonsoft.Json;

namespace Dodirov.LevelMaker;

/// <summary>All levels of the game, made from the <see cref="Curriculum"/>. The same recipes always give the same files.</summary>
internal sealed record Catalogue(Level Default, Level[] Story, Level[] Loop)
{
    private const int FirstLimitedLevel = 5;
    /// <summary>
    /// Must equal the number of the last story recipe: the slack stops falling there, and the loop
    /// seeds start at the next number, so that none repeats a story seed.
    /// </summary>
    private const int LastStoryLevel = 50;
    private const float FirstSlack = 0.5f;
    private const float LastSlack = 0.15f;
    private const int Workers = 3;

    public IEnumerable<Level> Levels => [Default, .. Story, .. Loop];

    public static Catalogue Make()
    {
        Level[] lessons = [Lessons.FirstWalk(StoryId(1)), Lessons.StepAside(StoryId(2))];
        var story = MakeAll(
            Curriculum.Story,
            lessons.Length + 1,
            (recipe, n) => Make(StoryId(n), recipe, n, StorySlack(n))
        );
        var loop = MakeAll(
            Curriculum.Loop,
            1,
            (recipe, n) => Make($"loop_{n:00}", recipe, LastStoryLevel + n, LastSlack)
        );
        return new Catalogue(Make("default", Curriculum.Default, seed: 0, slack: null), [.. lessons, .. story], loop);
    }

    public void Write(string repository)
    {
        if (Levels.FirstOrDefault(level => !level.IsWonBySolution()) is { } broken)
            throw new InvalidOperationException($"The solution of {broken.Id} does not win it.");

        var config = new
        {
            DefaultLevelModel = Default.ToEntry(),
            LevelsListStory = Story.Select(level => level.ToEntry()),
            LevelsListLoop = Loop.Select(level => level.ToEntry()),
        };
        Save("content/Configs/LevelBasedLevels.json", JsonConvert.SerializeObject(config, Formatting.Indented));
        // Joined by hand so that each level takes one line of a valid JSON object.
        Save("tests/Levels/solutions.json", $"{{\n{string.Join(",\n", Levels.Select(SolutionLine))}\n}}");

        void Save(string file, string text)
        {
            var path = Path.Combine(repository, file);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text.ReplaceLineEndings("\n") + "\n");
        }
    }

    private static string StoryId(int number) => $"story_{number:00}";

    /// <summary>
    /// The share falls evenly from 0.5 at level 5 to 0.15 at level 50. Level 14 is a fifth of the
    /// way there and gets 0.43.
    /// </summary>
    private static float? StorySlack(int number) =>
        number < FirstLimitedLevel
            ? null
            : Maths.Lerp(FirstSlack, LastSlack, Maths.InverseLerp(FirstLimitedLevel, LastStoryLevel, number));

    private static Level[] MakeAll(Recipe[] recipes, int firstNumber, Func<Recipe, int, Level> make)
    {
        var levels = new Level[recipes.Length];
        var options = new ParallelOptions { MaxDegreeOfParallelism = Workers };
        // Each index writes only its own slot, so the levels keep the order of the recipes
        // whichever thread ends first.
        Parallel.For(0, recipes.Length, options, index => levels[index] = make(recipes[index], firstNumber + index));
        return levels;
    }

    /// <param name="slack">The share of spare moves on top of the solution's; with none, the level has no limit.</param>
    private static Level Make(string id, Recipe recipe, int seed, float? slack)
    {
        var (puzzle, solution) = new Generator(recipe, seed).Generate();
        // The spare moves are rounded up: ten moves with a share of 0.43 get a limit of 15.
        return new Level(id, puzzle, solution)
        {
            MoveLimit = slack is { } share ? solution.Count + (int)MathF.Ceiling(solution.Count * share) : 0,
            Reward = recipe.Reward,
            HasGoal = recipe.HasGoal,
        };
    }

    private static string SolutionLine(Level level)
    {
        var moves = level.Solution.Select(move => new[] { move.From.X, move.From.Y, move.To.X, move.To.Y });
        return $"  \"{level.Id}\": {JsonConvert.SerializeObject(moves)}";
    }
}
