namespace Dodirov.Core.Templates.LevelBased;

/// <summary>One look of a <see cref="StateableItem"/>: how it is put on and taken off.</summary>
public sealed record StateableElement(string Id, Action? Activation = null, Action? Deactivation = null);
