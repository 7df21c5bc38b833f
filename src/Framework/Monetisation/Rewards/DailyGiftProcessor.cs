/*
 * Keeps the gift's grade and next date in the profile, and takes its contents and wait from the
 * remote table. Initialize starts the first wait once the remote config has loaded; after a claim,
 * OnApplied moves to the next grade and starts its wait.
 */
namespace Dodirov.Core;

/// <summary>A gift that can be claimed whenever its wait has run out on the trusted clock.</summary>
public sealed class DailyGiftProcessor(
    AnalyticsService analytics,
    NetworkTimeService time,
    CommonProfile profile,
    RemoteConfigService remoteConfig
) : IDoubleBonusProcessor, IInitializable
{
    public const string ConfigFeatureId = "daily_gift_config";

    private readonly RewardTable<DailyGiftModel> _table = new(remoteConfig, ConfigFeatureId, profile.DailyGiftGrade);

    public DateTime NextDate => profile.DailyGiftAvailableDate.Value ?? DateTime.MinValue;

    /// <summary>Negative when the gift is overdue.</summary>
    public TimeSpan NextTimeLeft => NextDate - time.UtcNow;

    public bool IsAvailable => NextDate <= time.UtcNow && time.IsNetworkTimeProtected.Value;

    public void Initialize() => StartFirstWait().Forget();

    public DailyGiftModel? GetCurrentModel() => _table.Current;

    public void TrackImpression() => analytics.LogEvent(new DailyGiftEvent());

    public void ModifyProducts(IReadOnlyList<ProductDef> products) => _table.AddRewardsTo(products);

    public Task OnApplied()
    {
        // The grade must rise before StartWait, which reads the wait from the current row: after a
        // claim at grade 1, the Time of grade 2 applies.
        profile.DailyGiftGrade.Value++;
        StartWait();
        return Task.CompletedTask;
    }

    private async Task StartFirstWait()
    {
        await remoteConfig.LoadAwaiter();
        // A date already in the profile is kept, so a restart does not begin the wait again.
        if (profile.DailyGiftAvailableDate.Value is null)
            StartWait();
    }

    private void StartWait()
    {
        if (GetCurrentModel() is { } gift)
            profile.DailyGiftAvailableDate.Value = time.UtcNow.AddSeconds(gift.Time);
    }
}
