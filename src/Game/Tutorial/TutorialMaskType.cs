namespace Dodirov.Vedudarer.Game;

/// <summary>The region of the screen that an overlay, an animation or a tag belongs to.</summary>
public enum TutorialMaskType
{
    None = 0,
    GameBoard = 1,
    GameHud = 2,
}
