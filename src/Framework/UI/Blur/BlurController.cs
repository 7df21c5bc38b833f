namespace Dodirov.Core;

/// <summary>Hands out the scopes that dialogs hold while they are open. Nothing is blurred behind panels, so a scope has no effect.</summary>
public sealed class BlurController
{
    public Observable<BlurState> BlurState => Observable.Never<BlurState>();

    public IDisposable Blur() => Disposable.Empty;
}
