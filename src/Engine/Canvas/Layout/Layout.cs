namespace Dodirov.Engine;

/// <summary>Sizes and places the nodes that layout groups and fitters govern. Only what has changed is done again.</summary>
public static class Layout
{
    /// <summary>Layouts that keep upsetting one another are left for the next frame after this many rounds.</summary>
    private const int MostRounds = 16;

    private static readonly RunLocal<State> Current = new();

    /// <summary>Has the layout that the node takes part in redone before the next raycast or drawing.</summary>
    public static void Invalidate(Node node)
    {
        if (!node.IsActiveInScene || node is not RectNode root)
            return;

        while (root.Parent is RectNode parent && parent.GetRunning<LayoutGroup>() is not null)
            root = parent;

        var state = Current.Value;
        if (root != state.Rebuilding && IsGoverned(root) && !state.Pending.Contains(root))
            state.Pending.Add(root);
    }

    /// <summary>Settles the node's layout at once, for a caller that is about to read sizes or positions.</summary>
    public static void RebuildNow(Node node)
    {
        Invalidate(node);
        Flush();
    }

    /// <summary>What the node asks for; none when it has no opinion and simply keeps its size.</summary>
    public static LayoutSize? Measure(RectNode node, Axis axis)
    {
        var content = node.GetRunning<ILayoutSource>()?.Measure(axis);
        return node.GetRunning<LayoutElement>() is { } element ? element.Override(content, axis) : content;
    }

    internal static void Flush()
    {
        var state = Current.Value;
        if (state.Rebuilding is not null)
            return;

        for (var round = 0; round < MostRounds && state.Pending.Count > 0; round++)
        {
            for (var left = state.Pending.Count; left > 0; left--)
            {
                state.Rebuilding = state.Pending[0];
                state.Pending.RemoveAt(0);
                EngineLog.Guard(state.Rebuilding, Rebuild);
            }

            state.Rebuilding = null;
        }
    }

    private static bool IsGoverned(Node node) =>
        node.GetRunning<LayoutGroup>() is not null || node.GetRunning<Fitter>() is not null;

    private static void Rebuild(RectNode root)
    {
        Apply(root, Axis.Horizontal);
        Apply(root, Axis.Vertical);
    }

    private static void Apply(Node node, Axis axis)
    {
        node.GetRunning<Fitter>()?.Fit(axis);
        if (node.GetRunning<LayoutGroup>() is not { } group)
            return;

        group.Arrange(axis);
        for (var i = 0; i < node.Children.Count; i++)
            Apply(node.Children[i], axis);
    }

    private sealed class State
    {
        public List<RectNode> Pending { get; } = [];
        public RectNode? Rebuilding { get; set; }
    }
}
