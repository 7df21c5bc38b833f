/*
 * Keeps a video ready and turns the SDK's events into results that can be awaited.
 * VideoChannel.Load gives back a ready advert, joins a pending load or starts RequestAdvert, whose
 * handlers complete the shared _loader; a failure also schedules Retry, which loads again after a
 * delay. Show uses up the advert, hands the playing to a new VideoShow and, unless adverts are
 * skipped, loads the next one when that ends. VideoShow gathers events into _result and completes
 * once, on the video's hiding, its failure or Cancel.
 */
using Dodirov.Outside;
using ImpressionCallback = System.Action<System.Collections.Generic.Dictionary<string, object?>>;

namespace Dodirov.Core;

public sealed partial class MaxMediator
{
    /// <summary>What tells the two video formats apart: the reward, and how messages name them.</summary>
    private sealed record VideoFormat(
        bool IsRewarded,
        string Name,
        string Noun,
        string DebugPrefix,
        string FailedOperation
    )
    {
        public static readonly VideoFormat Interstitial = new(
            false,
            "Inter",
            "interstitial",
            "IV",
            "ShowInterVideoAsync"
        );
        public static readonly VideoFormat Rewarded = new(true, "Reward", "reward", "RV", "LoadRewardVideoAsync");

        public string NoUnitId => $"{Name}AdUnitId is empty";
    }

    /// <summary>Keeps one video of a format loaded, and shows it. It runs at most one load and one show at a time.</summary>
    private sealed class VideoChannel(MaxMediator mediator, IVideoAds ads, VideoFormat format)
    {
        /// <summary>
        /// Retry reads the delays as milliseconds, and OnLoaded resets them.
        /// </summary>
        private readonly ExponentialBackoff _backoff = new(1000, 64_000);
        private CancellationTokenSource? _retry;
        private Completion<AdLoadResult>? _loader;
        private VideoShow? _show;
        private AdInfo? _advert;

        public string UnitId { get; set; } = "";

        public bool IsReady => ReadyAdvert is not null;

        /// <summary>
        /// The SDK is asked at each read, because _advert only records the last load and does not
        /// tell whether that video can still be shown.
        /// </summary>
        private AdInfo? ReadyAdvert =>
            mediator.IsWorking && _advert is not null && ads.IsReady(UnitId) ? _advert : null;

        public Task<AdLoadResult> Load()
        {
            if (string.IsNullOrEmpty(UnitId))
                return Task.FromResult(AdLoadResult.MediatorError(format.NoUnitId));
            if (ReadyAdvert is { } advert)
                return Task.FromResult(AdLoadResult.Ready(advert.GetImpression()));

            // The loader is stored before the request starts, so calls that come while it is
            // pending share its task. A finished one is replaced, not reused.
            if (_loader is not { IsPending: true })
                RequestAdvert(_loader = new()).Forget();
            return _loader.Task;
        }

        public async Task<AdShowResult> Show(
            string placement,
            ImpressionCallback? displayed,
            ImpressionCallback? clicked
        )
        {
            if (string.IsNullOrEmpty(UnitId))
                return AdShowResult.MediatorError(format.NoUnitId);
            // This test comes before the one for a running show, whose start cleared _advert. So a
            // second call during a show gets NotReady and asks for a load; once that has loaded, a
            // further call gets AlreadyShowing.
            if (!IsReady)
            {
                Load().Forget();
                return AdShowResult.NotReady();
            }

            if (_show is not null)
                return AdShowResult.AlreadyShowing();

            // Read once, so that the way of playing and the reload in the finally block agree even
            // if the profile changes during the show.
            var isSkipped = mediator._profile.SkipAds.Value;
            _advert = null;
            _show = new VideoShow(mediator, format, UnitId, displayed, clicked);

            // An advert covers the game and takes the back key while it shows, as a phone's does.
            using var backKey = mediator._navigationStack.Subscribe(_ => { });
            try
            {
                return await (isSkipped ? _show.Simulate() : _show.Play(ads, placement));
            }
            finally
            {
                _show = null;
                if (!isSkipped)
                    Load().Forget();
            }
        }

        /// <summary>
        /// Listening stops first, so that a late event cannot touch the cancelled load.
        /// TrySetResult leaves a loader or show that has already ended as it was.
        /// </summary>
        public void Cancel()
        {
            StopListening();
            _retry?.Cancel();
            _loader?.TrySetResult(AdLoadResult.Canceled());
            _show?.Cancel();
        }

        private async Task RequestAdvert(Completion<AdLoadResult> loader)
        {
            await mediator._initializationTask.Task.WasCanceled();
            if (mediator._mediatorState.Value == MediatorState.Disabled)
            {
                loader.TrySetResult(AdLoadResult.Canceled());
                return;
            }

            _advert = null;
            // This request replaces a waiting retry, which would otherwise load once more when its
            // delay ran out. When Retry itself led here, its delay is already over and the
            // cancellation changes nothing.
            _retry?.Cancel();
            // Added before Load in case an event comes at once, and removed by whichever handler
            // runs first.
            ads.Loaded += OnLoaded;
            ads.LoadFailed += OnLoadFailed;
            ads.Load(UnitId);
        }

        private void StopListening()
        {
            ads.Loaded -= OnLoaded;
            ads.LoadFailed -= OnLoadFailed;
        }

        private void OnLoaded(AdInfo advert)
        {
            StopListening();
            _backoff.Reset();
            if (ads.IsReady(UnitId))
            {
                // Stored before the loader completes, so that a caller who resumes and shows at
                // once finds the advert.
                _advert = advert;
                _loader?.TrySetResult(AdLoadResult.Ready(advert.GetImpression()));
                return;
            }

            mediator.LogError($"{format.Name}Video - SDK said that video is loaded but it still unavailable to show");
            _loader?.TrySetResult(
                AdLoadResult.Unexpected($"{format.FailedOperation} failed - video still not ready to show")
            );
        }

        // The retry is set up first, so that a caller who loads again on hearing of the failure cancels it.
        private void OnLoadFailed(AdError error)
        {
            StopListening();
            mediator.LogError($"{format.Name}Video - Can't load {format.Noun} video {UnitId}. Error: {error.Message}");
            Retry((_retry = new()).Token).Forget();
            _loader?.TrySetResult(AdLoadResult.MediatorError(error.ToString()));
        }

        private async Task Retry(CancellationToken superseded)
        {
            // A cancelled wait ends quietly, without a load. Otherwise, if the new load fails,
            // OnLoadFailed sets up the next Retry, and so on until one succeeds.
            if (!await Wait.For(TimeSpan.FromMilliseconds(_backoff.NextDelay()), superseded).WasCanceled())
                await Load();
        }
    }

    /// <summary>One show of a video, which gathers its result from the mediation's events.</summary>
    private sealed class VideoShow(
        MaxMediator mediator,
        VideoFormat format,
        string unitId,
        ImpressionCallback? displayed,
        ImpressionCallback? clicked
    )
    {
        private readonly Completion<AdShowResult> _ended = new();
        /// <summary>
        /// Closed is the answer for a rewarded video whose reward never arrives.
        /// </summary>
        private AdShowResult _result = new(AdShowState.Closed);

        public async Task<AdShowResult> Play(IVideoAds ads, string placement)
        {
            mediator.MuteLikeTheMusic();
            // The ads object outlives this show, so the finally block must remove what is added
            // here, or later videos would report to this show's callbacks too.
            ads.Displayed += OnDisplayed;
            ads.DisplayFailed += OnDisplayFailed;
            ads.Clicked += OnClicked;
            ads.RewardReceived += OnRewardReceived;
            ads.Hidden += OnHidden;
            try
            {
                ads.Show(unitId, placement);
                return await _ended;
            }
            finally
            {
                ads.Displayed -= OnDisplayed;
                ads.DisplayFailed -= OnDisplayFailed;
                ads.Clicked -= OnClicked;
                ads.RewardReceived -= OnRewardReceived;
                ads.Hidden -= OnHidden;
            }
        }

        /// <summary>Goes through the events of a watched advert, a frame apart, and shows nothing.</summary>
        public async Task<AdShowResult> Simulate()
        {
            OnDisplayed(CreateDebugAdInfo("Displayed"));
            await Wait.NextFrame();
            if (format.IsRewarded)
            {
                OnRewardReceived();
                await Wait.NextFrame();
            }

            OnHidden(CreateDebugAdInfo("Hidden"));
            await Wait.NextFrame();
            return await _ended;
        }

        public void Cancel() => _ended.TrySetResult(AdShowResult.Canceled());

        private AdInfo CreateDebugAdInfo(string stage)
        {
            // A rewarded show gives RV-Displayed-DebugMenu and then RV-Hidden-DebugMenu.
            var mark = $"{format.DebugPrefix}-{stage}-DebugMenu";
            return new AdInfo(unitId, mark, mark, mark);
        }

        private void OnDisplayed(AdInfo advert)
        {
            // Recorded before the callback runs, so that a failure there cannot lose it.
            _result = _result with { Displayed = true };
            EngineLog.Guard(() => displayed?.Invoke(advert.GetImpression()));
        }

        private void OnClicked(AdInfo advert) => clicked?.Invoke(advert.GetImpression());

        /// <summary>
        /// Counts only ahead of OnHidden, which takes the result as it stands.
        /// </summary>
        private void OnRewardReceived() => _result = _result with { State = AdShowState.Showed };

        /// <summary>
        /// An interstitial has no reward to wait for and ends as Showed; a rewarded video ends as
        /// Showed after OnRewardReceived and as Closed without it.
        /// </summary>
        private void OnHidden(AdInfo advert) =>
            _ended.TrySetResult(
                _result with
                {
                    State = format.IsRewarded ? _result.State : AdShowState.Showed,
                    Impression = advert.GetImpression(),
                }
            );

        private void OnDisplayFailed(AdError error)
        {
            mediator.LogError($"Failed to show {format.Name}Video with id {unitId}");
            _ended.TrySetResult(AdShowResult.MediatorError(error.ToString()));
        }
    }
}
