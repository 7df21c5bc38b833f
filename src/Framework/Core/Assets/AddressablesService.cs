/*
 * Loads assets by key and holds their handles until they are to be released. A handle goes either
 * to the module store, which later loads search and which is emptied when a module unloads, or to
 * a plain list that waits for the full cleanup. Once a load has started, the service asks whether
 * the content is already on the device; if not, it follows the download and reports progress. The
 * download-only methods share that check and that path, but release their handle when done and
 * answer with a result code.
 */
namespace Dodirov.Core;

/// <summary>Loads assets that must be released again: when the module changes, or when the app ends.</summary>
[RequireService(typeof(NetworkService))]
public sealed class AddressablesService : Service
{
    private readonly IModuleHistory _moduleHistory;
    private readonly NetworkService _networkService;

    /// <summary>Only a list of what to release: loads never look into it.</summary>
    private readonly List<AssetHandle> _otherCache = [];
    private readonly Dictionary<string, AssetHandle> _moduleCache = [];

    public AddressablesService(IModuleHistory moduleHistory, NetworkService networkService)
    {
        (_moduleHistory, _networkService) = (moduleHistory, networkService);
        _moduleHistory.OnModuleUnloaded += OnModuleUnloaded;
    }

    /// <summary>The asset, or none when it is missing or of another type. Within a module, a key is loaded once, even if that fails.</summary>
    public async Task<T?> LoadAsync<T>(
        AssetReference? assetReference,
        HandleBehavior handleBehavior = HandleBehavior.ClearOnModuleChange,
        IProgress<float>? progress = null
    )
        where T : class
    {
        var key = KeyOf(assetReference);
        if (_moduleCache.TryGetValue(key, out var earlier))
            return await Reuse(earlier, progress) as T;

        var handle = Assets.Load<T>(key);
        // The handle is stored before the first await on this path, so a second load of the key
        // finds it and joins in. An await between the lookup and this Add would let two callers
        // both miss, and the second Add would throw.
        if (handleBehavior == HandleBehavior.ClearOnModuleChange)
            _moduleCache.Add(key, handle);
        else
            _otherCache.Add(handle);

        if (await IsCachedLocally(key))
        {
            progress?.Report(1);
            return handle.WaitForCompletion();
        }

        // The result code is not used: even without a network the handle is still awaited, and its
        // outcome is what the caller gets.
        await Download(handle, progress);
        return await handle;
    }

    public Task<DownloadResult> TryDownloadAsync(AssetReference assetReference, IProgress<float>? progress = null) =>
        TryDownloadAsync(assetReference.RuntimeKey, progress);

    /// <summary>Makes sure that the asset is on the device.</summary>
    public async Task<DownloadResult> TryDownloadAsync(string key, IProgress<float>? progress = null)
    {
        if (await IsCachedLocally(key))
        {
            progress?.Report(1);
            return DownloadResult.Success;
        }

        var download = Assets.DownloadDependencies(key);
        var result = await Download(download, progress);
        download.Release();
        return result;
    }

    /// <summary>Downloads all at once, with one progress for them together, and answers the first failure in their order.</summary>
    public async Task<DownloadResult> TryDownloadAsync(IReadOnlyList<string> keys, IProgress<float>? progress = null)
    {
        var shares = new float[keys.Count];
        var results = await Task.WhenAll(
            keys.Select((key, index) => TryDownloadAsync(key, new ShareOfProgress(shares, index, progress)))
        );
        // WhenAll keeps the order of the keys, so Success, UnknownError, NoInternetError answers
        // UnknownError, whichever ended first. An empty list answers Success.
        return results.FirstOrDefault(result => result != DownloadResult.Success, DownloadResult.Success);
    }

    /// <summary>Whether the catalogues are up to date afterwards.</summary>
    public async Task<bool> TryGetUpdatesAsync()
    {
        if (!_networkService.IsNetworkReachable)
            return false;

        var outdated = await AwaitAndRelease(Assets.CheckForCatalogueUpdates());
        // An empty list means that nothing is outdated, while null means that the check gave no
        // answer and counts as false.
        return outdated is []
            || (outdated is not null && await AwaitAndRelease(Assets.UpdateCatalogues(outdated)) is not null);
    }

    /// <summary>Releases an asset of the module's before the module ends.</summary>
    public async Task TryUnloadAsync(AssetReference? assetReference)
    {
        var key = KeyOf(assetReference);
        if (!_moduleCache.TryGetValue(key, out var handle))
            return;

        await handle;
        handle.Release();
        // During the await a module change may have emptied the store and a new load may have put
        // another handle under this key; that entry must stay.
        if (_moduleCache.GetValueOrDefault(key) == handle)
            _moduleCache.Remove(key);
    }

    public void FullCleanup()
    {
        ModuleCleanup();
        _otherCache.ForEach(handle => handle.Release());
        _otherCache.Clear();
    }

    protected override void Terminate()
    {
        base.Terminate();
        _moduleHistory.OnModuleUnloaded -= OnModuleUnloaded;
        FullCleanup();
    }

    private static string KeyOf(AssetReference? reference) => reference?.RuntimeKey ?? "";

    private static async Task<object?> Reuse(AssetHandle handle, IProgress<float>? progress)
    {
        // The handle's present progress is the starting mark, so a caller that joins at 0.4 hears
        // only of values above 0.4.
        if (handle.IsDone)
            progress?.Report(1);
        else
            await FollowProgress(handle, progress, handle.Progress);
        return handle.Result;
    }

    private static async Task<bool> IsCachedLocally(string key)
    {
        var query = Assets.GetDownloadSize(key);
        // A size of 0 means nothing is left to fetch, but counts only if the query itself
        // succeeded.
        return await AwaitAndRelease(query) == 0 && query.Status == AssetStatus.Succeeded;
    }

    private static async Task<T?> AwaitAndRelease<T>(AssetHandle<T> handle)
    {
        var result = await handle;
        handle.Release();
        return result;
    }

    private static async Task FollowProgress(AssetHandle handle, IProgress<float>? progress, float reported = 0)
    {
        // Polls until the handle is done and passes on increases only. The loop sends no closing
        // value; Download adds the final 1 or 0 itself.
        while (!handle.IsDone)
        {
            if (handle.Progress > reported)
                progress?.Report(reported = handle.Progress);
            await Wait.Yield();
        }
    }

    private async Task<DownloadResult> Download(AssetHandle handle, IProgress<float>? progress)
    {
        if (!_networkService.IsNetworkReachable)
        {
            progress?.Report(0);
            return DownloadResult.NoInternetError;
        }

        await FollowProgress(handle, progress);
        var succeeded = handle.Status == AssetStatus.Succeeded;
        progress?.Report(succeeded ? 1 : 0);
        if (handle.Error is { } error)
            LogError($"Failed to download addressable: {error.Message}");
        return succeeded ? DownloadResult.Success : DownloadResult.UnknownError;
    }

    private void OnModuleUnloaded(Container container) => ModuleCleanup();

    private void ModuleCleanup()
    {
        foreach (var handle in _moduleCache.Values)
            handle.Release();
        _moduleCache.Clear();
    }

    /// <summary>
    /// Gives each key its own slot in one shared array and reports the plain average, whatever the
    /// download sizes: with two keys at 1 and 0.5 the whole is 0.75. A failed download sets its
    /// slot to 0, so the whole can fall back.
    /// </summary>
    private sealed class ShareOfProgress(float[] shares, int index, IProgress<float>? whole) : IProgress<float>
    {
        public void Report(float value)
        {
            shares[index] = value;
            whole?.Report(shares.Average());
        }
    }
}
