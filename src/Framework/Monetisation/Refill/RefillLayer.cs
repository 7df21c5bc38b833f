namespace Dodirov.Core;

/// <summary>Everything of a flight is drawn on one layer, in an order of its own.</summary>
internal static class RefillLayer
{
    public static void Lift(Node node, int sortingOrder)
    {
        var canvas = node.Get<Canvas>() ?? node.AddComponent(new Canvas());
        (canvas.OverrideSorting, canvas.SortingOrder) = (true, sortingOrder);
        node.Layer = Layers.GameUI;
    }
}
