/*
 * Turns the bytes of a WAV file into an AudioClip. Read checks the file header, then has FindChunk
 * look up the format and the data by id, so their order and other chunks between them don't
 * matter. A missing chunk comes back empty and fails the same length checks as one that is too
 * short, with an InvalidDataException.
 */
using System.Runtime.InteropServices;
using static System.Buffers.Binary.BinaryPrimitives;

namespace Dodirov.Engine;

/// <summary>Reads WAV files of 16-bit PCM.</summary>
internal static class WavReader
{
    private const int FileHeader = 12;
    private const int ChunkHeader = 8;
    private const int Pcm = 1;

    public static AudioClip Read(string name, ReadOnlySpan<byte> file)
    {
        if (file.Length < FileHeader || !file.StartsWith("RIFF"u8) || !file[8..].StartsWith("WAVE"u8))
            throw new InvalidDataException($"The sound \"{name}\" is not a WAV file.");

        var format = FindChunk(file, "fmt "u8);
        if (format.Length < 16 || ReadInt16LittleEndian(format) != Pcm || ReadInt16LittleEndian(format[14..]) != 16)
            throw new InvalidDataException($"The sound \"{name}\" is not 16-bit PCM.");

        var (channels, rate) = (ReadInt16LittleEndian(format[2..]), ReadInt32LittleEndian(format[4..]));
        var samples = MemoryMarshal.Cast<byte, short>(FindChunk(file, "data"u8));
        if (channels <= 0 || rate <= 0 || samples.Length < channels)
            throw new InvalidDataException($"The sound \"{name}\" has no samples.");

        // Drops an incomplete last frame: 7 samples in 2 channels keep 6.
        return new AudioClip(name, rate, channels, samples[..^(samples.Length % channels)].ToArray());
    }

    private static ReadOnlySpan<byte> FindChunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> id)
    {
        for (var rest = file[FileHeader..]; rest.Length >= ChunkHeader; )
        {
            // A size that runs past the end of the file is cut to the bytes left, which also keeps
            // the cast to int in range.
            var size = (int)Math.Min(ReadUInt32LittleEndian(rest[4..]), rest.Length - ChunkHeader);
            if (rest.StartsWith(id))
                return rest.Slice(ChunkHeader, size);

            // A chunk of an odd size is followed by a padding byte.
            rest = rest[Math.Min(rest.Length, ChunkHeader + size + size % 2)..];
        }

        return [];
    }
}
