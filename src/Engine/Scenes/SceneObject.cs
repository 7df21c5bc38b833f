namespace Dodirov.Engine;

/// <summary>What nodes and components share: a life that ends, and the means to hear of it.</summary>
public abstract class SceneObject
{
    private CancellationTokenSource? _lifetime;

    public bool IsDestroyed { get; private set; }

    /// <summary>Cancelled when the object has been destroyed.</summary>
    public CancellationToken DestroyToken =>
        IsDestroyed ? new CancellationToken(canceled: true) : (_lifetime ??= new()).Token;

    /// <summary>Emits once, when the object has been destroyed.</summary>
    public Observable<Unit> Destroyed => Observable.Create<Unit>(Signal);

    /// <summary>Set from the start of the destruction, while its callbacks still see a whole object.</summary>
    internal bool IsDying { get; set; }

    /// <summary>Destroys the object at the end of this frame.</summary>
    public void Destroy()
    {
        if (!IsDying)
            ComponentLoop.Current.Condemn(this);
    }

    public abstract void DestroyNow();

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        if (_lifetime is not null)
            EngineLog.Guard(_lifetime, static lifetime => lifetime.Cancel());
    }

    private IDisposable Signal(Observer<Unit> observer) =>
        DestroyToken.Register(() =>
        {
            observer.OnNext(Unit.Default);
            observer.OnCompleted();
        });
}
