/*
 * Checks how long an AudioSource plays and what it does to the host's sound streams, then how WAV
 * files in a folder become clips. Advance moves the engine's time on, and the fake host records
 * which streams are open, audible and queued.
 */
namespace Dodirov.Engine.Tests;

public class AudioSourceTests
{
    /// <summary>
    /// 2000 samples over 2 channels at 1000 a second last one second.
    /// </summary>
    private static readonly AudioClip Second = new("second", 1000, 2, new short[2000]);

    [Fact]
    public void APlayLastsAsLongAsItsClipAndAPauseDoesNotCount()
    {
        using var engine = new TestEngine();
        var source = engine.Add(new Node()).AddComponent(new AudioSource { Clip = Second });
        source.Play();
        engine.Advance(0.5);

        source.Pause();
        engine.Advance(3);
        Assert.False(source.IsPlaying);
        Assert.Empty(engine.Host.Sound.Audible);

        source.UnPause();
        // Played time is now 0.9 seconds, still short of the clip's end; the 3 paused seconds are
        // not counted.
        engine.Advance(0.4);
        Assert.True(source.IsPlaying);
        engine.Advance(0.5);
        Assert.False(source.IsPlaying);
        Assert.False(Assert.Single(engine.Host.Sound.Streams).IsOpen);
    }

    [Fact]
    public void ALoopIsKeptFedWhileMutedAndEndsWithItsNode()
    {
        using var engine = new TestEngine();
        var source = engine
            .Add(new Node())
            .AddComponent(
                new AudioSource
                {
                    Clip = Second,
                    Loop = true,
                    Volume = 0.5f,
                }
            );
        source.Play();
        source.PlayOneShot(Second);
        source.Mute = true;
        engine.Advance(4.5);
        Assert.Empty(engine.Host.Sound.Audible);

        source.Mute = false;
        // The one-shot ended after a second, so only the loop's stream is open. In 4.5 seconds the
        // clip has begun five times, and the sixth is queued ahead.
        var loop = Assert.Single(engine.Host.Sound.Streams, stream => stream.IsOpen);
        Assert.Equal((6, 0.5f), (loop.TimesQueued, loop.Volume));

        source.Node.Active = false;
        Assert.False(loop.IsOpen);
    }

    [Fact]
    public void WavFilesOfAFolderAreClipsAndADamagedOneFailsItsLoad()
    {
        // Declared before the engine, so it is disposed after it.
        using var folder = new TempFolder();
        byte[] format = [.. "fmt "u8, 16, 0, 0, 0, 1, 0, 1, 0, 4, 0, 0, 0, 8, 0, 0, 0, 2, 0, 16, 0];
        // RIFF pads a chunk of odd length to an even one; a reader that ignores the pad misses the
        // data chunk.
        byte[] oddChunk = [.. "note"u8, 1, 0, 0, 0, 7, 0];
        byte[] wav = [.. "RIFF\0\0\0\0WAVE"u8, .. format, .. oddChunk, .. "data"u8, 4, 0, 0, 0, 1, 0, 255, 255];
        File.WriteAllBytes(Path.Combine(folder.Path, "Click.wav"), wav);
        // Thirty bytes end inside the format chunk.
        File.WriteAllBytes(Path.Combine(folder.Path, "cut.wav"), wav[..30]);
        using var engine = new TestEngine(new AssetCatalogue().AddFolder(folder.Path));

        var clip = Assets.Get<AudioClip>("click");
        Assert.Equal([1, -1], clip.Samples.ToArray());
        Assert.Equal(0.5f, clip.Length);

        var cut = Assets.Load<AudioClip>("cut");
        // Blocking returns null rather than throwing; the handle keeps the exception.
        Assert.Null(cut.WaitForCompletion());
        Assert.IsType<InvalidDataException>(cut.Error);
    }
}
