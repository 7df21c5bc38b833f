/*
 * Reads the audio configuration and measures the clips that it names. Sounds turns the JSON into a
 * flat list of key, clip and loop flag, and the tests either check the whole list or pick one
 * entry by its "Category.Name" key. Peak works on raw samples, so nothing is played.
 */
using Newtonsoft.Json.Linq;

namespace Dodirov.Content.Tests;

/// <summary>The configured sounds as they are heard: none clips, clicks end at once, music loops long enough.</summary>
public sealed class SoundTests : IDisposable
{
    /// <summary>
    /// Peak divides by 32768, so a largest sample of 29196 passes and 29197 does not.
    /// </summary>
    private const double PeakCeiling = 0.891; // -1 dB below full scale
    private const int MaxBytes = 6_000_000;

    private readonly TestEngine _engine = new(GameCatalogue.Create());

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void Every_configured_sound_stays_below_full_scale_and_all_of_them_fit_the_budget()
    {
        var sounds = Sounds().ToList();

        // An exact count: adding or removing a configured sound means changing it here.
        Assert.Equal(14, sounds.Count);
        Assert.All(
            sounds,
            sound => Assert.True(Peak(sound.Clip) < PeakCeiling, $"{sound.Key} peaks at {Peak(sound.Clip):F3}")
        );
        // A clip used under several keys counts once. One of 1000 samples adds 44 + 2000 = 2044
        // bytes.
        Assert.InRange(
            sounds.DistinctBy(sound => sound.Clip).Sum(sound => 44 + 2L * sound.Clip.Samples.Length),
            1,
            MaxBytes
        );
    }

    [Theory]
    [InlineData("CommonSounds.DefaultClick")]
    [InlineData("LevelBasedSound.Click")]
    public void A_click_is_short_and_does_not_loop_since_buttons_wait_for_its_end(string key)
    {
        // Single throws if the key is absent or configured twice.
        var click = Sounds().Single(sound => sound.Key == key);

        Assert.False(click.Loops);
        Assert.InRange(click.Clip.Length, 0.01f, 0.2f);
    }

    [Theory]
    [InlineData("LevelBasedMusic.MainTheme")]
    [InlineData("VedudarerMusic.MainTheme")]
    public void Music_loops_for_half_a_minute_or_more(string key)
    {
        var music = Sounds().Single(sound => sound.Key == key);

        Assert.True(music.Loops);
        Assert.True(music.Clip.Length >= 30, $"{key} lasts {music.Clip.Length:F1} s");
    }

    private static double Peak(AudioClip clip)
    {
        var peak = 0;
        // Widened to int before Abs because -32768 has no positive counterpart in 16 bits. Such a
        // sample gives a peak of 1.
        foreach (var sample in clip.Samples.Span)
            peak = Math.Max(peak, Math.Abs((int)sample));
        return peak / 32768.0;
    }

    private static IEnumerable<(string Key, AudioClip Clip, bool Loops)> Sounds()
    {
        var config = JObject.Parse(Assets.Get<TextAsset>("Configs/AudioConfig.json").Text);
        foreach (var category in config["CategorySettings"]!)
        {
            // The category's setting is only a default: a sound's own Loop wins, even when it is
            // false, and with neither set the sound does not loop.
            var loops = (bool?)category["DefaultProvider"]?["Loop"] ?? false;
            foreach (var sound in category["SoundPropertyContainers"]!)
            {
                yield return (
                    $"{category["Category"]}.{sound["Name"]}",
                    Assets.Get<AudioClip>((string)sound["Sound"]!),
                    (bool?)sound["Provider"]?["Loop"] ?? loops
                );
            }
        }
    }
}
