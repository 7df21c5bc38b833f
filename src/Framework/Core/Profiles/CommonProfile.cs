namespace Dodirov.Core;

/// <summary>The saved state that the framework's services share.</summary>
public sealed class CommonProfile : ProfileSection
{
    public override string Name => "Common";

    public DateTime FirstOpen { get; set; }

    /// <summary>When the app last lost focus or quit.</summary>
    [NoProgress]
    public DateTime? PauseTime { get; set; }

    public ReactiveProperty<GdprState> Gdpr { get; } = new();
    public ReactiveProperty<AttState> Att { get; } = new();
    public ReactiveProperty<NotificationAccessState> NotificationAccessGranted { get; } = new();
    public ReactiveProperty<bool> RateUsAccepted { get; } = new();

    /// <summary>The index of this start; a fresh install runs session 0.</summary>
    public ReactiveProperty<int> Session { get; } = new(-1);

    public ReactiveProperty<AudioState> Music { get; } = new();
    public ReactiveProperty<AudioState> Sounds { get; } = new();
    public ReactiveProperty<bool> LogsWidgetEnabled { get; } = new();
    public ReactiveProperty<bool> Vibrations { get; } = new(true);

    public ReactiveProperty<int> DailyGiftGrade { get; } = new();
    public ReactiveProperty<DateTime?> DailyGiftAvailableDate { get; } = new();

    public ReactiveProperty<float> ProgressChestLastProgress { get; } = new();
    public ReactiveProperty<int> ProgressChestSeenProgress { get; } = new();
    public ReactiveProperty<int> ProgressChestGrade { get; } = new();
    public ReactiveProperty<int> ProgressChestPoints { get; } = new();

    public ReactiveProperty<int> PassedLevels { get; } = new();

    /// <summary>The place in the list of levels that repeats once the story is over.</summary>
    public ReactiveProperty<int> RepeatLevel { get; } = new();

    public List<int> RepeatLevelChain { get; } = [];
    public int LevelsCount { get; set; } = -1;

    public ReactiveProperty<bool> SkipAds { get; } = new();
    public ReactiveProperty<int> RewardedVideoCounter { get; } = new();
    public ReactiveProperty<int> InterVideoCounter { get; } = new();

    public ReactiveProperty<OverlayModuleState> OverlayFpsState { get; } = new(OverlayModuleState.Background);
    public ReactiveProperty<OverlayModuleState> OverlayRamState { get; } = new(OverlayModuleState.Background);
    public ReactiveProperty<OverlayModuleState> OverlayAudioState { get; } = new(OverlayModuleState.Background);
    public ReactiveProperty<OverlayModuleState> OverlayAdvancedState { get; } = new(OverlayModuleState.Background);

    /// <summary>When each timer currency runs out, as a span counted from the start of the calendar in UTC.</summary>
    public Dictionary<string, ReactiveProperty<TimeSpan>> Timers { get; } = [];

    public Dictionary<string, ReactiveProperty<int>> Wallet { get; } = [];

    /// <summary>Seconds held back while the wallet caches its changes.</summary>
    public Dictionary<string, double> TimersCache { get; } = [];

    /// <summary>Amounts held back while the wallet caches its changes.</summary>
    public Dictionary<string, int> WalletCache { get; } = [];

    /// <summary>Currencies whose starting balance is settled, and which so never take a remote default again.</summary>
    public HashSet<string> UsedCurrencies { get; } = [];

    public ReactiveProperty<int> PurchasesCounter { get; } = new();
    public ReactiveProperty<bool> ConsentGivenEventSent { get; } = new();

    /// <summary>The backend of the campaigns SDK.</summary>
    public ReactiveProperty<Ruduzira.Environment> Env { get; } = new(Ruduzira.Environment.Staging);

    public HashSet<string> AdjustUniqueEventsSent { get; } = [];

    /// <summary>The count at which each repeatable attribution event was last sent.</summary>
    public Dictionary<string, int> AdjustRepeatableEventsSent { get; } = [];

    /// <summary>Forgets the currencies that a damaged file gave as null, so that they start anew.</summary>
    internal void DropNullBalances()
    {
        DropNulls(Wallet);
        DropNulls(Timers);
    }

    protected override void SectionCreated() =>
        Env.Value = BuildInfo.Environment switch
        {
            Environment.Staging => Ruduzira.Environment.Staging,
            Environment.Production => Ruduzira.Environment.Production,
            _ => Env.Value,
        };

    protected override void SectionLoaded()
    {
        if (BuildInfo.IsProductionRelease)
        {
            Env.Value = Ruduzira.Environment.Production;
            foreach (var overlay in new[] { OverlayFpsState, OverlayRamState, OverlayAudioState, OverlayAdvancedState })
                overlay.Value = OverlayModuleState.Off;
        }

        EndTemporaryMute(Music);
        EndTemporaryMute(Sounds);
    }

    private static void DropNulls<T>(Dictionary<string, T> map)
    {
        foreach (var (key, value) in map)
        {
            if (value is null)
                map.Remove(key);
        }
    }

    private static void EndTemporaryMute(ReactiveProperty<AudioState> audio)
    {
        if (audio.Value == AudioState.TemporaryMuted)
            audio.Value = AudioState.Enabled;
    }
}
