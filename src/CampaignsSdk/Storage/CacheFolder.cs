using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Dodirov.Ruduzira;

/// <summary>
/// Downloaded files, named after their addresses. A file's last-access time is the only bookkeeping. Only what the cache itself
/// downloaded is ever deleted or replaced: the files that stand in its own folder. A link, in the folder's place or in it, is
/// never followed, since it may lead to the player's own files, and is set aside.
/// </summary>
internal sealed partial class CacheFolder
{
    private static readonly TimeSpan UnusedLifetime = TimeSpan.FromDays(7);

    /// <summary>
    /// The folders are the cache's own: a link in the place of one would lead the cache out of the data folder, so it is set
    /// aside unfollowed, as is what is no folder, which would refuse every download's save. One that may not be looked into is
    /// left: the downloads are shown from memory, and none is saved in it.
    /// </summary>
    public static readonly StoreRule RootRule = StoreRule.Folder(
        "com.dodirov.ruduzira/",
        "The creatives' cache",
        "holds a folder for each kind of download",
        Act.Leave,
        Act.SetAside
    );

    /// <inheritdoc cref="RootRule"/>
    public static readonly StoreRule KindRule = RootRule with
    {
        Name = "com.dodirov.ruduzira/<kind>/",
        Use =
            "holds the downloads of one kind, `textures/` or `bundles/`; the start deletes the downloads in it unused for 7 days",
    };

    /// <summary>
    /// A download is never followed through a link, which the cache did not put there. What is no download of the cache's is
    /// set aside, so that the next download has room; one that the system won't show is downloaded again.
    /// </summary>
    public static readonly StoreRule CreativeRule = StoreRule.File(
        "com.dodirov.ruduzira/<kind>/<download>",
        "The downloaded creative",
        "shown, and marked as read",
        Act.Replace,
        Act.SetAside
    ) with
    {
        Departure =
            "the cache owns its downloads, each of which can be fetched again: one that the system won't let be read is fetched again, and the download takes its place; the start deletes those unused for 7 days, and sets aside by this rule what is none, but never deletes what was set aside",
    };

    /// <summary>The cache's folders, from the data folder's own down to the one of its kind, each with its rule.</summary>
    private readonly (string Path, StoreRule Rule)[] _folders;

    public CacheFolder(string dataFolder, string root, string kind)
    {
        RootPath = Path.Combine(dataFolder, root, kind);
        _folders = [(Path.Combine(dataFolder, root), RootRule), (RootPath, KindRule)];
        try
        {
            if (MakeFolders())
                Clear(RootPath, IsUnused);
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            // Without a folder every save fails, and each of those is reported.
        }
    }

    public string RootPath { get; }

    /// <summary>The address's last segment names the file when it is a plain file name on every system; else its hash does.</summary>
    /// <remarks>A name that ends as a kept-aside one does is hashed too, so that no download ever takes the place of one.</remarks>
    public string PathOf(string url)
    {
        var segment = url[(url.LastIndexOf('/') + 1)..];
        var name =
            PlainFileName().IsMatch(segment)
            && !segment.EndsWith(SafeFile.DamagedEnding, StringComparison.OrdinalIgnoreCase)
                ? segment
                : Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(segment)));
        return Path.Combine(RootPath, name);
    }

    /// <summary>Whether a download stands at the address's name; what is none there is left to the next read or save.</summary>
    public bool Contains(string url) => FoldersStand() && Look(PathOf(url), setsAsideLater: true).Act == Act.Use;

    /// <summary>
    /// What stands at the address's name, read by the rule, once, no more than a download may bring, and marked as read; null
    /// where no download of the cache's stands, or its folders don't.
    /// </summary>
    /// <param name="decode">Makes the creative of the bytes; what it throws is damage of the download.</param>
    /// <param name="tell">Where the lines go that tell what became of what could not be read.</param>
    public T? Read<T>(string url, Func<byte[], T> decode, Action<string> tell)
        where T : class
    {
        if (!FoldersStand())
            return null;

        var reading = StoreReader.Read(PathOf(url), CreativeRule, Web.DefaultSizeLimit, decode, tell: tell);
        if (reading.Act != Act.Use)
            return null;
        try
        {
            MarkUsed(url);
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            // It is shown all the same: a start may only take it for unused, and fetch it again.
            RuduziraManager.LogWarning($"Can't mark {reading.Path} as read: {exception.Message}");
        }

        return reading.Value;
    }

    /// <summary>
    /// Saves the download, making the folders where none are; a save that fails is logged, with why, as is one in a folder
    /// that was left, which the writer refuses.
    /// </summary>
    public void SaveToDisk(string url, byte[] bytes)
    {
        try
        {
            MakeFolders();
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

    private void MarkUsed(string url) => Disk.Current.SetLastAccessTime(PathOf(url), Clock.UtcNow);

    /// <summary>
    /// Deletes the downloads in the folder for which the test holds, each looked at by the rule for a download: what is none
    /// is set aside by it, a link too, and what was set aside is passed over, kept.
    /// </summary>
    internal static void Clear(string folder, Func<string, bool> isToGo)
    {
        foreach (var name in Disk.Current.List(folder))
        {
            if (name.EndsWith(SafeFile.DamagedEnding, StringComparison.OrdinalIgnoreCase))
                continue;
            var download = Look(Path.Combine(folder, name));
            if (download.Act == Act.Use && isToGo(download.Path))
                Disk.Current.Delete(download.Path);
        }
    }

    private static Reading Look(string path, bool setsAsideLater = false) =>
        StoreReader.Look(path, CreativeRule, Web.DefaultSizeLimit, setsAsideLater, RuduziraManager.LogWarning);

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

    /// <summary>Whether each of the cache's folders stands; what stands in the place of one is left to the next save.</summary>
    private bool FoldersStand() =>
        _folders.All(folder =>
            StoreReader.Look(folder.Path, folder.Rule, setsAsideLater: true, tell: RuduziraManager.LogWarning).Act
            == Act.Use
        );

    /// <summary>
    /// Makes each of the cache's folders where none stands, once what stands in its place and is no folder of its own is set
    /// aside by its rule.
    /// </summary>
    /// <returns>Whether they stand; false where one was left, in which the writer saves nothing.</returns>
    /// <exception cref="IOException">The system refuses to make one.</exception>
    /// <exception cref="UnauthorizedAccessException">The system refuses to make one.</exception>
    private bool MakeFolders()
    {
        foreach (var (folder, rule) in _folders)
        {
            var reading = StoreReader.Look(folder, rule, tell: RuduziraManager.LogWarning);
            if (reading.Act is Act.Leave)
                return false;
            if (reading.Act is not Act.Use)
                Disk.Current.MakeFolder(folder);
        }

        return true;
    }

    [GeneratedRegex(@"\A(?!(?i:con|prn|aux|nul|com\d|lpt\d)(\.|\z))[A-Za-z0-9_][A-Za-z0-9_.%+=@-]{0,199}(?<!\.)\z")]
    private static partial Regex PlainFileName();
}
