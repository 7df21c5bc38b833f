using System.Collections.Concurrent;

namespace Dodirov.Engine;

/// <summary>The life of the app from the load of its first scene to a restart or the end of the engine.</summary>
public static class Run
{
    private static readonly ConcurrentStack<Action> CleanUps = new();

    /// <summary>Calls back once when this run ends, after its nodes are destroyed; the latest request comes first.</summary>
    public static void AtEnd(Action cleanUp) => CleanUps.Push(cleanUp);

    internal static void End()
    {
        while (CleanUps.TryPop(out var cleanUp))
            EngineLog.Guard(cleanUp);
    }
}
