namespace Dodirov.Vedudarer.Game;

/// <summary>Explains the swap booster while it waits for its cells.</summary>
public sealed class SwapBoosterTutorialPanel : Popup;
