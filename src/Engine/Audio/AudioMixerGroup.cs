namespace Dodirov.Engine;

/// <summary>Scales the volume of every source that is sent through it.</summary>
public sealed record AudioMixerGroup(string Name, float Volume = 1);
