namespace Dodirov.Core;

/// <summary>A chest that fills by a point for every win, and can be opened when it is full.</summary>
public sealed class ProgressChestProcessor(
    AnalyticsService analytics,
    CommonProfile profile,
    RemoteConfigService remoteConfig
) : IDoubleBonusProcessor
{
    public const string ConfigFeatureId = "progress_chest_config";

    private readonly RewardTable<ProgressChestModel> _table = new(
        remoteConfig,
        ConfigFeatureId,
        profile.ProgressChestGrade
    );
    private readonly ReactiveProperty<int> _runningFills = new();

    public bool IsAvailable => GetCurrentModel() is { } chest && profile.ProgressChestPoints.Value >= chest.Capacity;

    public ProgressChestModel? GetCurrentModel() => _table.Current;

    public void AddProgress()
    {
        if (GetCurrentModel() is { } chest)
            profile.ProgressChestPoints.Value = Math.Max(
                0,
                Math.Min(profile.ProgressChestPoints.Value + 1, chest.Capacity)
            );
    }

    public void TrackImpression() => analytics.LogEvent(new ProgressChestEvent());

    public void ModifyProducts(IReadOnlyList<ProductDef> products) => _table.AddRewardsTo(products);

    /// <summary>Empties the chest, but not before the player has seen it fill.</summary>
    public async Task OnApplied()
    {
        using (InputUtility.DisableEventSystem())
            await Wait.Until(() => _runningFills.Value == 0);

        profile.ProgressChestPoints.Value = 0;
        profile.ProgressChestLastProgress.Value = 0;
        if (GetCurrentModel() is not null)
            profile.ProgressChestGrade.Value = Math.Clamp(profile.ProgressChestGrade.Value + 1, 0, _table.Count);
    }

    /// <summary>Held by a widget while it animates the fill.</summary>
    internal IDisposable BeginFill() => new DisposableCounter(_runningFills);
}
