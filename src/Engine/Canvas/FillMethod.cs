namespace Dodirov.Engine;

/// <summary>The way in which a partly filled image grows.</summary>
public enum FillMethod
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,

    /// <summary>Round the centre, from the top.</summary>
    Clockwise,

    /// <summary>Round the centre, from the top.</summary>
    CounterClockwise,
}
