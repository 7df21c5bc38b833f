namespace Dodirov.Vedudarer.Game;

public static class TutorialTypeExt
{
    /// <summary>Matches no level.</summary>
    public static readonly (int Level, int SubLevel) NoLevel = (-1, -1);

    /// <summary>The level that a tutorial is played on, as the number of levels passed before it.</summary>
    public static (int Level, int SubLevel) GetLevel(this TutorialType tutorial) =>
        tutorial switch
        {
            TutorialType.FirstLevel => (0, 0),
            TutorialType.SecondLevel => (1, 0),
            _ => NoLevel,
        };
}
