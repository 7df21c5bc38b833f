namespace Dodirov.Core;

/// <summary>Holds a shared counter one higher for as long as it lives.</summary>
public sealed class DisposableCounter : IDisposable
{
    private readonly ReactiveProperty<int> _counter;
    private bool _disposed;

    public DisposableCounter(ReactiveProperty<int> counter)
    {
        _counter = counter;
        _counter.Value++;
    }

    public void Dispose()
    {
        if (_disposed)
            return;

        _disposed = true;
        if (_counter.Value > 0)
            _counter.Value--;
        else
            EngineLog.Error("DisposableCounter - unable to decrease value because it will be negative!");
    }
}
