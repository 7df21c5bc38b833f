namespace Dodirov.Vedudarer.Game;

/// <summary>The end of a level, for a flow to wait for.</summary>
public sealed class GameToken
{
    public enum GameResult
    {
        ExitLevel = 0,
        FailLevel = 1,
        WinLevel = 2,
        WinSubLevel = 3,
    }

    public Completion<bool> Token { get; } = new();

    public GameResult Result { get; private set; }

    public void Finish(GameResult result)
    {
        Result = result;
        Token.TrySetResult(true);
    }
}
