namespace Dodirov.Engine;

/// <summary>How wide one pass of a blur reaches. Configuration files hold the numbers.</summary>
public enum BlurMode
{
    None = 0,
    Fast = 1,
    Medium = 2,
    Detailed = 3,
}
