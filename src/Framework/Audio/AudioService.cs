namespace Dodirov.Core;

/// <summary>
/// Plays the configured sounds by their keys, one play of a key at a time. Durations are seconds, and a negative one
/// means the configured fade. Until it has started, and if it can't, it is silent and every operation ends at once.
/// </summary>
[RequireService(typeof(ConfigService))]
public sealed partial class AudioService(AudioConfig audioConfig, CommonProfile commonProfile) : Service
{
    private readonly Dictionary<string, ISoundDescriptor> _descriptors = [];
    private readonly Dictionary<string, AudioServiceSourcesController> _pools = [];
    private readonly Dictionary<string, AudioServicePreloadsController> _preloads = [];
    private readonly SoundTurns _turns = new();
    private AudioConfigsCache? _configCache;

    private delegate Task PlayerStep(AudioServiceSource player, float duration, CancellationToken cancellation);

    protected override string LogTag => "Audio";

    /// <summary>Ends once the sound has faded in. A newer operation on the key cancels <paramref name="cts"/>.</summary>
    /// <param name="key">Fails when it names no configured sound.</param>
    /// <param name="cts">Cancels the start of the play, not a play that has started.</param>
    /// <param name="fromBeginning">Otherwise a play of the key that is under way is resumed, or sounded again if it is a one-shot.</param>
    public async Task<ISoundDescriptor?> PlaySound(
        string key,
        CancellationTokenSource? cts = null,
        bool fromBeginning = true
    )
    {
        if (_configCache is not { } cache)
            return null;

        var category = cache.CategoryForSound(key) ?? throw new KeyNotFoundException($"There is no sound \"{key}\".");
        if (_preloads.TryGetValue(category.Category, out var preloads))
            await preloads.GetPreloadingTask(key);

        using var turn = await _turns.Take(key, cts);
        if (turn is not { Token: { IsCancellationRequested: false } cancellation })
            return null;

        var (sound, properties) = cache.PropertiesForSound(key);
        if (sound.Sound is not { IsEmpty: false })
        {
            LogError($"You have not set link to addresable with sound for type {key}");
            return null;
        }

        if (CurrentPlay(key) is { AudioServiceSource: var player } current)
        {
            if (!fromBeginning)
            {
                await (sound.PlayOneShot ? player.PlayOneShot(0, cancellation) : Resume(player, 0, cancellation));
                return current;
            }

            await player.Stop(0, cancellation);
        }

        if (category.SingleMode)
            await StopAllSoundInCategory(category.Category, except: [key]);
        return Register(key, await _pools[category.Category].PlaySound(key, sound, properties, cancellation));
    }

    /// <summary>Ends when the play does: a loop, only when it is stopped.</summary>
    public async Task PlayAndWaitTillPlayed(string key, bool fromBeginning = true)
    {
        if (await PlaySound(key, cts: null, fromBeginning) is not { IsDisposed: false } play)
            return;

        var ended = new Completion();
        play.ObserveDestroy.Subscribe(_ => ended.TrySetResult());
        await ended;
    }

    /// <summary>Fades the key's play to a share, from 0 to 1, of its configured volume.</summary>
    public Task SetSoundVolume(string key, float volume, float duration = 0) =>
        InTurn(key, duration, (player, seconds, cancellation) => player.ApplyVolume(volume, seconds, cancellation));

    public Task StopSound(string key, float duration = -1) => InTurn(key, FadeOutOf(key, duration), Stop);

    public Task PauseSound(string key, float duration = -1) => InTurn(key, FadeOutOf(key, duration), Pause);

    protected override Task InitializeAsync()
    {
        if (audioConfig.CategorySettings.Count == 0)
            return Task.CompletedTask;

        var cache = new AudioConfigsCache(audioConfig.CategorySettings, audioConfig.DefaultProvider);
        var root = Scenes.Active.Add(new Node(nameof(AudioService)));
        foreach (var category in audioConfig.CategorySettings)
        {
            PreparePool(category, root);
            Preload(category).Forget();
        }

        _configCache = cache;
        AddDisposer(AudioMemoryManager.Initialize(audioConfig.UnusedAssetLifetimeSeconds));
        AddDisposer(Application.FocusChanged.Where(hasFocus => !hasFocus).Subscribe(_ => StopEffects()));
        AddDisposer(commonProfile.Music.Subscribe(state => SetMuted(AudioType.Music, state)));
        AddDisposer(commonProfile.Sounds.Subscribe(state => SetMuted(AudioType.Sound, state)));
        return Task.CompletedTask;
    }

    protected override void Terminate()
    {
        base.Terminate();
        _configCache = null;
        _descriptors.Clear();
        foreach (var pool in _pools.Values)
            pool.Dispose();
    }

    private static Task Stop(AudioServiceSource player, float duration, CancellationToken cancellation) =>
        player.Stop(duration, cancellation);

    private static Task Pause(AudioServiceSource player, float duration, CancellationToken cancellation) =>
        IsPlaying(player) ? player.Pause(duration, cancellation) : Task.CompletedTask;

    private static Task Resume(AudioServiceSource player, float duration, CancellationToken cancellation) =>
        IsPlaying(player) ? Task.CompletedTask : player.UnPause(duration, cancellation);

    private static bool IsPlaying(AudioServiceSource player) => player.ClipState.CurrentValue == ClipStateKeys.Playing;

    private void PreparePool(CategorySettings category, Node root)
    {
        root.Add(new Node($"{nameof(AudioServiceSourcesController)}({category.Category})").As(out var node));
        var pool = _pools[category.Category] = new(node);
        pool.PreparePool(category.InitialPoolSize, category.SingleMode ? 1 : category.MaxPoolSize);
    }

    private async Task Preload(CategorySettings category)
    {
        using var preloads = _preloads[category.Category] = new(category);
        await preloads.StartPreloading();
        _preloads.Remove(category.Category);
    }

    private ISoundDescriptor? CurrentPlay(string key) =>
        _descriptors.GetValueOrDefault(key) is { IsDisposed: false, AudioServiceSource.IsDestroyed: false } play
            ? play
            : null;

    private ISoundDescriptor? Register(string key, ISoundDescriptor? play)
    {
        if (play is { IsDisposed: false })
            _descriptors[key] = play;
        return play;
    }

    private float FadeOutOf(string key, float duration) =>
        duration < 0 && _configCache?.CategoryForSound(key) is not null ? _configCache.FadeOutForSound(key) : duration;

    /// <returns>False when a newer operation on the key took this one's turn.</returns>
    private async Task<bool> InTurn(string key, float duration, PlayerStep step)
    {
        using var turn = await _turns.Take(key);
        if (turn is not null && CurrentPlay(key) is { } play)
            await step(play.AudioServiceSource, duration, turn.Token);
        return turn is not null;
    }
}
