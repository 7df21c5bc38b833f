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

    /// <summary>Hands the event to the node's running handlers, which may change the scenes: a later cast walks them anew.</summary>
    public static void To<THandler>(Node? node, Action<THandler> deliver)
    {
        if (node is null)
            return;

        Raycaster.Walked = null;
        foreach (var component in node.Components.ToArray())
        {
            if (component is THandler handler && component.IsRunning)
                EngineLog.Guard(handler, deliver);
        }
    }
}
