namespace Dodirov.Core;

/// <summary>Watches one target and fires once when it has gone: destroyed, inactive if it is a component, or null.</summary>
public sealed class TargetListener : IDisposable
{
    private readonly Subject<Unit> _triggered = new();
    private IDisposable? _polling;
    private object? _target;

    public Observable<Unit> Triggered => _triggered;

    private bool IsTargetGone =>
        _target is null or SceneObject { IsDestroyed: true } or Component { Node.IsActiveInScene: false };

    /// <summary>Replaces the target that is being watched, if there is one.</summary>
    public void SetTarget(object? target)
    {
        _target = target;
        _polling ??= Observable.EveryUpdate().Where(_ => IsTargetGone).Subscribe(_ => Fire());
    }

    public void Dispose()
    {
        _polling?.Dispose();
        (_polling, _target) = (null, null);
    }

    private void Fire()
    {
        Dispose();
        _triggered.OnNext(Unit.Default);
    }
}
