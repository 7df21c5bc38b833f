namespace Dodirov.Vedudarer.Game;

/// <summary>Where the bubble has its tail.</summary>
public enum BubbleBackgroundTypes
{
    BottomLeft = 0,
    TopRight = 1,
}
