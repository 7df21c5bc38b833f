/*
 * Keeps running components in one list that update passes walk by index, with LoopSlot tying a
 * component to its index. Component.Refresh adds and removes them. A pass starts queued
 * components, closes gaps, then calls back.
 */
namespace Dodirov.Engine;

/// <summary>Starts and updates the running components in the order they were enabled, and carries out put-off destruction.</summary>
internal sealed class ComponentLoop
{
    private static readonly RunLocal<ComponentLoop> Local = new();

    /// <summary>A component that stops leaves a gap, so that a pass under way is not disturbed.</summary>
    private readonly List<Component?> _running = [];
    private readonly Queue<Component> _toStart = [];
    private readonly Queue<SceneObject> _condemned = [];
    private bool _hasGaps;

    public static ComponentLoop Current => Local.Value;

    public void Add(Component component)
    {
        component.LoopSlot = _running.Count;
        _running.Add(component);
        _toStart.Enqueue(component);
    }

    public void Remove(Component component)
    {
        _running[component.LoopSlot] = null;
        _hasGaps = true;
    }

    public void Condemn(SceneObject target) => _condemned.Enqueue(target);

    public void Update() => Pass(static component => component.NotifyUpdate());

    public void LateUpdate() => Pass(static component => component.NotifyLateUpdate());

    public void DestroyCondemned()
    {
        // Objects condemned while others are being destroyed go in this same call; a second entry
        // for one already dying does nothing.
        while (_condemned.TryDequeue(out var target))
            target.DestroyNow();
    }

    private void Pass(Action<Component> callback)
    {
        while (_toStart.TryDequeue(out var starting))
            starting.NotifyStart();
        CloseGaps();

        // The count is taken once, so a component enabled by a callback waits for the next pass,
        // which starts it first.
        for (int slot = 0, count = _running.Count; slot < count; slot++)
        {
            if (_running[slot] is { } component)
                EngineLog.Guard(component, callback);
        }
    }

    private void CloseGaps()
    {
        if (!_hasGaps)
            return;

        _hasGaps = false;
        _running.RemoveAll(static component => component is null);
        // After slots 0, gap, 2 close up, the last component sits at 1; Remove would index wrongly
        // with its old 2.
        for (var slot = 0; slot < _running.Count; slot++)
            _running[slot]!.LoopSlot = slot;
    }
}
