/*
 * Moves players between two lists: Pop takes one from the pool into the playing ones, and Push
 * brings it back. Both PlaySound overloads go through Play, which pops a player, applies the
 * properties, starts the clip and gives out a handle. The return hangs on the player's Stopped, so
 * code that ends a sound stops the player and leaves the lists alone. Without PreparePool there is
 * no limit, and Pop creates players as they are needed.
 */
namespace Dodirov.Core;

/// <summary>The pool of players of one category. The player that was returned last is the next to be used.</summary>
public sealed class AudioServiceSourcesController(Node root) : IDisposable
{
    private const float GivenClipFadeIn = 0.1f;

    private readonly LinkedList<AudioServiceSource> _pool = [];
    private readonly List<AudioServiceSource> _playingSounds = [];
    /// <summary>
    /// Clips marked as played, by the player that took them. Push needs the entry to mark the same
    /// clip as stopped.
    /// </summary>
    private readonly Dictionary<AudioServiceSource, AudioClip> _loadedClips = [];
    private int _maxElementsCount = -1;

    public bool IsMuted { get; private set; }

    private int Count => _pool.Count + _playingSounds.Count;

    /// <summary>Always adds at least one player. A maximum of 0 or less sets no limit on those that are kept.</summary>
    public void PreparePool(int elementsCount, int maxElementsCount)
    {
        _maxElementsCount = maxElementsCount;
        // Count includes the playing ones: with 2 players and a request for 5, three are added;
        // with 5 already there, one more is.
        do AddItemToPool();
        while (Count < elementsCount);
    }

    /// <summary>Ends once the sound has faded in; with none when it was cancelled, and a disposed handle when it is over by then.</summary>
    public Task<ISoundDescriptor?> PlaySound(
        string key,
        AudioPropertyContainer sound,
        CategoryPropertyProvider properties,
        CancellationToken cancellation = default
    ) => Play(properties, player => StartSound(player, key, sound, properties, cancellation), cancellation);

    /// <summary>Plays a clip that the configuration doesn't know, whatever the mute switch says.</summary>
    public Task<ISoundDescriptor?> PlaySound(
        AudioClip clip,
        CategoryPropertyProvider properties,
        CancellationToken cancellation = default
    ) =>
        Play(
            properties,
            player =>
            {
                player.ApplyClip(clip);
                return player.Play(GivenClipFadeIn, cancellation);
            },
            cancellation
        );

    public void SetMuted(bool isMuted)
    {
        IsMuted = isMuted;
        foreach (var player in _playingSounds)
            player.Mute = isMuted;
    }

    public void Dispose()
    {
        foreach (var player in _playingSounds.Concat(_pool).ToArray())
            player.Dispose();
    }

    private async Task<ISoundDescriptor?> Play(
        CategoryPropertyProvider properties,
        Func<AudioServiceSource, Task> start,
        CancellationToken cancellation
    )
    {
        // Subscribed before the handle is, so the player is back in the pool when the handle reports its end.
        var player = Pop();
        player.Stopped.Subscribe(_ => Push(player));
        var descriptor = new SoundDescriptor(player);

        ISoundDescriptor? result = null;
        try
        {
            await player.ApplyParams(properties);
            await start(player);
            return result = cancellation.IsCancellationRequested ? null : descriptor;
        }
        finally
        {
            // No result means that the start was cancelled or threw, so the player is stopped and
            // its Stopped brings it back to the pool. If the handle is already disposed, the
            // player may be serving another sound and must not be touched.
            if (result is null && !descriptor.IsDisposed)
                player.Stop(0).Forget();
        }
    }

    private async Task StartSound(
        AudioServiceSource player,
        string key,
        AudioPropertyContainer sound,
        CategoryPropertyProvider properties,
        CancellationToken cancellation
    )
    {
        // The load can take a while, so cancellation is checked after it. Returning is enough,
        // because Play then stops the player.
        var clip = await GetClip(player, key, sound);
        if (cancellation.IsCancellationRequested)
            return;

        var fadeIn = sound.Provider.FadeInOver(properties);
        // SetMuted reaches only the playing ones, so a player fresh from the pool takes the
        // current switch here.
        player.Mute = IsMuted;
        if (clip is null)
        {
            // With no clip there is nothing to sound; the stop returns the player to the pool and
            // disposes the handle.
            await player.Stop(sound.Provider.FadeOutOver(properties), cancellation);
        }
        else if (sound.PlayOneShot)
        {
            await player.PlayOneShot(clip, fadeIn, cancellation);
        }
        else
        {
            player.ApplyClip(clip);
            await player.Play(fadeIn, cancellation);
        }
    }

    private async Task<AudioClip?> GetClip(AudioServiceSource player, string key, AudioPropertyContainer sound)
    {
        if (sound.KeepInMemory && AudioMemoryManager.GetSoundFromMemory(key) is { } kept)
            return kept;
        if (await sound.Sound.LoadOrFail<AudioClip>() is not { } clip)
            return null;

        // A clip goes one of two ways: kept in memory under its key, or marked as played until
        // Push marks it stopped.
        if (sound.KeepInMemory)
            AudioMemoryManager.PutInMemory(key, clip);
        else
            AudioMemoryManager.MarkPlayed(_loadedClips[player] = clip);
        return clip;
    }

    private void AddItemToPool()
    {
        // The node stays inactive until Pop takes the player. New players join at the end, behind
        // the returned ones.
        var node = new Node(nameof(AudioServiceSource)) { Active = false };
        _pool.AddLast(node.AddComponent(new AudioServiceSource(node.AddComponent(new AudioSource()))));
        root.Add(node);
    }

    private AudioServiceSource Pop()
    {
        if (_pool.Count == 0)
            AddItemToPool();

        var player = _pool.First();
        _pool.RemoveFirst();
        _playingSounds.Add(player);
        player.Node.Active = true;
        return player;
    }

    private void Push(AudioServiceSource player)
    {
        if (_loadedClips.Remove(player, out var clip))
            AudioMemoryManager.MarkStopped(clip);

        // Worked out while the player still counts as playing. With a maximum of 3 and 4 players
        // in all, this one is destroyed; after the removal Count would be 3 and it would be kept.
        var isSurplus = _maxElementsCount >= 1 && Count > _maxElementsCount;
        _playingSounds.Remove(player);
        player.ResetClip();
        player.Node.Active = false;
        if (isSurplus)
            player.Node.Destroy();
        else
            _pool.AddFirst(player);
    }
}
