namespace Dodirov.Engine;

/// <summary>A round-jointed stroke behind the letters. Half of its width shows outside them.</summary>
public readonly record struct TextOutline(Color Color, float Width);
