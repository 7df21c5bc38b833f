namespace Dodirov.Core;

/// <summary>How a count bar goes from one number to the next.</summary>
public enum AnimationMode
{
    /// <summary>At once.</summary>
    Disable,

    /// <summary>By a named ease.</summary>
    Default,

    /// <summary>By the bar's own curve.</summary>
    Custom,

    /// <summary>As shared settings say.</summary>
    Config,
}
