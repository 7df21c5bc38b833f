namespace Dodirov.Engine;

/// <summary>A direction on a canvas. Its number is the index of that direction in a vector.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}
