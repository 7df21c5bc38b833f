namespace Dodirov.Engine;

/// <summary>A sound held in memory as 16-bit samples, the channels interleaved.</summary>
public sealed class AudioClip(string name, int sampleRate, int channels, ReadOnlyMemory<short> samples)
{
    public string Name => name;

    public int SampleRate => sampleRate;

    public int Channels => channels;

    public ReadOnlyMemory<short> Samples => samples;

    /// <summary>In seconds.</summary>
    public float Length => (float)samples.Length / channels / sampleRate;

    public override string ToString() => name;
}
