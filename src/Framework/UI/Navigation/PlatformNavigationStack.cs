namespace Dodirov.Core;

/// <summary>Watches for the release of the back key, which on a desktop is Escape.</summary>
public sealed class PlatformNavigationStack : IPlatformNavigationStack
{
    private readonly List<Action<Key>> _actionStack = [];
    private readonly IDisposable _poll;

    public PlatformNavigationStack() => _poll = Observable.EveryUpdate().Subscribe(_ => Poll());

    public IDisposable Subscribe(Action<Key> callback)
    {
        _actionStack.Add(callback);
        return new CallbackDisposable(this, callback);
    }

    public void Dispose()
    {
        _poll.Dispose();
        _actionStack.Clear();
    }

    private void Poll()
    {
        if (Input.WasReleased(Key.Escape) && _actionStack is [.., var newest])
            newest(Key.Escape);
    }

    /// <summary>Every disposal removes the earliest equal callback.</summary>
    private sealed class CallbackDisposable(PlatformNavigationStack stack, Action<Key> callback) : IDisposable
    {
        public void Dispose() => stack._actionStack.Remove(callback);
    }
}
