/*
 * Binds one play to a handle whose end is made in Dispose, on the player's stop or a caller's
 * request. A lost target doesn't dispose it directly: it fades the player out, and the stop that
 * follows does.
 */
namespace Dodirov.Core;

/// <inheritdoc cref="ISoundDescriptor"/>
public sealed class SoundDescriptor : ISoundDescriptor
{
    private readonly TargetListener _targetListener = new();
    private readonly CompositeDisposable _disposable = [];
    private readonly Subject<ISoundDescriptor> _destroyObservers = new();

    public SoundDescriptor(AudioServiceSource player)
    {
        AudioServiceSource = player;
        _disposable.Add(_targetListener);
        _disposable.Add(player.Stopped.Subscribe(_ => Dispose()));
        _disposable.Add(_targetListener.Triggered.Take(1).Subscribe(_ => player.Stop(TriggeredFadeOutDelay).Forget()));
    }

    public bool IsDisposed { get; private set; }

    public AudioServiceSource AudioServiceSource { get; }

    public float TriggeredFadeOutDelay { get; set; } = 0.2f;

    public Observable<ISoundDescriptor> ObserveDestroy => _destroyObservers;

    public void SetTarget(object? target)
    {
        if (!IsDisposed)
            _targetListener.SetTarget(target);
    }

    public void Dispose()
    {
        if (IsDisposed)
            return;

        // Set first, so that a nested call returns at once. Observers are told last, when the
        // subscriptions are gone and the player has been reset.
        IsDisposed = true;
        _disposable.Dispose();
        AudioServiceSource.Reset();
        _destroyObservers.OnNext(this);
        _destroyObservers.OnCompleted();
    }
}
