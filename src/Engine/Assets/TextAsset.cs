namespace Dodirov.Engine;

/// <summary>A text file of the content folder.</summary>
public sealed record TextAsset(string Name, string Text);
