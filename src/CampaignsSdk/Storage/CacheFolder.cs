using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Dodirov.Ruduzira;

/// <summary>
/// Downloaded files, named after their addresses. A file's last-access time is the only bookkeeping. Only what the cache itself
/// downloaded is ever deleted or replaced: the files that stand in its own folder. A link, in the folder's place or in it, is
/// never followed, since it may lead to the player's own files.
/// </summary>
internal sealed partial class CacheFolder
{
    private static readonly TimeSpan UnusedLifetime = TimeSpan.FromDays(7);

    /// <summary>The folders from the data folder's own down to the cache's, each of which must be a folder and no link.</summary>
    private readonly string[] _folders;

    /// <param name="names">The folders inside the data folder that lead to the cache's, the cache's last.</param>
    public CacheFolder(string dataFolder, params string[] names)
    {
        _folders = [.. names.Select((_, depth) => Path.Combine([dataFolder, .. names[..(depth + 1)]]))];
        RootPath = _folders[^1];
        try
        {
            foreach (var folder in _folders)
                MakeOwn(folder);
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

    /// <summary>
    /// Whether anything is there, so that what is there but is no file is named when it is read. What the system won't let
    /// this user look at is named, and downloaded again.
    /// </summary>
    public bool Contains(string url)
    {
        var path = PathOf(url);
        try
        {
            return Disk.Current.KindOf(path) != EntryKind.None;
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            RuduziraManager.LogWarning($"Can't look at {path} in the cache: {exception.Message}");
            return false;
        }
    }

    /// <summary>
    /// What stands at the address's name, looked at and read once, no more than a download may bring. A link in the file's
    /// place is no download, and is damage, never followed; one in the place of one of the cache's folders is refused unread.
    /// </summary>
    public Stored Read(string url)
    {
        try
        {
            CheckFolders();
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            return new Stored.Refused(exception.Message, exception);
        }

        return DataFile.Read(PathOf(url), Web.DefaultSizeLimit, followsLinks: false);
    }

    /// <summary>Keeps what stands at the address's name aside, unread, so that the next download has room.</summary>
    /// <returns>The line for the log.</returns>
    public string SetAside(string url, string problem) => SafeFile.SetAside(PathOf(url), problem);

    public void MarkUsed(string url) => Disk.Current.SetLastAccessTime(OwnFileOf(url), Clock.UtcNow);

    public void SaveToDisk(string url, byte[] bytes)
    {
        try
        {
            CheckFolders();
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

    /// <summary>
    /// Deletes the files that have gone unused for the lifetime. A link is no download: it goes whatever its age, and what it
    /// leads to is left as it was. Folders are left too.
    /// </summary>
    private void ClearCache()
    {
        CheckFolders();
        var disk = Disk.Current;
        foreach (var name in disk.List(RootPath))
        {
            var path = Path.Combine(RootPath, name);
            switch (Disk.Current.KindOf(path))
            {
                case EntryKind.Link:
                    var target = disk.LinkTarget(path);
                    disk.Delete(path);
                    RuduziraManager.LogWarning(
                        $"{path} is a link to {target}, which the cache did not download: the link is removed, and what it leads to is left as it was."
                    );
                    break;
                case EntryKind.File when IsUnused(path):
                    disk.Delete(path);
                    break;
            }
        }
    }

    /// <summary>Whether the file has gone unread for the lifetime; one whose time may not be looked at is kept.</summary>
    private static bool IsUnused(string path)
    {
        try
        {
            return Disk.Current.LastAccessTime(path) < Clock.UtcNow - UnusedLifetime;
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            return false;
        }
    }

    /// <summary>Makes the folder where none is. A link in its place, which would lead the cache out of the data folder, is set aside first.</summary>
    private static void MakeOwn(string folder)
    {
        if (Disk.Current.KindOf(folder) == EntryKind.Link && Disk.Current.LinkTarget(folder) is { } target)
            RuduziraManager.LogWarning(
                SafeFile.SetAside(
                    folder,
                    $"The creatives' folder {folder} is a link to {target}, which would lead the cache out of the data folder."
                )
            );
        if (Disk.Current.KindOf(folder) != EntryKind.Folder)
            Disk.Current.MakeFolder(folder);
    }

    /// <exception cref="IOException">A link stands in the place of one of the cache's folders, which could not be set aside.</exception>
    private void CheckFolders()
    {
        if (_folders.FirstOrDefault(folder => Disk.Current.KindOf(folder) == EntryKind.Link) is { } link)
            throw new IOException($"{link} is a link, which would lead the cache out of the data folder.");
    }

    /// <summary>The file of the address, which the cache may read and mark, as it may no link.</summary>
    /// <exception cref="IOException">A link stands in the file's place, or in that of one of the cache's folders.</exception>
    private string OwnFileOf(string url)
    {
        CheckFolders();
        var path = PathOf(url);
        return Disk.Current.KindOf(path) == EntryKind.Link
            ? throw new IOException(
                $"{path} is a link to {Disk.Current.LinkTarget(path)}, which the cache did not download."
            )
            : path;
    }

    [GeneratedRegex(@"\A(?!(?i:con|prn|aux|nul|com\d|lpt\d)(\.|\z))[A-Za-z0-9_][A-Za-z0-9_.%+=@-]{0,199}(?<!\.)\z")]
    private static partial Regex PlainFileName();
}
