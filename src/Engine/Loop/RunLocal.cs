namespace Dodirov.Engine;

/// <summary>
/// Static state that belongs to one run of the app. The value is made on first use, and dropped (and disposed, if it can be)
/// when the app restarts in its process or the engine stops.
/// </summary>
public sealed class RunLocal<T>(Func<T> create)
    where T : class
{
    private readonly Lock _lock = new();
    private T? _value;

    public RunLocal()
        : this(Activator.CreateInstance<T>) { }

    public T Value => _value ?? Create();

    private T Create()
    {
        lock (_lock)
        {
            if (_value is null)
            {
                _value = create();
                Run.AtEnd(Drop);
            }

            return _value;
        }
    }

    private void Drop() => (Interlocked.Exchange(ref _value, null) as IDisposable)?.Dispose();
}
