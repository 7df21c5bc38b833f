namespace Dodirov.Ruduzira;

public static class CancellationTokenExtensions
{
    /// <summary>A task that ends, as cancelled, when the token is; for the empty token it never does.</summary>
    public static Task AsTask(this CancellationToken token)
    {
        var completion = new Completion();
        token.Register(() => completion.TrySetCanceled(token));
        return completion.Task;
    }
}
