using Dodirov.Content;
using Dodirov.Core;
using Dodirov.Puzzles;
using Dodirov.Vedudarer.Game;

namespace Dodirov.Playthroughs;

/// <summary>The real board and airplane on their own, with no session and no interface around them.</summary>
public sealed class BoardRig : TestEngine
{
    private readonly CancellationTokenSource _leaving = new();

    public BoardRig(LevelData level, Action<AudioConfig>? changeSounds = null)
        : base(GameCatalogue.Create())
    {
        var (config, sounds) = (new MergesConfig(), new AudioConfig());
        Await(new ConfigService([config, sounds]).Load());
        changeSounds?.Invoke(sounds);
        var audio = new AudioService(sounds, new CommonProfile());
        Await(audio.Load());

        Game = new MergesGame(config, seed: 1);
        var world = BoardWorld.Build(out var installer, out _);
        var context = new SceneContext
        {
            Installers = [new Surroundings(Game, config, audio, _leaving.Token), installer],
        };
        World = Add(world.With(context));
        AddEventSystem();
        context.Run();

        Container = context.Container;
        Board = Container.Resolve<MergesBoard>();
        Container.Resolve<BoardPools>().BindPools(level);
        Board.BoardSettings.SetupBoard(level);
        Game.Initialize(new MergesState(level), level);
        Board.Initialize();
        Game.InitializeGame();
    }

    public Node World { get; }

    public Container Container { get; }

    public MergesGame Game { get; }

    public MergesBoard Board { get; }

    public AirbusBehaviorController Airbus => Container.Resolve<AirbusBehaviorController>();

    public bool HearsFootsteps => Host.Sound.Audible.Any(sound => sound.EndsWith("steps"));

    /// <summary>A board whose airplane has arrived and opened.</summary>
    public static BoardRig Arrived(params string[] plan)
    {
        var rig = new BoardRig(Level(plan));
        rig.Settle();
        return rig;
    }

    /// <summary>
    /// Reads a plan, last row first: '.' is floor, '#' a seat and ' ' void. A small letter is a passenger on a seat,
    /// and its capital the seat that it belongs on; with no capital it is at home.
    /// </summary>
    public static LevelData Level(params string[] plan)
    {
        var marks = plan.SelectMany(
                (row, i) => row.Select((mark, x) => (Mark: mark, Coord: ((short)x, (short)(plan.Length - 1 - i))))
            )
            .ToList();
        var cells = marks
            .GroupBy(cell => cell.Coord.Item1)
            .Select(column => column.Reverse().Select(cell => Cell(cell.Mark, cell.Coord)).ToList());
        return new LevelData
        {
            Columns = plan[0].Length,
            Rows = plan.Length,
            InitialValues = new InitialGridData { Cells = [.. cells] },
        };

        CellData Cell(char mark, (short, short) coord) =>
            new()
            {
                CellType =
                    mark == ' ' ? CellType.Void
                    : char.IsLower(mark) ? CellType.Character
                    : CellType.Empty,
                PlaceType = mark is ' ' or '.' ? PlaceType.None : PlaceType.Chair,
                TargetPlace = char.IsLower(mark)
                    ? marks
                        .FirstOrDefault(seat => seat.Mark == char.ToUpperInvariant(mark), (Mark: mark, Coord: coord))
                        .Coord
                    : default,
            };
    }

    public CharacterCellObject Passenger(int x, int y) =>
        Assert.IsType<CharacterCellObject>(Board.CellsContainer[x, y]);

    public Vector3 PositionOf(int x, int y) => Board.BoardSettings.GetCellPosition(new Vector2Int(x, y));

    public Vector2 OnScreen(Vector3 position) => Find<Camera>().WorldToScreen(position.XY());

    /// <summary>Plays until the board is at rest and everybody has sat down.</summary>
    public void Settle()
    {
        Await(Board.WaitVisualizing());
        Advance(0.5);
    }

    /// <summary>Ends the level as a restart does: first the token, then the scene.</summary>
    public void Leave()
    {
        _leaving.Cancel();
        Step();
        Board.Dispose();
        World.DestroyNow();
    }

    private sealed class Surroundings(
        MergesGame game,
        MergesConfig config,
        AudioService audio,
        CancellationToken leaving
    ) : Installer
    {
        public override void InstallBindings()
        {
            Container.BindInstance(game);
            Container.BindInstance(config);
            Container.BindInstance(leaving);
            Container.BindInstance(new SessionConfig());
            Container.BindInstance(audio);
        }
    }
}
