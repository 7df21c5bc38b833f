namespace Dodirov.Vedudarer.Game;

/// <summary>Marks the root of the animations and tags that belong to the board.</summary>
public sealed class TutorialContainer : Component;
