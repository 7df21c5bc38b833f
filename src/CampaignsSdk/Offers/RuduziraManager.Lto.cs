/*
 * Mirrors the platform's active offers and builds badge views for them. Initialize sends the
 * platform's reports through a TaskScheduler to an OfferList, whose events are the public ones
 * here, and Setup fills that list from the offers already active. GetLto loads an offer's
 * creative, and MakeView puts it into a view made from a template. The caller of GetLto then shows
 * the view and later releases it.
 */
namespace Dodirov.Ruduzira;

public static partial class RuduziraManager
{
    /// <summary>The active limited-time offers and their badges. The events are raised on the main thread.</summary>
    public static class Lto
    {
        public const string TextureViewPath = "Ruduzira/LtoTextureView";
        public const string BundleViewPath = "Ruduzira/LtoBundleView";

        private const double NoTimeLimit = -1;

        private static readonly RunLocal<OfferList> Local = new();

        public static event Action<LtoInfo>? OnAdded
        {
            add => Local.Value.Added += value;
            remove => Local.Value.Added -= value;
        }

        public static event Action<LtoInfo>? OnRemoved
        {
            add => Local.Value.Removed += value;
            remove => Local.Value.Removed -= value;
        }

        public static event Action<LtoInfo>? OnFinished
        {
            add => Local.Value.Finished += value;
            remove => Local.Value.Finished -= value;
        }

        /// <summary>The list itself: later changes show through it.</summary>
        public static IReadOnlyList<LtoInfo> GetActiveLtoOffers()
        {
            Ready("Lto.GetActiveLtoOffers");
            return Local.Value.Offers;
        }

        public static void CompleteActiveLto(string offerName) =>
            Ready("Lto.CompleteActiveLto").CompleteOffer(offerName);

        /// <summary>The offer's badge, prepared under the parent; none when it can't be loaded or the parent is gone by then.</summary>
        public static async Task<LtoView?> GetLto(LtoInfo offer, Node parent, CancellationToken token = default) =>
            offer.BadgeCreative.Resource.Type switch
            {
                CreativeResource.ArtifactType.Image => MakeView(
                    TextureViewPath,
                    await GetTexture(offer, token),
                    parent
                ),
                CreativeResource.ArtifactType.Bundle => MakeView(BundleViewPath, await GetBundle(offer, token), parent),
                var other => throw new ArgumentOutOfRangeException(
                    nameof(offer),
                    $"Don't have LtoRenderer for {other}"
                ),
            };

        /// <summary>
        /// The caller owns the handle and has to dispose it; for a badge,
        /// LtoView&lt;T&gt;.ReleaseContent does that.
        /// </summary>
        public static Task<ContentHandle<Texture>> GetTexture(LtoInfo offer, CancellationToken token = default) =>
            Storage.LoadImage(offer.BadgeCreative.Resource.Url, NoTimeLimit, token);

        public static Task<ContentHandle<CreativeBundle>> GetBundle(LtoInfo offer, CancellationToken token = default) =>
            Storage.LoadBundle(offer.BadgeCreative.Resource.Url, NoTimeLimit, token);

        internal static void Initialize(Node root)
        {
            // Both are captured once, so later reports all go to this same list, whichever thread
            // they come on.
            var (platform, list) = (Ready(), Local.Value);
            var scheduler = root.AddComponent(new TaskScheduler());
            uint reports = 0;

            platform.OnLtoDidUpdate += offers => Report(nameof(platform.OnLtoDidUpdate), () => list.Update(offers));
            platform.OnLtoDidFinish += offer => Report(nameof(platform.OnLtoDidFinish), () => list.Finish(offer));

            // A report on the main thread runs at once; others wait for the scheduler's Update.
            // Both kinds share one count, and Interlocked keeps its numbers distinct across
            // threads. The label, such as "[OnLtoDidUpdate(3)]", names a queued step in the log if
            // it fails.
            void Report(string name, Action step) =>
                scheduler.ScheduleOrExecuteOnMain(step, $"[{name}({Interlocked.Increment(ref reports)})]");
        }

        /// <summary>
        /// Works directly on the calling thread, without the scheduler. A null set counts as no
        /// offers, and offers new to the list raise OnAdded.
        /// </summary>
        internal static void Setup() => Local.Value.Update(Ready().ActiveLtoOffers ?? []);

        private static LtoView? MakeView<T>(string path, ContentHandle<T> content, Node parent)
            where T : class
        {
            // The parent is checked here, after the load, because it may have been destroyed
            // during the wait. The handle belongs to this method until a view takes it, so this
            // exit has to dispose it.
            if (content.Value is null || !parent.IsAlive() || Assets.Find<NodeTemplate>(path) is not { } template)
            {
                content.Dispose();
                return null;
            }

            // The template at the path must carry an LtoView of the same T, or the next line fails
            // on null.
            var view = template.Instantiate(parent).Get<LtoView<T>>()!;
            view.Content = content;
            // PrepareAsset reads Content, so it has to come after the assignment. The view is
            // returned prepared but not yet shown.
            view.PrepareAsset();
            return view;
        }
    }
}
