using System.Diagnostics;

namespace Dodirov.Ruduzira;

/// <summary>
/// Creatives by address: downloaded once, kept on disk, and shared in memory for as long as somebody holds a handle.
/// Those that ship with the program are read from the catalogue and need neither the network nor the disk.
/// </summary>
public abstract class Storage<T>(string folderName)
    where T : class
{
    public const string RootFolder = "com.dodirov.ruduzira";

    private static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(60);

    private readonly CacheFolder _disk = new(Application.DataFolder, RootFolder, folderName);
    private readonly Dictionary<string, Completion<StorageResultCode>> _loaders = [];
    private readonly Dictionary<string, (T Content, int Links)> _caches = [];

    public string RootPath => _disk.RootPath;

    public string GetCachePath(string url) => _disk.PathOf(url);

    public bool IsStoredInCache(string url) => _caches.ContainsKey(url);

    public bool IsCachedOnDisk(string url) =>
        ShippedCreative.KeyOf(url) is { } key ? Assets.Catalogue.Contains(key) : _disk.Contains(url);

    /// <summary>A failure comes back as a handle without a value. A download goes on after its load has timed out or been cancelled.</summary>
    /// <param name="timeout">Seconds; negative for no limit.</param>
    public async Task<ContentHandle<T>> Load(string url, double timeout, CancellationToken token)
    {
        if (LookUp(url) is { } cached)
            return cached;

        var download = (_loaders.GetValueOrDefault(url) ?? StartDownload(url)).Task;
        var deadline = timeout < 0 ? double.PositiveInfinity : Clock.RealTime + timeout;
        if (timeout != 0)
        {
            using var waiting = CancellationTokenSource.CreateLinkedTokenSource(token);
            await Task.WhenAny(
                download,
                waiting.Token.AsTask(),
                Wait.Until(() => Clock.RealTime >= deadline, waiting.Token)
            );
            waiting.Cancel();
        }

        if (LookUp(url) is { } downloaded)
            return downloaded;
        if (Clock.RealTime >= deadline)
            return new(StorageResultCode.Timeout);
        if (token.IsCancellationRequested)
            return new(StorageResultCode.Canceled);

        var code = await download;
        return new(code == StorageResultCode.Success ? StorageResultCode.StorageError : code);
    }

    /// <summary>The creative that the bytes hold; what it throws at bytes that are no such creative is damage of them.</summary>
    protected abstract T Decode(byte[] bytes);

    /// <summary>The creative that ships under a catalogue key, or none.</summary>
    protected abstract T? LoadShipped(string key);

    /// <summary>The creative that downloaded bytes hold, when they are worth keeping; else null, and why not.</summary>
    protected abstract T? Checked(byte[] bytes, out StorageResultCode failure);

    protected abstract void ReleaseContent(T cache);

    private ContentHandle<T>? LookUp(string url)
    {
        if (!_caches.TryGetValue(url, out var entry))
        {
            if (LoadFromDisk(url) is not { } content)
                return null;
            entry = (content, 0);
        }

        _caches[url] = entry with { Links = entry.Links + 1 };
        return new ContentHandle<T>(entry.Content, () => Release(url));
    }

    private T? LoadFromDisk(string url) =>
        ShippedCreative.KeyOf(url) is { } key
            ? Shipped(url, key)
            : _disk.Read(url, Decode, line => Unloaded(url, line));

    private T? Shipped(string url, string key)
    {
        try
        {
            return LoadShipped(key);
        }
        catch (Exception exception) when (exception is InvalidDataException || SafeFile.IsFileError(exception))
        {
            return Unloaded(url, exception.Message);
        }
    }

    private T? Unloaded(string url, string problem)
    {
        RuduziraManager.LogError(
            $"File {Path.GetFileName(GetCachePath(url))} located in cache but can't load it from disk"
        );
        RuduziraManager.LogError($"Error: {problem}");
        return null;
    }

    private void Release(string url)
    {
        var (content, links) = _caches[url];
        if (links > 1)
        {
            _caches[url] = (content, links - 1);
            return;
        }

        _caches.Remove(url);
        ReleaseContent(content);
    }

    private Completion<StorageResultCode> StartDownload(string url)
    {
        var loader = _loaders[url] = new Completion<StorageResultCode>();
        Download().Forget();
        return loader;

        async Task Download()
        {
            var code = StorageResultCode.UnknownError;
            try
            {
                code = await DownloadFromUrl(url);
            }
            finally
            {
                _loaders.Remove(url);
                loader.TrySetResult(code);

                // Every load that waited has taken its handle inside that call: what none took, saved or not, goes now.
                if (code == StorageResultCode.Success)
                    Release(url);
            }
        }
    }

    private async Task<StorageResultCode> DownloadFromUrl(string url)
    {
        LogVerbose($"Downloading {url}");
        var answer = await Web.Get(url, RequestTimeout);
        if (!answer.IsSuccess)
        {
            RuduziraManager.LogError($"Can't load content from {url}");
            RuduziraManager.LogError($"{answer.Error}");
            return answer.Result switch
            {
                WebResult.ConnectionError => StorageResultCode.ConnectionError,
                WebResult.ProtocolError => StorageResultCode.ProtocolError,
                WebResult.DataProcessingError => StorageResultCode.DataProcessingError,
                _ => StorageResultCode.UnknownError,
            };
        }

        if (Checked(answer.Bytes, out var failure) is not { } content)
            return failure;

        _disk.SaveToDisk(url, answer.Bytes);

        // Held in memory for the loads that wait for it, so that it is shown though the disk may not keep it. One that a load
        // took meanwhile from the disk is kept, and the download let go.
        if (_caches.TryGetValue(url, out var entry))
        {
            ReleaseContent(content);
            _caches[url] = entry with { Links = entry.Links + 1 };
        }
        else
        {
            _caches[url] = (content, 1);
        }

        return StorageResultCode.Success;
    }

    [Conditional("RUDUZIRA_VERBOSE_LOGGING")]
    private void LogVerbose(string message) => EngineLog.Info($"[{GetType().Name}] {message}");
}
