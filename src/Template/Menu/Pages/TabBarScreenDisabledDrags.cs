namespace Dodirov.Core.Templates.LevelBased;

/// <summary>Lists the nodes of a page on which a drag must not move the strip.</summary>
public sealed class TabBarScreenDisabledDrags : Component
{
    public required IReadOnlyList<Node> DisabledDrag { get; init; }
}
