/*
 * Plays sounds through a loaded AudioService and checks what is heard, what the handles say and
 * how failures end. The constructor starts a service with looping music in single mode and a
 * category of overlapping effects; tests that need other categories call Start again, which
 * replaces the service. Sounds are addressed as category, dot, name. Play awaits a handle and
 * moves the engine one step, after which Audible tells what can be heard.
 */
namespace Dodirov.Core.Tests;

public sealed class AudioServiceTests : IDisposable
{
    private const string Theme = "Music.Theme";
    private const string Beep = "Effects.Beep";
    private const string Chime = "Effects.Chime";

    /// <summary>
    /// The clips differ in length because the tests time their checks by them. The clip
    /// "clips/none", which the Missing sound asks for, is left out on purpose, while "clips/broken"
    /// exists but throws when it is loaded.
    /// </summary>
    private readonly TestEngine _engine = new(
        new AssetCatalogue()
            .Add("clips/theme", () => Clip("theme", 2))
            .Add("clips/theme-b", () => Clip("theme-b", 2))
            .Add("clips/beep", () => Clip("beep", 0.5))
            .Add("clips/chime", () => Clip("chime", 0.5))
            .Add("clips/blip", () => Clip("blip", 0.05))
            .Add("clips/broken", () => throw new InvalidDataException("Not a sound"))
            .Add("mixers/quiet", () => new AudioMixer(new AudioMixerGroup("Master", 0.5f)))
    );

    private readonly CommonProfile _profile = new();
    private AudioService _audio = null!;

    public AudioServiceTests() =>
        Start(
            Category(
                "Music",
                AudioType.Music,
                singleMode: true,
                loop: true,
                fadeIn: 0.6f,
                Sound("Theme", "clips/theme")
            ),
            Category(
                "Effects",
                AudioType.Sound,
                singleMode: false,
                loop: false,
                fadeIn: -1,
                Sound("Beep", "clips/beep"),
                Sound("Chime", "clips/chime"),
                Sound("Unset", null),
                Sound("Missing", "clips/none"),
                Sound("Broken", "clips/broken"),
                Sound("Blip", "clips/blip", fadeIn: 0.5f)
            )
        );

    private IEnumerable<string> Audible => _engine.Host.Sound.Audible;

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void MusicLoopsUnderOverlappingEffectsAndTheSwitchesMuteWithoutStopping()
    {
        Play(Theme);
        // The theme lasts two seconds, so hearing it after 2.5 shows that it loops.
        _engine.Advance(2.5);
        Assert.Equal(["theme"], Audible);

        Play(Beep);
        Play(Chime);
        Assert.Equal(["theme", "beep", "chime"], Audible);

        _profile.Music.Value = AudioState.Muted;
        _engine.Step();
        Assert.Equal(["beep", "chime"], Audible);
        _profile.Sounds.Value = AudioState.Muted;
        // No step comes before this check: the switch has to silence the effects at once.
        Assert.Empty(Audible);

        _profile.Music.Value = AudioState.Enabled;
        _profile.Sounds.Value = AudioState.Enabled;
        Assert.Equal(["theme", "beep", "chime"], Audible);
        // One stream for the theme over the whole test means that it was muted and not started
        // anew.
        Assert.Single(_engine.Host.Sound.Streams, stream => stream.Clip.Name == "theme");
    }

    [Fact]
    public void LeavingTheWindowStopsTheEffectsAndLetsTheMusicPlayOn()
    {
        Play(Theme);
        Play(Beep);
        _engine.SetFocus(false);
        // The beep lasts 0.5 seconds, so its absence this early comes from the lost focus and not
        // from the end of the clip.
        _engine.Advance(0.2);

        Assert.Equal(["theme"], Audible);
        Assert.Null(_engine.Await(_audio.PlaySound("Effects.Unset")));
        _engine.ExpectError("You have not set link to addresable with sound for type Effects.Unset");
    }

    [Fact]
    public void ANewcomerOnAKeyTakesOverAndOfThoseThatWaitOnlyTheNewestGoesOn()
    {
        // None of the three is awaited before the next is requested, so they compete for the same
        // key. The second pushes out the first and the third the second; those that lose complete
        // with null instead of throwing or hanging.
        var first = _audio.PlaySound(Theme);
        var second = _audio.PlaySound(Theme);
        var third = _audio.PlaySound(Theme);
        _engine.Advance(1);

        Assert.Null(_engine.Await(first));
        Assert.Null(_engine.Await(second));
        Assert.NotNull(_engine.Await(third));
        Assert.Equal(["theme"], Audible);
    }

    [Theory]
    [InlineData("Effects.Unset", "You have not set link")]
    [InlineData("Effects.Broken", null)]
    public void APlayThatEndsEarlyLeavesTheKeyFreeForTheNextOperation(string key, string? error)
    {
        // The second round would not complete if the first had left the key taken.
        for (var i = 0; i < 2; i++)
        {
            var play = _audio.PlaySound(key);
            // Waits for completion without awaiting the task, since a play may end in a fault and
            // that exception would break off the test here.
            _engine.RunUntil(() => play.IsCompleted);
            Assert.True(play is { IsFaulted: true } or { IsCompletedSuccessfully: true, Result: null });
        }
        _engine.Await(_audio.StopSound(key));
        if (error is not null)
            _engine.ExpectError(error);

        Play(Beep);
        // The early endings must hand back their source: the category begins with a pool of one,
        // and the beep still finds that one free.
        Assert.Single(_engine.Find("AudioServiceSourcesController(Effects)").Children);
    }

    [Theory]
    [InlineData("Effects.Missing")]
    [InlineData("Effects.Blip")]
    public void AHandleThatIsOverWhenItComesBackIsNotKeptAgainstItsPlayer(string key)
    {
        // The missing clip gives no handle. The blip lasts 0.05 seconds but fades in over 0.5, so
        // its sound has run out before the fade could finish.
        var over = _engine.Await(_audio.PlaySound(key));
        Assert.True(over is null or { IsDisposed: true });

        // The beep now plays where the finished play may have been. Requesting the first key again
        // must not stop the beep by way of the old handle.
        var beep = Play(Beep);
        Assert.True(_engine.Await(_audio.PlaySound(key)) is null or { IsDisposed: true });
        Assert.False(beep.IsDisposed);
        Assert.Contains("beep", Audible);
    }

    [Fact]
    public void AWaitForAPlayEndsWithItsClip()
    {
        var waiting = _audio.PlayAndWaitTillPlayed(Beep);
        // The clip lasts 0.5 seconds: the wait is still open after 0.3 and has ended by 0.6.
        _engine.Advance(0.3);
        Assert.False(waiting.IsCompleted);
        _engine.Advance(0.3);
        Assert.True(waiting.IsCompletedSuccessfully);
    }

    [Fact]
    public void SoundsOfOneNameInTwoCategoriesKeepTheirOwnClipsAndAMixerIsUsedOnlyWhenOneIsSet()
    {
        // Both categories hold a sound named Theme that stays in memory. If clips were kept by
        // that name alone, the second category would get the first one's clip; going round twice
        // also covers plays that find their clip already kept.
        var music = Category("Music", AudioType.Music, true, true, -1, Sound("Theme", "clips/theme", keep: true));
        var game = Category("GameMusic", AudioType.Music, true, true, -1, Sound("Theme", "clips/theme-b", keep: true));
        game.DefaultProvider.MixerGroup = new AssetReference("mixers/quiet");
        Start(music, game);

        foreach (var key in new[] { Theme, "GameMusic.Theme", Theme, "GameMusic.Theme" })
            Play(key);

        Assert.Equal(["theme", "theme-b", "theme", "theme-b"], _engine.Host.Sound.Played);
        // The last two streams are one from each category: the plain one at full volume, the other
        // at the 0.5 of its mixer's group.
        Assert.Equal([1, 0.5f], _engine.Host.Sound.Streams.TakeLast(2).Select(stream => stream.Volume));
    }

    [Fact]
    public void WithoutCategoriesOrAfterAFailedStartPlaysYieldNothingButUnknownKeysStillFail()
    {
        Start();
        Assert.Null(_engine.Await(_audio.PlaySound(Beep)));
        _engine.Await(_audio.StopAllSoundInCategory("Effects"));

        // Two sounds named Beep give the same key twice, which makes loading fail. The failed
        // service still answers a play with null, so callers go on without sound.
        Start(Category("Effects", AudioType.Sound, false, false, -1, Sound("Beep", "clips/beep"), Sound("Beep", null)));
        _engine.ExpectError("same key");
        Assert.Equal(ServiceState.Failed, _audio.State);
        Assert.Null(_engine.Await(_audio.PlaySound(Beep)));

        Start(Category("Effects", AudioType.Sound, false, false, -1, Sound("Beep", "clips/beep")));
        // Once loading has succeeded, a key that isn't configured is an error of the caller and
        // throws.
        Assert.Throws<KeyNotFoundException>(() => _engine.Await(_audio.PlaySound("Effects.Boop")));
    }

    /// <summary>
    /// At 1000 samples a second, 0.05 seconds become an array of 50 samples.
    /// </summary>
    private static AudioClip Clip(string name, double seconds) => new(name, 1000, 1, new short[(int)(seconds * 1000)]);

    private static AudioPropertyContainer Sound(string name, string? clip, float fadeIn = -1, bool keep = false) =>
        new(name)
        {
            Sound = clip is null ? null : new AssetReference(clip),
            KeepInMemory = keep,
            Provider = { FadeInTime = fadeIn },
        };

    private static CategorySettings Category(
        string name,
        AudioType type,
        bool singleMode,
        bool loop,
        float fadeIn,
        params AudioPropertyContainer[] sounds
    ) =>
        new(name, type, singleMode)
        {
            InitialPoolSize = 1,
            DefaultProvider = { Loop = loop, FadeInTime = fadeIn },
            SoundPropertyContainers = [.. sounds],
        };

    private void Start(params CategorySettings[] categories)
    {
        // The field is still null when the constructor calls this. Later calls end the old service
        // before a new one starts on the same engine and profile.
        _audio?.Dispose();
        _audio = new AudioService(new AudioConfig { CategorySettings = [.. categories] }, _profile);
        _engine.Await(_audio.Load());
    }

    /// <summary>
    /// Fails the test when there is no handle, so callers can use the result without a null check.
    /// Tests that expect null call PlaySound themselves.
    /// </summary>
    private ISoundDescriptor Play(string key)
    {
        var play = _engine.Await(_audio.PlaySound(key));
        _engine.Step();
        return play ?? throw new TestFailure($"{key} gave no handle.");
    }
}
