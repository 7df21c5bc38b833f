using System.Reflection;
using Dodirov.Core;
using Dodirov.Core.Templates.LevelBased;
using Dodirov.Outside;
using Dodirov.Vedudarer.Game;

namespace Dodirov.Playthroughs;

/// <summary>
/// A player who presses anything at any time, and who now and then plays a level's stored solution so as to get far. The same seed
/// gives the same inputs, so a finding can be played again. Each check failure tells the seed and the last inputs.
/// </summary>
public sealed class Monkey : IDisposable
{
    private static readonly Type[] StandIns =
    [
        .. typeof(StandIn).Assembly.GetTypes().Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(StandIn))),
    ];

    private static readonly Vector2Int[] Windows = [new(540, 960), new(360, 640), new(1280, 720), new(800, 800)];

    private readonly int _seed;
    private readonly Random _random;
    private readonly string _folder;
    private readonly Queue<string> _recent = [];
    private readonly List<string> _failures = [];
    private readonly Dictionary<string, int> _expected = [];
    private Playthrough _game;
    private Wallet? _wallet;
    private Scene? _level;
    private string _levelStart = "";

    /// <summary>
    /// The stand-ins that were told to fail since the process started; they outlive a restart inside it. Their refusals may be
    /// logged as errors, by them or, under their own tag, by whoever they answered.
    /// </summary>
    private readonly HashSet<string> _failed = [];

    /// <summary>The stand-ins that are failing now. An answer comes a frame after its question, and carries no caller's name once the build has inlined the frames between.</summary>
    private readonly HashSet<string> _failing = [];

    public Monkey(int seed, string folder)
    {
        _seed = seed;
        _random = new Random(seed);
        _folder = folder;
        _game = Playthrough.AtLevel(3, dataFolder: folder);
        foreach (var currency in Counts(_game))
            _expected[currency] = BalanceOf(_game, currency);
        Watch();
    }

    public int Inputs { get; private set; }

    public int Wins { get; private set; }

    public int Restarts { get; private set; }

    public int HighestLevel => _game.Resolve<CommonProfile>().PassedLevels.Value + 1;

    /// <summary>Plays that many inputs, and checks the log and the wallet after each.</summary>
    public void Play(int inputs)
    {
        for (var end = Inputs + inputs; Inputs < end; Inputs++)
        {
            var input = NextInput();
            Note(input.Method.Name);
            try
            {
                Give(input);
            }
            catch (TestFailure failure) when (GoesOnAfterErrors)
            {
                // A stuck game is noted like an error, and the run goes on from a fresh start on the same data.
                ErrorsSeen.Add(Finding(failure.Message).Message);
                StartAfresh();
            }
            catch (TestFailure failure)
            {
                throw Finding(failure.Message);
            }

            Watch();
            try
            {
                CheckLog();
            }
            catch (TestFailure finding) when (GoesOnAfterErrors)
            {
                ErrorsSeen.Add(finding.Message);
            }
        }
    }

    /// <summary>A player whose input quits the game starts it again; what was left of the input finds no window.</summary>
    private void Give(Action input)
    {
        try
        {
            input();
        }
        catch (TestFailure) when (HasQuit) { }

        if (!HasQuit)
            return;
        Note("  the game quits");
        QuitAndReturn();
    }

    private static bool HasQuit => Application.IsQuitRequested && Application.Failure is null;

    private void StartAfresh()
    {
        for (var tries = 1; ; tries++)
        {
            try
            {
                _game.AcceptErrors(_ => true);
                Quit();
                return;
            }
            catch (TestFailure finding) when (tries < 3)
            {
                ErrorsSeen.Add(finding.Message);
            }
        }
    }

    /// <summary>Notes an error in the log and plays on, so that a long run finds all it can; the test fails at its end all the same.</summary>
    public bool GoesOnAfterErrors { get; init; }

    public List<string> ErrorsSeen { get; } = [];

    /// <summary>Quits, starts again with every outside service working, makes its way into a level as a player would, and wins it.</summary>
    public void PlayOnToAWin()
    {
        Note("play on to a win");
        try
        {
            Quit();
            GoToALevel();
            if (_game.IsTaught)
                _game.FollowHand(_game.Solution);
            else
                SolveFromStart(goOn: false);
            _game.WaitFor<GameplayWinPopup>();
        }
        catch (TestFailure failure)
        {
            throw Finding(failure.Message);
        }

        CheckLog();
        CheckWallet();
    }

    /// <summary>Presses Play, or else the first button of the popup in front, until a level is ready, and reads its bubble.</summary>
    private void GoToALevel()
    {
        for (var tries = 0; !(_game.IsInLevel && _game.Board.IsGridInitialized); tries++)
        {
            if (tries == 100)
                throw Finding("No way leads from the menu into a level.");
            if (_game.IsInLevel)
                _game.RunUntil(() => _game.Board.IsGridInitialized, what: "the airplane has arrived");
            else if (
                IsReady
                && _game.FindAll<HomePanel>().FirstOrDefault() is { } home
                && _game.CanClick(home.PlayButton.Node)
            )
                _game.Click(home.PlayButton);
            else if (
                _game.FindAll<TaskPopup>().FirstOrDefault(IsShown) is { } task
                && _game.CanClick(task.PlayButton.Node)
            )
                _game.Click(task.PlayButton);
            else if (ButtonsInFront().FirstOrDefault() is { } button)
            {
                Note($"  {button.Node.Name}");
                _game.Click(button);
            }
            _game.Advance(0.5);
        }

        _game.Advance(3);

        // The first levels' hand keeps its bubble up and the board locked until its taps are made, which the win then follows.
        if (_game.IsTaught)
        {
            Watch();
            return;
        }

        for (var taps = 0; _game.FindAll<TutorialPanel>().FirstOrDefault(IsShown) is { } bubble; taps++)
        {
            if (taps == 30)
                throw Finding("The tutorial's bubble stays up however often it is tapped.");
            _game.ClickAt(_game.PointOf(bubble.Body));
            _game.Advance(1);
        }

        _game.RunUntil(() => !_game.Resolve<CellLocker>().IsLocked, what: "the board is free");
        Watch();
    }

    private IEnumerable<Button> ButtonsInFront() =>
        _game
            .FindAll<Panel>()
            .Where(IsShown)
            .SelectMany(panel => panel.Node.GetAllInChildren<Button>(includeInactive: false))
            .Where(button => _game.CanClick(button.Node));

    public void Dispose() => _game.Dispose();

    private Action NextInput()
    {
        var roll = _random.Next(100);
        return roll switch
        {
            < 22 => ClickAnywhere,
            < 40 => ClickAButton,
            < 52 => TapACell,
            < 56 => DoubleClick,
            < 61 => Drag,
            < 65 => Escape,
            < 68 => LoseFocus,
            < 70 => Resize,
            < 74 => FailAService,
            < 82 => Wait,
            < 97 => Solve,
            < 99 => Relaunch,
            _ => QuitAndReturn,
        };
    }

    private void ClickAnywhere() => _game.ClickAt(AnyPoint());

    private void ClickAButton()
    {
        var buttons = _game.FindAll<Button>().Where(button => _game.CanClick(button.Node)).ToList();
        if (buttons.Count > 0)
            _game.Click(buttons[_random.Next(buttons.Count)]);
        Frames();
    }

    private void TapACell()
    {
        if (!CanTapBoard())
            return;

        var board = _game.Board.BoardSettings;
        _game.Tap(new Vector2Int(_random.Next(board.Columns), _random.Next(board.Rows)));
        Frames();
    }

    private void DoubleClick()
    {
        var point = AnyPoint();
        _game.ClickAt(point);
        _game.ClickAt(point);
        Frames();
    }

    private void Drag()
    {
        _game.Drag(AnyPoint(), AnyPoint(), frames: _random.Next(1, 20));
        Frames();
    }

    private void Escape()
    {
        _game.PressKey(Key.Escape);
        Frames();
    }

    private void LoseFocus()
    {
        _game.SetFocus(false);
        Frames();
        _game.SetFocus(true);
        Frames();
    }

    private void Resize()
    {
        _game.Host.ScreenSize = Windows[_random.Next(Windows.Length)];
        Frames();
    }

    /// <summary>Makes one outside service fail, or every one work again.</summary>
    private void FailAService()
    {
        if (!IsReady)
            return;

        if (_random.Next(3) == 0)
        {
            foreach (var type in StandIns)
                ((StandIn)_game.Container.Resolve(type)!).IsFailing = false;
            _failing.Clear();
            _failures.Add($"{Inputs}: none");
        }
        else
        {
            var type = StandIns[_random.Next(StandIns.Length)];
            ((StandIn)_game.Container.Resolve(type)!).IsFailing = true;
            _failed.Add(type.Name);
            _failing.Add(type.Name);
            Note($"  {type.Name} fails");
            _failures.Add($"{Inputs}: {type.Name}");
        }

        Frames();
    }

    private void Wait() => _game.Advance(_random.NextDouble() * 3);

    /// <summary>
    /// Plays the level's solution if its board is as it began, and otherwise starts the level again from the HUD and plays it then;
    /// from the menu, it presses Play.
    /// </summary>
    private void Solve()
    {
        if (!CanTapBoard())
        {
            PressPlay();
            Frames();
            return;
        }

        if (_game.State.ToDiagnosticString() == _levelStart)
            SolveFromStart(goOn: true);
        else if (
            _game.FindAll<VedudarerGameplayHudPanel>().FirstOrDefault() is { } hud
            && _game.CanClick(hud.RestartButton.Node)
        )
            RestartAndSolve(hud);
        Frames();
    }

    /// <summary>Goes from the menu into the next level, as a player who wants to play on.</summary>
    private void PressPlay()
    {
        if (
            IsReady
            && _game.IsInMenu
            && _game.FindAll<HomePanel>().FirstOrDefault() is { } home
            && _game.CanClick(home.PlayButton.Node)
        )
            _game.Click(home.PlayButton);
        else if (_game.FindAll<TaskPopup>().FirstOrDefault(IsShown) is { } task && _game.CanClick(task.PlayButton.Node))
            _game.Click(task.PlayButton);
    }

    /// <summary>Plays the restarted level at once, before other inputs can disturb its board, so that the monkey gets far.</summary>
    private void RestartAndSolve(VedudarerGameplayHudPanel hud)
    {
        var level = Scenes.Active;
        _game.Click(hud.RestartButton);
        for (
            var frame = 0;
            frame < 900 && !(Scenes.Active != level && CanTapBoard() && !_game.Board.Visualizing);
            frame++
        )
            _game.Step();

        Watch();
        if (CanTapBoard() && _game.State.ToDiagnosticString() == _levelStart)
            SolveFromStart(goOn: true);
    }

    /// <summary>Starts the game again in its process, as the debug menu's restart does.</summary>
    private void Relaunch()
    {
        StartWatched(() => Scenes.Load(BaseApp.StarterScene));
        Restarts++;
    }

    /// <summary>Closes the window, and opens it again on the same data.</summary>
    private void QuitAndReturn()
    {
        Quit();
        Watch();
    }

    private void Quit()
    {
        if (_random.Next(2) == 0 && !Application.IsQuitRequested)
            _game.SetFocus(false);
        CheckLog();

        // Closing the scenes may log too, and the harness then fails its disposal; the unexplained ones are a finding.
        List<LogEntry> closing = [];
        try
        {
            _game.Dispose();
        }
        catch (TestFailure)
        {
            closing = [.. _game.UnacceptedErrors.Where(entry => !IsExplained(entry))];
        }

        _wallet = null;
        _failed.Clear();
        _failing.Clear();
        _failures.Add($"{Inputs}: none");
        _game = new Playthrough(_folder);
        StartWatched(() => _game.Start(BaseApp.StarterScene));
        Restarts++;
        if (closing is [var first, ..])
            throw Finding($"An error in the log as the game closed: {first.Message}\n{first.StackTrace}");
    }

    /// <summary>Starts the app and follows its wallet from the first frame in which there is one, before any module changes it.</summary>
    private void StartWatched(Action start)
    {
        start();
        _game.Step();
        _game.RunUntil(() => IsReady && _game.Container.Has(typeof(Wallet)), what: "the app has a wallet");
        Watch();

        // The debug menu can take the consent back, and then it is asked for again.
        _game.RunUntil(
            () => _game.CanClick("Accept") || _game.IsInMenu || _game.IsInLevel,
            what: "the app has started"
        );
        if (_game.CanClick("Accept"))
            _game.Click("Accept");
        _game.WaitForModule();
    }

    /// <param name="goOn">Waits for the win popup and goes on to the next level, as a player who has won would.</param>
    private void SolveFromStart(bool goOn)
    {
        foreach (var (from, to) in Playthrough.SolutionOf(_game.LevelId))
        {
            // Each tap runs a frame, and a popup in front may take it and end the level.
            if (!CanTapBoard())
                return;
            _game.Tap(from);
            if (!CanTapBoard())
                return;
            _game.Tap(to);
            _game.RunUntil(
                () => !_game.IsInLevel || !(_game.Board.IsPlayingSteps || _game.Board.Visualizing),
                what: "the board comes to rest"
            );
        }

        if (!_game.IsInLevel || !_game.State.IsEveryoneSeated())
            return;

        Wins++;
        if (!goOn)
            return;

        // A pause asked for while the last walks ran takes its turn first, and its popup stands over the won board until the
        // player resumes.
        _game.RunUntil(
            () =>
                !_game.IsInLevel
                || _game.FindAll<GameplayWinPopup>().Any(IsShown)
                || _game.FindAll<GameplayPausePopup>().FirstOrDefault(IsShown) is { } pause
                    && _game.CanClick(pause.ResumeButtons[0].Node),
            what: "the win or the pause popup is shown, or the level has gone"
        );
        if (_game.FindAll<GameplayPausePopup>().FirstOrDefault(IsShown) is { } paused)
        {
            _game.Click(paused.ResumeButtons[0]);
            _game.RunUntil(
                () => !_game.IsInLevel || _game.FindAll<GameplayWinPopup>().Any(IsShown),
                what: "the win popup is shown after the pause, or the level has gone"
            );
        }

        if (
            _game.FindAll<GameplayWinPopup>().FirstOrDefault(IsShown) is { } win
            && _game.CanClick(win.NextLevelButton.Node)
        )
        {
            // Before a level with goals or boosters the task popup asks first, over the won level.
            var level = Scenes.Active;
            _game.Click(win.NextLevelButton);
            _game.RunUntil(
                () =>
                    Scenes.Active != level && (_game.IsInMenu || _game.IsInLevel)
                    || _game.FindAll<TaskPopup>().FirstOrDefault(IsShown) is { } task
                        && _game.CanClick(task.PlayButton.Node),
                what: "the next module or the task popup is shown"
            );
            CloseTaskPopup();
            _game.RunUntil(() => IsReady && (_game.IsInMenu || _game.IsInLevel), what: "the next module is ready");
            CloseTaskPopup();
        }
    }

    private static bool IsShown(Panel panel) => panel.State.CurrentValue == Panel.PanelState.Show;

    private void CloseTaskPopup()
    {
        if (_game.FindAll<TaskPopup>().FirstOrDefault(IsShown) is { } task)
            _game.Leave(() => _game.Click(task.PlayButton));
    }

    /// <summary>Whether the scene in view has set up its services, which it has not while the next one loads.</summary>
    private bool IsReady => Scenes.Active.GetAll<SceneContext>().FirstOrDefault() is { HasRun: true };

    private bool CanTapBoard() => _game.IsInLevel && _game.Board.IsGridInitialized && !_game.Board.IsPlayingSteps;

    private Vector2 AnyPoint() =>
        new(_random.NextSingle() * _game.Host.ScreenSize.X, _random.NextSingle() * _game.Host.ScreenSize.Y);

    private void Frames() => _game.Step(_random.Next(1, 12));

    /// <summary>Follows a new wallet after a restart, which must start where the last one ended, and notes each new level.</summary>
    private void Watch()
    {
        if (!IsReady)
            return;

        var wallet = _game.Resolve<Wallet>();
        if (wallet != _wallet)
        {
            _wallet = wallet;
            CheckWallet();
            wallet.OnChanged += (records, _) =>
            {
                foreach (
                    var record in records.Where(record => record.Settings?.ValueType == CurrencyValueType.Currency)
                )
                    _expected[record.Currency] = _expected.GetValueOrDefault(record.Currency) + record.Change;
            };
        }

        if (_game.IsInLevel && _game.Board.IsGridInitialized && Scenes.Active != _level && !_game.Board.Visualizing)
        {
            _level = Scenes.Active;
            _levelStart = _game.State.ToDiagnosticString();
        }
    }

    private void CheckWallet()
    {
        foreach (var currency in Counts(_game))
        {
            var balance = BalanceOf(_game, currency);
            if (balance != _expected.GetValueOrDefault(currency))
                throw Finding(
                    $"The wallet holds {balance} {currency}, but its start and changes make {_expected[currency]}."
                );
        }
    }

    /// <summary>
    /// A service that was told to fail may log its refusal, and whoever it answers or wraps (its driver, its installer) may log
    /// the failure; the debug menu's buttons that throw on purpose log what they threw, and content that its editor removed is
    /// reported missing;
    /// nothing else may log an error.
    /// </summary>
    private void CheckLog()
    {
        _game.AcceptErrors(IsExplained);
        if (_game.UnacceptedErrors is [var first, ..])
        {
            var message = $"An error in the log: {first.Message}\n{first.StackTrace}";
            _game.AcceptErrors(_ => true);
            throw Finding(message);
        }
    }

    private bool IsExplained(LogEntry entry) =>
        entry.StackTrace.Contains(nameof(DiagnosticEntry), StringComparison.Ordinal)
        || (entry.Message.EndsWith(" is not found!", StringComparison.Ordinal) && HasEditedConfigs)
        || entry.Message.Contains(" refused \"", StringComparison.Ordinal)
        || (_failing.Count > 0 && entry.StackTrace.Contains($"{nameof(StandIn)}.Answer", StringComparison.Ordinal))
        || _failed.Any(service =>
            entry.StackTrace.Contains(service, StringComparison.Ordinal)
            || entry.Message.Contains($"[{service.Replace("StandIn", "")}]", StringComparison.Ordinal)
            || entry.StackTrace.Contains($".{service.Replace("StandIn", "")}", StringComparison.Ordinal)
        );

    /// <summary>
    /// Whether the debug menu's configuration editor has kept changes, which may remove what a level names, such as a goal's
    /// picture; the game then says so.
    /// </summary>
    private bool HasEditedConfigs => Directory.Exists(Path.Combine(_folder, "Configs"));

    private static IEnumerable<string> Counts(Playthrough game) =>
        game.Resolve<CommonConfig>()
            .Currencies.Where(currency => currency.ValueType == CurrencyValueType.Currency)
            .Select(currency => currency.Name);

    /// <summary>The live balance and the changes held back for an animation, which are already counted as made.</summary>
    private static int BalanceOf(Playthrough game, string currency)
    {
        var wallet = game.Resolve<Wallet>().Currencies;
        return wallet.Get(currency).CurrentValue + wallet.GetCached(currency);
    }

    /// <summary>The panels that are up, and the scene, for a finding's report.</summary>
    private string InFront()
    {
        try
        {
            var panels = _game.FindAll<Panel>().Where(IsShown).Select(panel => panel.Node.Name);
            return $"{Scenes.Active.Name}: {string.Join(", ", panels)}";
        }
        catch (InvalidOperationException)
        {
            return "nothing, since the game has stopped";
        }
    }

    private void Note(string input)
    {
        _recent.Enqueue($"{Inputs}: {input}");
        if (_recent.Count > 30)
            _recent.Dequeue();
    }

    /// <summary>Keeps a picture of the screen beside the test, and tells what happened.</summary>
    private TestFailure Finding(string what)
    {
        if (what.StartsWith($"Monkey {_seed}, after ", StringComparison.Ordinal))
            return new(what);

        var picture = Path.Combine(AppContext.BaseDirectory, "monkey", $"{_seed}.png");
        try
        {
            _game.SavePng(picture);
        }
        catch (InvalidOperationException)
        {
            picture = "none, since the game has stopped";
        }

        return new(
            $"Monkey {_seed}, after {Inputs} inputs: {what}\nServices failed from: {string.Join(", ", _failures)}\nThe last inputs:\n{string.Join("\n", _recent)}\nIn front: {InFront()}\nThe screen: {picture}"
        );
    }
}
