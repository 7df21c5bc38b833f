namespace Dodirov.Core;

/// <summary>Loads the marked sounds of one category at the start, and lets their plays wait for that.</summary>
public sealed class AudioServicePreloadsController(CategorySettings categorySettings) : IDisposable
{
    public const float RetryDelay = 0.25f;

    /// <summary>The retries that follow the first one.</summary>
    public const int MaxRetryAmount = 5;

    private readonly Dictionary<string, Completion> _attempts = [];

    /// <summary>Never ends if a sound fails for good.</summary>
    public Task StartPreloading()
    {
        foreach (var sound in categorySettings.SoundPropertyContainers.Where(sound => sound.Preload))
            Preload(SoundKey.Of(categorySettings.Category, sound.Name), sound).Forget();
        return Wait.Until(AllPreloadsCompleted);
    }

    /// <summary>Ends cancelled when the sound's latest attempt fails.</summary>
    public Task GetPreloadingTask(string key) => _attempts.GetValueOrDefault(key)?.Task ?? Task.CompletedTask;

    public bool AllPreloadsCompleted() => _attempts.Count == 0;

    public void Dispose() => _attempts.Clear();

    private async Task Preload(string key, AudioPropertyContainer sound)
    {
        for (var failures = 0; !await TryLoad(key, sound) && failures <= MaxRetryAmount; failures++)
            await Wait.Seconds(RetryDelay);
    }

    private async Task<bool> TryLoad(string key, AudioPropertyContainer sound)
    {
        var attempt = _attempts[key] = new Completion();
        if (await sound.Sound.LoadAssetReference<AudioClip>() is not { } clip)
        {
            attempt.TrySetCanceled();
            return false;
        }

        _attempts.Remove(key);
        if (sound.KeepInMemory)
            AudioMemoryManager.PutInMemory(key, clip);
        attempt.TrySetResult();
        return true;
    }
}
