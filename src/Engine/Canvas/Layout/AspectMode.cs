namespace Dodirov.Engine;

/// <summary>How an <see cref="AspectFitter"/> arrives at its proportions.</summary>
public enum AspectMode
{
    /// <summary>As large as fits inside the parent.</summary>
    FitInParent,

    /// <summary>As small as covers the whole parent.</summary>
    CoverParent,

    HeightFromWidth,
    WidthFromHeight,
}
