namespace Dodirov.Vedudarer.Game;

/// <summary>The tutorial's wait: it costs no frame when there is nothing to wait for, and never throws.</summary>
internal static class Polling
{
    /// <summary>Looks at once and then every frame. False when it was cancelled while waiting.</summary>
    public static async Task<bool> While(Func<bool> condition, CancellationToken token) =>
        !condition() || !await Wait.While(condition, token).WasCanceled();
}
