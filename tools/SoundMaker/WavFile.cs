/*
 * Writes a 44-byte RIFF header and then the samples, with the sizes worked out from the track
 * beforehand, so the stream is written once from front to back.
 */
namespace Dodirov.SoundMaker;

/// <summary>Writes a track as 16-bit PCM.</summary>
internal static class WavFile
{
    public static void Write(string path, Track track)
    {
        var frameSize = track.Channels.Length * sizeof(short);
        var dataSize = track.Length * frameSize;

        using var writer = new BinaryWriter(File.Create(path));
        writer.Write("RIFF"u8);
        // Counts the bytes after this field: 4 for WAVE, 24 for the format chunk, 8 for the data
        // chunk's header, then the samples.
        writer.Write(36 + dataSize);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)track.Channels.Length);
        writer.Write(track.Rate);
        writer.Write(track.Rate * frameSize);
        writer.Write((short)frameSize);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataSize);
        for (var i = 0; i < track.Length; i++)
        {
            // Channels interleave: a frame holds one sample from each, left first.
            foreach (var samples in track.Channels)
                writer.Write((short)Math.Round(samples[i] * short.MaxValue));
        }
    }
}
