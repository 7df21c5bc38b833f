using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Dodirov.Core;

/// <summary>
/// The layout of the file in which a save of every profile section stands before the sections are put in their own files: a
/// mark, the layout's version, then each section's name and whole text, each after its length, and last a checksum of all
/// that comes before it.
/// </summary>
internal static class ProfileJournal
{
    public const int Version = 1;

    private const int LengthBytes = sizeof(int);
    private const int ChecksumBytes = SHA256.HashSizeInBytes;

    private static readonly UTF8Encoding Strict = new(
        encoderShouldEmitUTF8Identifier: false,
        throwOnInvalidBytes: true
    );

    private static ReadOnlySpan<byte> Mark => "PROFILES"u8;

    private static int HeaderBytes => Mark.Length + LengthBytes;

    /// <summary>The most bytes that a journal of so many sections, each within the bound, takes, names and all.</summary>
    public static long Bound(int sections, int sectionBound) =>
        HeaderBytes + ChecksumBytes + sections * (sectionBound + 1024L);

    /// <summary>Puts the journal of the sections in the stream, in place of what it held.</summary>
    /// <param name="texts">Each section's name, and the stream's part that holds its text.</param>
    /// <param name="from">The stream that holds the texts, which may be the one written to only if it is not.</param>
    public static void Write(MemoryStream to, MemoryStream from, IEnumerable<(string Name, Range Text)> texts)
    {
        to.SetLength(0);
        to.Write(Mark);
        WriteLength(to, Version);
        foreach (var (name, text) in texts)
        {
            var bytes = from.GetBuffer().AsSpan(0, (int)from.Length)[text];
            var named = Strict.GetBytes(name);
            WriteLength(to, named.Length);
            to.Write(named);
            WriteLength(to, bytes.Length);
            to.Write(bytes);
        }

        Span<byte> checksum = stackalloc byte[ChecksumBytes];
        SHA256.HashData(to.GetBuffer().AsSpan(0, (int)to.Length), checksum);
        to.Write(checksum);
    }

    /// <summary>The sections' texts by their names.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a whole journal of this version: why, in a sentence.</exception>
    public static Dictionary<string, string> Read(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < HeaderBytes + ChecksumBytes || !bytes.StartsWith(Mark))
            throw new InvalidDataException("It is no journal of the profiles.");
        var version = BinaryPrimitives.ReadInt32LittleEndian(bytes[Mark.Length..]);
        if (version != Version)
            throw new InvalidDataException($"It is a journal of version {version}, which this build does not read.");

        var body = bytes[..^ChecksumBytes];
        Span<byte> checksum = stackalloc byte[ChecksumBytes];
        SHA256.HashData(body, checksum);
        if (!checksum.SequenceEqual(bytes[^ChecksumBytes..]))
            throw new InvalidDataException("It does not hold what was written to it.");

        // Each length is measured against the bytes that are there, so that none can claim more than the file holds.
        var texts = new Dictionary<string, string>();
        for (var rest = body[HeaderBytes..]; !rest.IsEmpty; )
        {
            var name = Strict.GetString(Take(ref rest));
            var text = Strict.GetString(Take(ref rest));
            if (!texts.TryAdd(name, text))
                throw new InvalidDataException($"It holds {name} twice.");
        }

        return texts;
    }

    private static ReadOnlySpan<byte> Take(ref ReadOnlySpan<byte> rest)
    {
        if (rest.Length < LengthBytes)
            throw new InvalidDataException("It ends inside a length.");
        var length = BinaryPrimitives.ReadInt32LittleEndian(rest);
        if (length < 0 || length > rest.Length - LengthBytes)
            throw new InvalidDataException(
                $"It gives a length of {length} where {rest.Length - LengthBytes} bytes are left."
            );

        var taken = rest.Slice(LengthBytes, length);
        rest = rest[(LengthBytes + length)..];
        return taken;
    }

    private static void WriteLength(MemoryStream to, int length)
    {
        Span<byte> bytes = stackalloc byte[LengthBytes];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, length);
        to.Write(bytes);
    }
}
