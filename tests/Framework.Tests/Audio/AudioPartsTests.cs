/*
 * Checks the pieces around audio playback one by one: how a play's properties are resolved, the
 * pool of sources, mute scopes, preloading, vibrations and the target listener. xUnit builds a new
 * instance of the class for each test case, so a test gets its own engine, which Dispose ends.
 * Where time matters, the test steps or advances the engine and then looks at what has changed.
 */
using Dodirov.Outside;

namespace Dodirov.Core.Tests;

/// <summary>The configuration, the mute scope, the preloads, the haptics and the target listener.</summary>
public sealed class AudioPartsTests : IDisposable
{
    private readonly TestEngine _engine = new(
        new AssetCatalogue().Add("clips/beep", () => new AudioClip("beep", 1000, 1, new short[100]))
    );

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// The volume is the category's plus the sound's offset, held between 0 and 1: 0.8 - 0.3 gives
    /// 0.5, 0.8 + 0.5 stops at 1, and 0.5 - 1 stops at 0.
    /// </summary>
    [Theory]
    [InlineData(0.8f, -0.3f, false, false, 0.5f, false)]
    [InlineData(0.8f, 0.5f, false, true, 1f, true)]
    [InlineData(0.5f, -1f, true, false, 0f, true)]
    public void APlayTakesTheCategorysVolumeWithTheSoundsOffsetAndLoopsIfEitherSaysSo(
        float categoryVolume,
        float offset,
        bool soundLoops,
        bool categoryLoops,
        float volume,
        bool loops
    )
    {
        var sound = new AudioPropertyContainer("Beep") { Provider = { Volume = offset, Loop = soundLoops } };
        var category = new CategorySettings("Effects", AudioType.Sound, false)
        {
            DefaultProvider = { Volume = categoryVolume, Loop = categoryLoops },
            SoundPropertyContainers = [sound],
        };
        var (_, properties) = new AudioConfigsCache([category], new()).PropertiesForSound("Effects.Beep");
        Assert.Equal((volume, loops), (properties.Volume, properties.Loop), new ApproximateVolume());
    }

    [Fact]
    public void FadesAndMixersFallBackFromTheSoundToTheCategoryToTheConfiguration()
    {
        var own = new AudioPropertyContainer("Own")
        {
            Provider = { FadeOutTime = 0.1f, MixerGroup = new("mixers/own") },
        };
        // A negative fade and an empty mixer reference count as unset. This sound therefore takes
        // 0.4 from the category and, as the category names no mixer, mixers/main from the
        // configuration.
        var unset = new AudioPropertyContainer("Unset")
        {
            Provider = { FadeOutTime = -1, MixerGroup = AssetReference.Empty },
        };
        var category = new CategorySettings("Effects", AudioType.Sound, false)
        {
            DefaultProvider = { FadeOutTime = 0.4f },
            SoundPropertyContainers = [own, unset],
        };
        var cache = new AudioConfigsCache([category], new() { MixerGroup = new("mixers/main") });

        Assert.Equal((0.1f, 0.4f), (cache.FadeOutForSound("Effects.Own"), cache.FadeOutForSound("Effects.Unset")));
        Assert.Equal(new("mixers/own"), cache.PropertiesForSound("Effects.Own").Properties.MixerGroup);
        Assert.Equal(new("mixers/main"), cache.PropertiesForSound("Effects.Unset").Properties.MixerGroup);
        // A sound without an entry and a type without categories both give null instead of
        // throwing.
        Assert.Null(cache.CategoryForSound("Effects.Other"));
        Assert.Null(cache.GetCategoriesByType(AudioType.Music));
    }

    [Fact]
    public void APoolGrowsForOverlappingPlaysAndKeepsNoMoreThanItsMaximum()
    {
        var root = _engine.Add(new Node("Effects"));
        using var pool = new AudioServiceSourcesController(root);
        // One source is ready although the first argument is 0.
        pool.PreparePool(0, 1);
        Assert.Single(root.Children);

        // 2000 samples at 1000 a second last two seconds, so the plays overlap, the second needs a
        // source of its own, and both are over after 2.5 seconds.
        var clip = new AudioClip("long", 1000, 1, new short[2000]);
        var first = _engine.Await(pool.PlaySound(clip, new CategoryPropertyProvider()));
        var second = _engine.Await(pool.PlaySound(clip, new CategoryPropertyProvider()));
        Assert.Equal(2, root.Children.Count);
        pool.SetMuted(true);
        Assert.Empty(_engine.Host.Sound.Audible);

        _engine.Advance(2.5);
        Assert.True(first!.IsDisposed && second!.IsDisposed);
        // Destroyed nodes are left out of the count; the one that stays matches the maximum of 1
        // given to PreparePool.
        Assert.Single(root.Children, node => !node.IsDestroyed);
    }

    [Fact]
    public void NestedMuteScopesPutBackWhatTheFirstFound()
    {
        // Sounds start out muted by the player while Music is on, so the scope has one switch to
        // change and one that it must leave as it is.
        var profile = new CommonProfile { Sounds = { Value = AudioState.Muted } };
        var outer = AudioUtility.DisableAudio(profile);
        var inner = AudioUtility.DisableAudio(profile);
        Assert.Equal((AudioState.TemporaryMuted, AudioState.Muted), (profile.Music.Value, profile.Sounds.Value));

        // Ending the inner scope must not bring the music back while the outer one is still open.
        inner.Dispose();
        Assert.Equal(AudioState.TemporaryMuted, profile.Music.Value);
        outer.Dispose();
        Assert.Equal((AudioState.Enabled, AudioState.Muted), (profile.Music.Value, profile.Sounds.Value));
        Assert.Throws<InvalidOperationException>(() => AudioUtility.DisableAudio(null));
    }

    [Fact]
    public void APreloadThatKeepsFailingIsTriedSevenTimesAndLeavesItsPlaysCancelled()
    {
        var category = new CategorySettings("Effects", AudioType.Sound, false)
        {
            SoundPropertyContainers =
            [
                new("Beep") { Sound = new("clips/beep"), Preload = true },
                new("Gone") { Sound = new("clips/gone"), Preload = true },
            ],
        };
        var attempts = 0;
        // The count goes up inside the message, so a load attempt is counted just as it throws.
        _engine.Catalogue.Add("clips/gone", () => throw new IOException($"Attempt {++attempts}"));
        using var preloads = new AudioServicePreloadsController(category);
        var all = preloads.StartPreloading();
        _engine.Step();
        Assert.False(preloads.GetPreloadingTask("Effects.Gone").IsCompleted);

        _engine.Advance(3);
        Assert.Equal(7, attempts);
        Assert.True(preloads.GetPreloadingTask("Effects.Beep").IsCompletedSuccessfully);
        Assert.True(preloads.GetPreloadingTask("Effects.Gone").IsCanceled);
        // The combined task is still open here although both single tasks have ended. Code that
        // needs to know how one sound fared has to ask for that key's own task.
        Assert.False(all.IsCompleted);
    }

    [Fact]
    public void VibrationsFollowTheSwitchAndTheDevice()
    {
        var profile = new CommonProfile();
        var haptics = new HapticsStandIn(new OutsideRecord());
        var service = new VibrationService(profile, haptics);
        _engine.Await(service.Load());

        // Two of the five requests reach the device: the haptic as 0.25 seconds and the vibration
        // with its 1000 milliseconds turned into 1 second. None, the switched-off profile and the
        // failing device add no record, and the failure doesn't escape to the caller.
        service.PerformHaptic(HapticType.Warning);
        service.PerformVibrate(HapticType.Warning, 1000);
        service.PerformHaptic(HapticType.None);
        profile.Vibrations.Value = false;
        service.PerformHaptic(HapticType.LightImpact);
        Assert.False(haptics.IsEnabled);

        haptics.IsFailing = true;
        profile.Vibrations.Value = true;
        service.PerformHaptic(HapticType.LightImpact);
        Assert.Equal(
            ["Warning 0.25", "Warning 1"],
            _engine.CallsTo("haptics").Select(call => $"{call.Arguments!["preset"]} {call.Arguments["seconds"]}")
        );
        Assert.Throws<ArgumentOutOfRangeException>(() => ((HapticType)10).ToNativeType());
    }

    [Fact]
    public void ATargetListenerFiresOnceWhenItsTargetGoesAndCanBeArmedAgain()
    {
        var node = _engine.Add(new Node("Seat"));
        var target = node.AddComponent(new Camera());
        var listener = new TargetListener();
        var fired = 0;
        listener.Triggered.Subscribe(_ => fired++);

        listener.SetTarget(target);
        // Swapping one target for another doesn't count as losing the first, so nothing has fired
        // two steps later.
        listener.SetTarget(new object());
        _engine.Step(2);
        Assert.Equal(0, fired);

        listener.SetTarget(target);
        // An inactive node counts as gone. Three steps pass to show that the listener fires once
        // and not on every step.
        node.Active = false;
        _engine.Step(3);
        Assert.Equal(1, fired);

        // Setting null arms the listener again with a target that is already missing, so it fires
        // a second time.
        listener.SetTarget(null);
        _engine.Step();
        Assert.Equal(2, fired);
    }

    /// <summary>
    /// Float sums such as 0.8 - 0.3 may miss 0.5 by a tiny amount, so volumes match within 0.0001.
    /// </summary>
    private sealed class ApproximateVolume : IEqualityComparer<(float Volume, bool Loops)>
    {
        public bool Equals((float Volume, bool Loops) x, (float Volume, bool Loops) y) =>
            Math.Abs(x.Volume - y.Volume) < 1e-4 && x.Loops == y.Loops;

        /// <summary>
        /// Equal values must share a hash code. Volumes are equal within a tolerance, so the volume
        /// has to stay out of it.
        /// </summary>
        public int GetHashCode((float Volume, bool Loops) obj) => obj.Loops.GetHashCode();
    }
}
