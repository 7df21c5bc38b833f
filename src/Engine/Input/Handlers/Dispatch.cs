namespace Dodirov.Engine;

/// <summary>Finds the node that takes an input event, and hands the event to its components.</summary>
internal static class Dispatch
{
    /// <summary>The node itself or its nearest ancestor on which such a handler runs.</summary>
    public static Node? Nearest<THandler>(Node? node)
        where THandler : class => Nearest<THandler, THandler>(node);

    public static Node? Nearest<TOne, TOther>(Node? node)
        where TOne : class
        where TOther : class
    {
        while (node is not null && node.GetRunning<TOne>() is null && node.GetRunning<TOther>() is null)
            node = node.Parent;
        return node;
    }

    public static void To<THandler>(Node? node, Action<THandler> deliver)
    {
        foreach (var component in node?.Components.ToArray() ?? [])
        {
            if (component is THandler handler && component.IsRunning)
                EngineLog.Guard(handler, deliver);
        }
    }
}
