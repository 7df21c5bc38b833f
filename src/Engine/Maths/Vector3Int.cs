namespace Dodirov.Engine;

/// <summary>Three whole numbers that belong together.</summary>
public readonly record struct Vector3Int(int X, int Y, int Z);
