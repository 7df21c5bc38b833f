namespace Dodirov.Ruduzira;

/// <summary>One reference to a loaded creative, or the reason why there is none. Dispose it when the creative is no longer shown.</summary>
public sealed class ContentHandle<T> : IDisposable
    where T : class
{
    private Action? _disposeCallback;

    internal ContentHandle(T value, Action disposeCallback) =>
        (Value, Code, _disposeCallback) = (value, StorageResultCode.Success, disposeCallback);

    internal ContentHandle(StorageResultCode failure) => Code = failure;

    public T? Value { get; private set; }

    public StorageResultCode Code { get; }

    public void Dispose()
    {
        _disposeCallback?.Invoke();
        _disposeCallback = null;
        Value = null;
    }
}
