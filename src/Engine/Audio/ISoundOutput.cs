namespace Dodirov.Engine;

/// <summary>The machine's sound device, which mixes the streams that are open on it.</summary>
public interface ISoundOutput
{
    /// <summary>An empty, running stream in the clip's format; none when the device refuses.</summary>
    ISoundStream? Open(AudioClip clip);
}
