namespace Dodirov.Ruduzira;

/// <summary>Marks the main object of a bundle that is placed on a canvas as it is.</summary>
public sealed class CreativeBundleRoot : Component;
