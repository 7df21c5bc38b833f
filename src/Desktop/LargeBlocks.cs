using System.Runtime.InteropServices;

namespace Dodirov.Desktop;

/// <summary>
/// Where the C library's allocator puts the large blocks that Skia and a software graphics driver take: a raster, a texture,
/// a page of letters.
/// </summary>
internal static partial class LargeBlocks
{
    /// <summary>The C library's setting for how much free memory the top of its heap keeps before it gives it back.</summary>
    private const int TrimThreshold = -1;

    /// <summary>The C library's setting for the size from which a block is mapped on its own.</summary>
    private const int MmapThreshold = -3;

    /// <summary>The C library's own default, which otherwise it raises as it goes.</summary>
    private const int OwnMappingBytes = 128 << 10;

    /// <summary>
    /// Above what a software driver takes and gives back in small blocks every frame, a few MB: kept at the default of 128 KB,
    /// the top of the heap went back to the system and came again some 230 times a second.
    /// </summary>
    private const int KeptAtTopBytes = 4 << 20;

    /// <summary>
    /// Gives each block of 128 KB or more that the heap's free memory cannot hold a mapping of its own, which goes back to the
    /// system when the block is freed. By default glibc raises that size to that of each such block freed, up to 32 MB: once the
    /// first raster of a few MB had gone, every later one came from the heap, whose freed middle stays resident, so each
    /// screen's rasters and textures stayed resident after it had gone. Mapping a block costs a call to the system; a level at
    /// rest maps two or three a second.
    /// </summary>
    /// <returns>Whether the allocator took the settings: only glibc has them.</returns>
    public static bool MapEachOnItsOwn()
    {
        if (!OperatingSystem.IsLinux())
            return false;
        try
        {
            return Mallopt(TrimThreshold, KeptAtTopBytes) == 1 && Mallopt(MmapThreshold, OwnMappingBytes) == 1;
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int Mallopt(int parameter, int value);
}
