/*
 * Lets flying icons close the gap between a counter and its balance.
 * RegisterResourceRefillObjectTarget ties the balance to OnCurrenciesChange; a rise queues the
 * counter's settings in _flights, and the first entry starts VisualizeRefillingAnimation, which
 * runs Fly for one entry after another. Fly makes a preview icon unless ShowPreviewObject has
 * already made one, and MoveIcons then sends it to the counter with its followers. Flights and
 * announced previews share the token of _module, which OnModuleUnloaded cancels and replaces.
 */
namespace Dodirov.Core;

/// <summary>
/// Shows every rise of a balance as a flight of icons to the currency's counter. Flights play one at a time, and hold
/// back the pointer and the back key.
/// </summary>
public sealed class RefillService(
    Wallet wallet,
    Container container,
    IModuleHistory modules,
    [Id(BaseApp.GamePopupsRootId)] RectNode popupsRoot,
    CommonConfig config,
    IPlatformNavigationStack navigationStack,
    AddressablesService assets
) : Service
{
    private readonly RefillBackgroundController _background = new(config, assets);
    private readonly Dictionary<string, RefillingSettings> _targets = [];
    /// <summary>
    /// A currency may have several entries; each flight uses up the oldest one.
    /// </summary>
    private readonly List<(string Currency, float Seconds)> _delays = [];

    /// <summary>The running flight stays at the head until it has ended.</summary>
    private readonly Queue<RefillingSettings> _flights = [];
    private CancellationTokenSource _module = new();
    private bool _showBackgroundDuringVisualization;

    public bool InProgress => _flights.Count > 0 || _background.IsBackgroundShowing;

    /// <summary>A currency has one counter: the newest takes over.</summary>
    public void RegisterResourceRefillObjectTarget(RefillTarget target)
    {
        var settings = new RefillingSettings(target);
        // If the replaced counter still has a flight in the queue, its settings are left alone
        // here, and EndFlight resets them after that flight.
        if (_targets.Remove(settings.Currency, out var replaced) && !_flights.Contains(replaced))
            replaced.Reset();
        _targets[settings.Currency] = settings;

        // Comes after the entry in _targets, because OnCurrenciesChange ignores settings that are
        // not current, and a value delivered while subscribing would be dropped.
        var balance = wallet.Currencies.Get(settings.Currency).Subscribe(value => OnCurrenciesChange(settings, value));
        AddDisposer(balance);
        target.DestroyRefillTarget.Subscribe(_ =>
        {
            Disposers.Remove(balance);
            settings.Reset();
            // A newer counter may have taken the currency over, and its entry must survive the end
            // of the old one.
            if (IsCurrent(settings))
                _targets.Remove(settings.Currency);
        });
    }

    /// <summary>Announces a coming rise with an icon that moves between two points of the world, and waits there for its flight.</summary>
    public Task ShowPreviewObject(
        string currency,
        int count,
        Curve speedCurve,
        Curve xPositionCurve,
        Curve yPositionCurve,
        bool visualize,
        bool showCounter,
        float instancePreviewDelay,
        Vector3 startPreviewPosition,
        Vector3 finishPreviewPosition,
        float duration,
        bool showBackground,
        bool showBackgroundDuringVisualization
    )
    {
        // Without a counter there is nowhere to fly to, so the announcement is dropped and the
        // caller does not wait.
        if (!_targets.TryGetValue(currency, out var settings))
            return Task.CompletedTask;

        _showBackgroundDuringVisualization = showBackgroundDuringVisualization;
        if (showBackground)
            ShowBackground(settings);

        var path = new PreviewPath(
            startPreviewPosition,
            finishPreviewPosition,
            instancePreviewDelay,
            duration,
            speedCurve,
            xPositionCurve,
            yPositionCurve
        );
        return Announce(settings, count, path, visualize, showCounter);
    }

    /// <summary>The currency's next flight waits this long before its icons leave.</summary>
    public void SetCurrencyDelay(string currency, float seconds) => _delays.Add((currency, seconds));

    /// <summary>
    /// Takes back the previews and delays of a currency whose announced rise will not come, so that the screen and the next
    /// flight are as if they had never been asked for. Once the rise has come they belong to its flight, and stay.
    /// </summary>
    public void WithdrawPreviews(string currency)
    {
        if (_flights.Any(flight => flight.Currency == currency))
            return;

        _delays.RemoveAll(delay => delay.Currency == currency);
        _targets.GetValueOrDefault(currency)?.Withdraw();
    }

    public void SetStartPosition(string currency, Vector3 position) =>
        _targets.GetValueOrDefault(currency)?.StartPosition = position;

    protected override Task InitializeAsync()
    {
        modules.OnModuleUnloaded += OnModuleUnloaded;
        return Task.CompletedTask;
    }

    protected override void Terminate()
    {
        modules.OnModuleUnloaded -= OnModuleUnloaded;
        base.Terminate();
    }

    /// <summary>
    /// Icons that follow the preview. With 10 per icon and a count of 35, (35 - 1) / 10 allows 3: a
    /// maximum of 5 gives 3, a maximum of 2 gives 2. The early 0 is needed because a count of 5
    /// would make the upper bound 0, below the lower bound of 1, and Clamp would throw.
    /// </summary>
    private static int CountExtraIcons(RefillingSettings settings, int perOne) =>
        settings.Count <= perOne
            ? 0
            : Math.Clamp(settings.RefillTarget.InstanceMaxCount, 1, (settings.Count - 1) / perOne);

    private static async Task MoveIcon(
        RefillingSettings settings,
        RefillObject icon,
        RefillObject preview,
        float delay,
        CancellationToken token
    )
    {
        _ = icon.ShowScalableAsync(delay).For(icon);
        await icon.ShowMovableAsync(delay)
            .For(icon)
            .KillOn(token)
            .OnStart(() =>
            {
                // The preview's number falls as each follower leaves: 35 goes to 25, 15 and 5 with
                // three followers of 10.
                if (icon != preview)
                    preview.RemoveAmount(icon.RefillPerOne);
            });
        // An icon that was destroyed or called off has not arrived, so the counter is not told of
        // it.
        if (icon.IsDestroyed || token.IsCancellationRequested)
            return;

        icon.Node.Destroy();
        settings.RefillTarget.OnResourceRefillObjectFinished(icon);
    }

    private bool IsCurrent(RefillingSettings settings) => _targets.GetValueOrDefault(settings.Currency) == settings;

    private void OnCurrenciesChange(RefillingSettings settings, int value)
    {
        var target = settings.RefillTarget;
        // A replaced or inactive counter does not react, and neither does one that is already
        // heading for this value.
        if (!IsCurrent(settings) || !target.Node.IsActiveInScene || value == target.TargetCount)
            return;

        target.UpdateTargetCount(value);
        // Measured from CurrentCount, not from the last target: at 100, a balance of 150 gives 50,
        // and a further rise to 170 gives 70 if CurrentCount is still 100. A balance of 90 gives
        // -10, and the counter is set without a flight.
        settings.Count = value - target.CurrentCount;
        if (settings.Count <= 0)
        {
            target.UpdateCurrentCount(value);
            return;
        }

        // A preview that is already out takes on the real amount of the rise.
        settings.RefillPreviewSettings?.RefillObject.SetValue(settings.Count);
        _flights.Enqueue(settings);
        // A longer queue means that the loop is already running and will reach the new entry
        // itself.
        if (_flights.Count == 1)
            VisualizeRefillingAnimation(_module.Token).Forget();
    }

    private async Task VisualizeRefillingAnimation(CancellationToken token)
    {
        // Disposed on every way out, including cancellation, so input always comes back.
        using var holds = new CompositeDisposable();
        // Peeked and not dequeued: an empty queue during a flight would let OnCurrenciesChange
        // start a second loop.
        while (_flights.TryPeek(out var settings))
        {
            try
            {
                // Settings can be queued twice by two quick rises, so an entry may have neither a
                // count nor a preview left, or its counter may be gone. Such an entry is passed
                // over.
                if (
                    settings
                    is { RefillTarget.IsDestroyed: false }
                        and ({ Count: > 0 } or { RefillPreviewSettings: not null })
                )
                {
                    HoldInput(holds);
                    await Fly(settings, token);
                }
            }
            catch (Exception exception) when (exception is not OperationCanceledException)
            {
                // A failed flight is ended and dequeued like the others, so it does not block
                // those behind it.
                LogException(exception);
            }

            // The end of the module has cleared everything, and the queue may already be the next module's.
            if (token.IsCancellationRequested)
                return;

            EndFlight(settings);
            _flights.Dequeue();
        }

        _background.HideBackground().Forget();
    }

    private void HoldInput(CompositeDisposable holds)
    {
        // Taken by the first flight that really plays and kept for the rest of the queue, so input
        // does not return between two flights.
        if (holds.Count > 0)
            return;

        holds.Add(InputUtility.DisableEventSystem());
        holds.Add(navigationStack.Subscribe(_ => { }));
    }

    private async Task Fly(RefillingSettings settings, CancellationToken token)
    {
        var target = settings.RefillTarget;
        // A flight that nobody announced dims the screen in any case; an announced one follows the
        // wish given to ShowPreviewObject.
        _showBackgroundDuringVisualization |= settings.RefillPreviewSettings is null;
        if (_showBackgroundDuringVisualization)
            ShowBackground(settings);
        _background.ShowMask(target);

        if (settings.RefillPreviewSettings is null)
            await ShowPreview(
                settings,
                () => settings.Count,
                PreviewPath.DefaultOf(target),
                visualize: true,
                showCounter: true,
                token
            );
        if (settings.RefillPreviewSettings is { IsVisualizing: true } announced)
        {
            announced.CompletePreview();
            await Wait.Yield(token);
        }

        await TryDelayCurrency(settings.Currency, token);
        // There is no icon if the counter was destroyed during the preview's delay.
        if (settings.RefillPreviewSettings?.RefillObject is { } preview)
            await MoveIcons(settings, preview, token);
    }

    private async Task Announce(
        RefillingSettings settings,
        int count,
        PreviewPath path,
        bool visualize,
        bool showCounter
    )
    {
        // An announced preview ends with the module or when the settings call off their
        // announcements. WasCanceled turns either into a normal end, so whoever awaits
        // ShowPreviewObject sees no exception.
        using var announcement = CancellationTokenSource.CreateLinkedTokenSource(_module.Token, settings.Announcements);
        await ShowPreview(settings, () => count, path, visualize, showCounter, announcement.Token).WasCanceled();
    }

    /// <summary>The count is asked for after the delay, in which the balance may rise further.</summary>
    private async Task ShowPreview(
        RefillingSettings settings,
        Func<int> count,
        PreviewPath path,
        bool visualize,
        bool showCounter,
        CancellationToken token
    )
    {
        await Wait.Seconds(path.Delay, token);
        if (settings.RefillTarget.IsDestroyed)
            return;

        var icon = settings.CreateIcon(container, popupsRoot, path.Start, RefillObject.PreviewNumber);
        // The start is read before StartPosition is overwritten with the finish: the preview comes
        // to rest there, and the flight and its followers leave from that point. Z is the icon's
        // own, so the move stays in its plane.
        var (start, finish) = (icon.StartPosition, path.Finish with { Z = icon.StartPosition.Z });
        settings.StartPosition = icon.StartPosition = finish;
        settings.RefillPreviewSettings = new RefillPreviewSettings(icon, visualize);
        icon.CounterEnabled(showCounter);
        // A new icon counts from 0, so adding sets the number, without the pop that SetValue plays
        // on a change.
        icon.AddAmount(count());

        var move = icon.AnimationObject.MoveItem(start, finish, path.Duration, path.Speed, path.XOffset, path.YOffset);
        await Task.WhenAll(icon.ShowInstanceAnimation(), move.For(icon).KillOn(token).Task);
        // A killed move may end without an exception; throwing here keeps Fly from sending off
        // icons after the module has ended.
        token.ThrowIfCancellationRequested();
    }

    private Task MoveIcons(RefillingSettings settings, RefillObject preview, CancellationToken token)
    {
        var target = settings.RefillTarget;
        var extraIcons = CountExtraIcons(settings, preview.RefillPerOne);
        List<Task> moves = [];
        for (var number = 0; number < extraIcons; number++)
        {
            var icon = settings.CreateIcon(container, popupsRoot, settings.StartPosition, number);
            // With a StartMoveDelay of 0.1, an InstanceDelay of 0.05 and three followers, these
            // leave at 0, 0.15 and 0.3 seconds, and the preview at 0.1 * 3 = 0.3.
            moves.Add(
                MoveIcon(settings, icon, preview, (target.StartMoveDelay + target.InstanceDelay) * number, token)
            );
        }

        moves.Add(MoveIcon(settings, preview, preview, target.StartMoveDelay * extraIcons, token));
        return Task.WhenAll(moves);
    }

    private async Task TryDelayCurrency(string currency, CancellationToken token)
    {
        // Find gives a default tuple when nothing matches, and its null Currency is what tells the
        // two cases apart.
        var delay = _delays.Find(entry => entry.Currency == currency);
        if (delay.Currency is null)
            return;

        await Wait.Seconds(delay.Seconds, token);
        _delays.Remove(delay);
    }

    private void ShowBackground(RefillingSettings settings) =>
        _background.ShowBackground(popupsRoot, settings.RefillTarget).Forget();

    private void EndFlight(RefillingSettings settings)
    {
        settings.Reset();
        _background.HideMask(settings.Currency);
    }

    private void OnModuleUnloaded(Container module)
    {
        // The new source is in place before the old one is cancelled, because Cancel can resume
        // waiting code at once, and a flight started from there needs a live token.
        var ended = _module;
        _module = new CancellationTokenSource();
        ended.Cancel();

        // The union also reaches counters that were replaced while their flight was queued, and
        // takes settings found in both only once.
        foreach (var settings in _flights.Union(_targets.Values))
            EndFlight(settings);
        _flights.Clear();
        _background.HideBackground().Forget();
    }

    private sealed record PreviewPath(
        Vector3 Start,
        Vector3 Finish,
        float Delay,
        float Duration,
        Curve Speed,
        Curve XOffset,
        Curve YOffset
    )
    {
        public static PreviewPath DefaultOf(RefillTarget target) =>
            new(
                target.DefaultPreviewStartPosition,
                target.DefaultPreviewFinishPosition,
                target.PreviewStartDelay,
                target.PreviewDuration,
                target.PreviewSpeedCurve,
                target.PreviewXPositionCurve,
                target.PreviewYPositionCurve
            );
    }
}
