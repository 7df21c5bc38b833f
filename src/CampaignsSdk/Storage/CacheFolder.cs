using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Dodirov.Ruduzira;

/// <summary>Downloaded files, named after their addresses. A file's last-access time is the only bookkeeping.</summary>
internal sealed partial class CacheFolder
{
    private static readonly TimeSpan UnusedLifetime = TimeSpan.FromDays(7);

    public CacheFolder(string path)
    {
        RootPath = path;
        try
        {
            ClearCache();
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            // Without a folder every write fails, and each of those is reported.
        }
    }

    public string RootPath { get; }

    /// <summary>The address's last segment names the file when it is a plain file name on every system; else its hash does.</summary>
    public string PathOf(string url)
    {
        var segment = url[(url.LastIndexOf('/') + 1)..];
        var name = PlainFileName().IsMatch(segment)
            ? segment
            : Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(segment)));
        return Path.Combine(RootPath, name);
    }

    /// <summary>Whether anything is there, so that what is there but is no file is named when it is read.</summary>
    public bool Contains(string url) => File.Exists(PathOf(url)) || Directory.Exists(PathOf(url));

    /// <summary>No more than a download may bring.</summary>
    /// <exception cref="IOException">The file is gone, or is no file that a download could have left.</exception>
    public byte[] Read(string url) =>
        DataFile.ReadBytes(PathOf(url), Web.DefaultSizeLimit)
        ?? throw new FileNotFoundException($"{PathOf(url)} is gone.");

    public void MarkUsed(string url) => File.SetLastAccessTimeUtc(PathOf(url), Clock.UtcNow);

    public void SaveToDisk(string url, byte[] bytes)
    {
        try
        {
            SafeFile.WriteBytes(PathOf(url), bytes);
            MarkUsed(url);
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            RuduziraManager.LogError($"Failed To Save Data to: {PathOf(url).Replace('/', '\\')}");
            RuduziraManager.LogError($"Error: {exception.Message}");
            RuduziraManager.LogError($"URL: {url}");
        }
    }

    private void ClearCache()
    {
        foreach (var file in Directory.CreateDirectory(RootPath).GetFiles())
        {
            if (file.LastAccessTimeUtc < Clock.UtcNow - UnusedLifetime)
                file.Delete();
        }
    }

    [GeneratedRegex(@"\A(?!(?i:con|prn|aux|nul|com\d|lpt\d)(\.|\z))[A-Za-z0-9_][A-Za-z0-9_.%+=@-]{0,199}(?<!\.)\z")]
    private static partial Regex PlainFileName();
}
