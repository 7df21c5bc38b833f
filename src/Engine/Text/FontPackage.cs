/*
 * Digs a font out of two wrappings: ReadSoleResource takes the archive out of a library embedded
 * in this assembly, and Read walks the archive's index to the first entry with the wanted file
 * name.
 */
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace Dodirov.Engine;

/// <summary>Takes font files out of the library that the font's package ships. The library is read as data, never loaded.</summary>
internal static class FontPackage
{
    public static byte[] Read(string fileName)
    {
        using var library = new PEReader(typeof(FontPackage).Assembly.GetManifestResourceStream(nameof(FontPackage))!);
        using var archive = new BinaryReader(new MemoryStream(ReadSoleResource(library)));

        // The first number counts the bytes between itself and the data, so 100 puts the data at
        // 104; the offsets of the entries count from there.
        var dataStart = sizeof(int) + archive.ReadInt32();
        var (_, count) = (archive.ReadInt32(), archive.ReadInt32());
        for (var i = 0; i < count; i++)
        {
            var (path, offset, size) = (archive.ReadString(), archive.ReadInt32(), archive.ReadInt32());
            if (Path.GetFileName(path) != fileName)
                continue;

            archive.BaseStream.Position = dataStart + offset;
            return archive.ReadBytes(size);
        }

        throw new FileNotFoundException($"The font package has no \"{fileName}\".");
    }

    private static byte[] ReadSoleResource(PEReader library)
    {
        var metadata = library.GetMetadataReader();
        var resource = metadata.GetManifestResource(metadata.ManifestResources.Single());
        var resources = library.PEHeaders.CorHeader!.ResourcesDirectory.RelativeVirtualAddress;
        // The resource's offset counts from the start of the resources directory, and its length
        // stands in the four bytes before its content.
        var reader = library.GetSectionData(resources + (int)resource.Offset).GetReader();
        return reader.ReadBytes(reader.ReadInt32());
    }
}
