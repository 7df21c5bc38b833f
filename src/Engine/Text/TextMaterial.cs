namespace Dodirov.Engine;

/// <summary>The outline and shadow that a material tag gives to a stretch of text. Its name is its key in the catalogue.</summary>
public sealed record TextMaterial(string Name, TextOutline Outline = default, TextShadow Shadow = default);
