using System.Runtime.CompilerServices;

namespace Dodirov.Ruduzira;

public static partial class RuduziraManager
{
    /// <summary>The pictures and bundles of campaigns. A timeout is in seconds, and a negative one is no limit.</summary>
    public static class Storage
    {
        private const string LegacyFolder = "dodirov.ruduzira";

        private static readonly RunLocal<StrongBox<(TextureStorage Textures, BundleStorage Bundles)?>> Local = new();

        public static Task<ContentHandle<Texture>> LoadImage(
            string? url,
            double timeout,
            CancellationToken token = default
        ) => Storages().Textures.Load(url ?? "", timeout, token);

        public static Task<ContentHandle<CreativeBundle>> LoadBundle(
            string? url,
            double timeout,
            CancellationToken token = default
        ) => Storages().Bundles.Load(url ?? "", timeout, token);

        public static bool ImageIsCached(string? url) => IsCached(Storages().Textures, url);

        public static bool BundleIsCached(string? url) => IsCached(Storages().Bundles, url);

        /// <summary>Does nothing: content leaves memory with its last handle, and the disk by its age.</summary>
        public static void Clear() { }

        internal static void Setup(Node root)
        {
            RenameImageStorageFolder();
            Local.Value.Value = (new TextureStorage(), new BundleStorage(root));
        }

        private static (TextureStorage Textures, BundleStorage Bundles) Storages(
            [CallerMemberName] string caller = ""
        ) => Local.Value.Value ?? throw new RuduziraNotInitializedException($"Storage.{caller}");

        private static bool IsCached<T>(Storage<T> storage, string? url)
            where T : class => url is not null && (storage.IsStoredInCache(url) || storage.IsCachedOnDisk(url));

        /// <summary>
        /// An older version's cache, under the name it had: its downloads are the cache's own. Only that version kept anything
        /// at the name, and never a link, so what is no folder there, or a link, is passed over, and left as it is.
        /// </summary>
        public static readonly StoreRule LegacyRule = StoreRule.Folder(
            LegacyFolder + "/",
            "An older version's creatives' cache",
            "moved to be `com.dodirov.ruduzira/`, or, where that folder stands, its downloads deleted, and the folders that they leave empty",
            Act.Leave,
            Act.PassOver
        ) with
        {
            OtherKind = Act.PassOver,
            Loop = Act.PassOver,
            Departure =
                "no store of this version's is kept at the name: what is no folder there, or a link, is passed over, and left as it is",
        };

        /// <summary>
        /// Takes the older version's cache over where the cache stands not; else deletes its downloads, by the cache's rules,
        /// and each of its folders that they leave empty, so that what was kept aside in it stays.
        /// </summary>
        private static void RenameImageStorageFolder()
        {
            var legacy = Path.Combine(Application.DataFolder, LegacyFolder);
            if (StoreReader.Look(legacy, LegacyRule, tell: LogWarning).Act != Act.Use)
                return;

            var current = Path.Combine(Application.DataFolder, TextureStorage.RootFolder);
            var cache = StoreReader.Look(current, CacheFolder.RootRule, tell: LogWarning).Act;
            try
            {
                if (cache == Act.Use)
                    ClearAway(legacy);
                else if (cache != Act.Leave)
                    Disk.Current.MoveToFreeName(legacy, current);
            }
            catch (Exception exception) when (SafeFile.IsFileError(exception))
            {
                LogError($"Can't clear away the old creative cache: {exception.Message}");
            }
        }

        private static void ClearAway(string legacy)
        {
            foreach (var kind in new[] { "textures", "bundles" })
            {
                var folder = Path.Combine(legacy, kind);
                if (StoreReader.Look(folder, CacheFolder.KindRule, tell: LogWarning).Act != Act.Use)
                    continue;
                CacheFolder.Clear(folder, _ => true);
                DeleteIfEmpty(folder);
            }

            DeleteIfEmpty(legacy);
        }

        private static void DeleteIfEmpty(string folder)
        {
            if (Disk.Current.List(folder).Count == 0)
                Disk.Current.DeleteEmptyFolder(folder);
        }
    }
}
