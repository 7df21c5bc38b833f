namespace Dodirov.Core;

/// <summary>Holds the clips that are kept in memory, and the record of when the others were last in use.</summary>
public static class AudioMemoryManager
{
    private static readonly RunLocal<Dictionary<string, AudioClip>> ItemsInMemory = new();
    private static readonly RunLocal<Dictionary<AudioClip, AssetUsageInfo>> TimeUsageInfo = new();

    private static int Now => (int)Clock.Time;

    /// <summary>Starts the sweep that forgets clips which have been idle for longer than the given seconds.</summary>
    public static IDisposable Initialize(int unusedAssetLifeTime) =>
        Observable.EveryUpdate().Subscribe(_ => Sweep(unusedAssetLifeTime));

    /// <summary>The first clip that is stored for a key stays.</summary>
    public static void PutInMemory(string key, AudioClip clip) => ItemsInMemory.Value.TryAdd(key, clip);

    public static AudioClip? GetSoundFromMemory(string key) => ItemsInMemory.Value.GetValueOrDefault(key);

    public static void MarkPlayed(AudioClip clip)
    {
        var usage = TimeUsageInfo.Value.GetValueOrDefault(clip);
        TimeUsageInfo.Value[clip] = usage with { LockersCount = usage.LockersCount + 1 };
    }

    public static void MarkStopped(AudioClip clip)
    {
        if (TimeUsageInfo.Value.TryGetValue(clip, out var usage))
            TimeUsageInfo.Value[clip] = new(Now, usage.LockersCount - 1);
    }

    private static void Sweep(int lifetime)
    {
        foreach (var (clip, usage) in TimeUsageInfo.Value)
        {
            if (usage.LockersCount == 0 && usage.LastUsageTime + lifetime < Now)
                TimeUsageInfo.Value.Remove(clip);
        }
    }

    private readonly record struct AssetUsageInfo(int LastUsageTime, int LockersCount);
}
