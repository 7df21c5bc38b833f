namespace Dodirov.Core;

/// <summary>Where a panel goes: under one of the canvas roots, or else under a node. Either converts to it.</summary>
public readonly record struct PanelParent(PanelParentType? Embedded, Node? Transform)
{
    public static implicit operator PanelParent(PanelParentType root) => new(root, null);

    public static implicit operator PanelParent(Node? node) => new(null, node);
}
