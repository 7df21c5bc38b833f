/*
 * Toggle sets both nodes together, so after each call exactly one is active.
 */
namespace Dodirov.Core.Templates.LevelBased;

/// <summary>Shows one of two nodes.</summary>
public sealed class ToggleSceneObject : Component
{
    public required Node On { get; init; }

    public required Node Off { get; init; }

    public void Toggle(bool value) => (On.Active, Off.Active) = (value, !value);
}
