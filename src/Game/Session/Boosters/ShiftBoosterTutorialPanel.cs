namespace Dodirov.Vedudarer.Game;

/// <summary>Explains the shift booster while it waits for its cells.</summary>
public sealed class ShiftBoosterTutorialPanel : Popup;
