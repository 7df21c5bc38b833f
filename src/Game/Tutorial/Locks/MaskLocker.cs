namespace Dodirov.Vedudarer.Game;

/// <summary>Dims the scene and leaves the board alone.</summary>
public sealed class MaskLocker(BackgroundMaskController backgroundMaskController)
    : InputLocker(backgroundMaskController);
