namespace Dodirov.Harness;

/// <summary>A sound device that only remembers what it was asked to play.</summary>
public sealed class RecordedSound : ISoundOutput
{
    public List<Stream> Streams { get; } = [];

    /// <summary>The names of all the clips that were started, in order.</summary>
    public IEnumerable<string> Played => Streams.Select(stream => stream.Clip.Name);

    /// <summary>The names of the clips that can be heard now.</summary>
    public IEnumerable<string> Audible =>
        Streams
            .Where(stream => stream is { IsOpen: true, IsPaused: false, Volume: > 0 })
            .Select(stream => stream.Clip.Name);

    public ISoundStream Open(AudioClip clip)
    {
        Streams.Add(new Stream(clip));
        return Streams[^1];
    }

    public sealed class Stream(AudioClip clip) : ISoundStream
    {
        public AudioClip Clip => clip;

        public float Volume { get; set; } = 1;

        public bool IsPaused { get; set; }

        public bool IsOpen { get; private set; } = true;

        public int TimesQueued { get; private set; }

        public void Enqueue() => TimesQueued++;

        public void Dispose() => IsOpen = false;
    }
}
