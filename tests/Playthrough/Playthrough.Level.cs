using Dodirov.Core.Templates.LevelBased;
using Dodirov.Puzzles;
using Dodirov.Vedudarer.Game;
using Newtonsoft.Json;

namespace Dodirov.Playthroughs;

// What a player does and sees in a level.
public sealed partial class Playthrough
{
    private static readonly Dictionary<string, int[][]> Solutions = JsonConvert.DeserializeObject<
        Dictionary<string, int[][]>
    >(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "solutions.json")))!;

    public MergesBoard Board => Resolve<MergesBoard>();

    public MergesState State => Resolve<MergesGame>().State;

    /// <summary>The count on the HUD.</summary>
    public int MovesLeft => int.Parse(Find<VedudarerGameplayHudPanel>().MoveCount.Value);

    /// <summary>The catalogue's id of the level that is played, or is next.</summary>
    public string LevelId => Await(Resolve<ProgressService>().GetLevelData()).Model.Id!;

    /// <summary>The stored moves that win the level from its start.</summary>
    public IReadOnlyList<(Vector2Int From, Vector2Int To)> Solution => SolutionOf(LevelId);

    public static IReadOnlyList<(Vector2Int From, Vector2Int To)> SolutionOf(string levelId) =>
        [.. Solutions[levelId].Select(move => (new Vector2Int(move[0], move[1]), new Vector2Int(move[2], move[3])))];

    public Vector2 PointOf(Vector2Int cell) =>
        Resolve<Camera>(AirbusBehaviorController.GameCameraId)
            .WorldToScreen(Board.BoardSettings.GetCellPosition(cell).XY());

    public void Tap(Vector2Int cell) => ClickAt(PointOf(cell));

    /// <summary>Taps both cells, and returns as soon as the passenger has set off or refused.</summary>
    public void StartMove(Vector2Int from, Vector2Int to)
    {
        Tap(from);
        Tap(to);
        RunUntil(() => !Board.IsPlayingSteps);
    }

    /// <summary>Taps both cells, and waits until the board is at rest.</summary>
    public void Move(Vector2Int from, Vector2Int to)
    {
        StartMove(from, to);
        RunUntil(() => !Board.Visualizing);
    }

    /// <summary>
    /// True while the first or second level still has its tutorial to give, whose hand leads every tap. The second waits for the
    /// first, so a player who skipped the first level is not taught the second either.
    /// </summary>
    public bool IsTaught =>
        (LevelId, Resolve<TutorialProfile>()) switch
        {
            ("story_01", var taught) => !taught.IsCompleted(TutorialType.FirstLevel),
            ("story_02", var taught) => taught.IsCompleted(TutorialType.FirstLevel)
                && !taught.IsCompleted(TutorialType.SecondLevel),
            _ => false,
        };

    /// <summary>Plays the stored solution, up to the end of its last walk, after the tutorial's hand where it shows one.</summary>
    public void Solve()
    {
        if (IsTaught)
            FollowHand(Solution);
        else
            foreach (var (from, to) in Solution)
                Move(from, to);
        Assert.True(State.IsEveryoneSeated(), $"The solution has not won {LevelId}:\n{State.ToDiagnosticString()}");
    }

    /// <summary>Taps each cell once the hand points at it and the dim has settled.</summary>
    public void FollowHand(IEnumerable<(Vector2Int From, Vector2Int To)> moves)
    {
        foreach (var (from, to) in moves)
        {
            WaitForHand();
            Tap(from);
            WaitForHand();
            Tap(to);
            RunUntil(() => !Board.IsPlayingSteps && !Board.Visualizing);
        }
    }

    public void WaitForHand() =>
        RunUntil(
            () => IsActive("Hand") && Resolve<CellLocker>() is { IsLocked: true, IsAnim: false },
            what: "the hand points at a cell"
        );

    /// <summary>Solves the level, and waits for the win popup.</summary>
    public void Win()
    {
        Solve();
        WaitFor<GameplayWinPopup>();
    }

    /// <summary>Walks one passenger to and fro until the level's moves are gone, and waits for the lose popup.</summary>
    public void SpendAllMoves()
    {
        var (from, to) = Solution[0];
        for (var left = MovesLeft; left > 0; left--, (from, to) = (to, from))
            Move(from, to);
        WaitFor<GameplayLosePopup>();
    }

    /// <summary>Waits until a panel of that kind has finished opening.</summary>
    public T WaitFor<T>()
        where T : Core.Panel
    {
        RunUntil(
            () => FindAll<T>().Any(panel => panel.State.CurrentValue == Core.Panel.PanelState.Show),
            what: $"{typeof(T).Name} is shown"
        );
        return Find<T>();
    }
}
