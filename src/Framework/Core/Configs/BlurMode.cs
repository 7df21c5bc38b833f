namespace Dodirov.Core;

/// <summary>The quality of the screen blur.</summary>
public enum BlurMode
{
    None,
    Fast,
    Medium,
    Detailed,
}
