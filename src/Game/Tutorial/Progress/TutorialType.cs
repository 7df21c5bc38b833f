namespace Dodirov.Vedudarer.Game;

/// <summary>The game's tutorials. The numbers are saved.</summary>
public enum TutorialType
{
    FirstLevel = 1,
    SecondLevel = 2,
    Moves = 3,
}
