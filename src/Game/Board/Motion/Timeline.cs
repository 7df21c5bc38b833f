namespace Dodirov.Vedudarer.Game;

/// <summary>The frame loop behind every timed motion of the board.</summary>
internal static class Timeline
{
    /// <summary>
    /// After each frame, adds <paramref name="frameTime"/> and shows the progress, from above 0 up to 1.
    /// Answers false when it was stopped. With no duration it shows nothing and does not wait.
    /// </summary>
    public static async Task<bool> Play(
        float duration,
        Func<float> frameTime,
        Func<bool> isStopped,
        Action<float>? show = null
    )
    {
        for (var elapsed = 0f; elapsed < duration; )
        {
            await Wait.Yield();
            if (isStopped())
                return false;

            elapsed += frameTime();
            show?.Invoke(Maths.Clamp01(elapsed / duration));
        }

        return true;
    }
}
