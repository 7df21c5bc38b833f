namespace Dodirov.Vedudarer.Game;

/// <summary>Owns a level's session, from its set-up on the board to its reported win or loss.</summary>
public sealed class SessionManager(
    MergesGame game,
    MergesBoard board,
    SessionController controller,
    IAdsMediator adsMediator,
    InputManager input,
    Wallet wallet,
    TutorialManager tutorial
)
{
    public event Action<GameToken.GameResult>? OnGameFinishedResult;

    public LevelData? LevelData { get; private set; }

    /// <summary>True from a reported loss until the level goes on or ends.</summary>
    public bool LevelFailed { get; private set; }

    public void Initialize(LevelData level)
    {
        LevelData = level;
        wallet.Set(CurrencyType.Moves, level.Moves, Wallet.DefaultSource);
        controller.OnGameFinished += OnGameFinished;

        // The controller listens to the game before the board does, so a change is recorded before it is played.
        controller.Initialize(level);
        input.Initialize(level);
        game.Initialize(new MergesState(level), level);
        board.Initialize();
        LevelFailed = false;
    }

    /// <summary>The tutorials start before the grid is shown, so that their first steps can wait for it.</summary>
    public void Begin()
    {
        tutorial.Initialize();
        game.InitializeGame();
        adsMediator.IsBannerRequired.Value = true;
    }

    /// <summary>Goes on after a loss. The moves to go on with are the reviving campaign's to grant.</summary>
    public void Continue()
    {
        LevelFailed = false;
        controller.Continue();
    }

    public void Dispose()
    {
        controller.OnGameFinished -= OnGameFinished;
        controller.Dispose();
        tutorial.Dispose();
        input.Dispose();
        board.Dispose();
        LevelFailed = false;
    }

    private void OnGameFinished(bool isWin)
    {
        if (isWin)
        {
            game.CompleteGame();
            OnGameFinishedResult?.Invoke(GameToken.GameResult.WinLevel);
        }
        else
        {
            OnGameFinishedResult?.Invoke(GameToken.GameResult.FailLevel);
            LevelFailed = true;
        }
    }
}
