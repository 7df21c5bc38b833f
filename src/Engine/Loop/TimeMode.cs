namespace Dodirov.Engine;

/// <summary>Which of the <see cref="Clock"/>'s times a delay follows.</summary>
public enum TimeMode
{
    Scaled,
    Unscaled,
    Real,
}
