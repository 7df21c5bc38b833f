namespace Dodirov.Harness;

/// <summary>
/// What the whole process holds once the collector has run: the managed heap, the nodes of every scene, and the live
/// subscriptions, which are counted only while <see cref="ObservableTracker.EnableTracking"/> is on.
/// </summary>
public readonly record struct Holdings(long HeapBytes, int Nodes, int Subscriptions)
{
    public static Holdings Measure()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var subscriptions = 0;
        ObservableTracker.ForEachActiveTask(_ => subscriptions++);
        return new Holdings(
            GC.GetTotalMemory(forceFullCollection: true),
            Scenes.Roots.Sum(root => root.Tree().Count()),
            subscriptions
        );
    }
}
