namespace Dodirov.Core;

/// <summary>Hands the back key to the newest of its subscribers, and to nobody else.</summary>
public interface IPlatformNavigationStack : IDisposable
{
    IDisposable Subscribe(Action<Key> callback);
}
