namespace Dodirov.Engine;

/// <summary>
/// A component that knows how large its node would like to be. It calls <see cref="Layout.Invalidate"/> when that changes,
/// and when it is enabled or disabled.
/// </summary>
public interface ILayoutSource
{
    /// <summary>Widths are settled before heights are asked for, so a height may depend on the node's present width.</summary>
    LayoutSize Measure(Axis axis);
}
