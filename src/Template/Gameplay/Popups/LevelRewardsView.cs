namespace Dodirov.Core.Templates.LevelBased;

/// <summary>Shows what a won level pays, or something in its place if it pays nothing.</summary>
public sealed class LevelRewardsView : Component
{
    private CommonConfig _config = null!;
    private ILocalizer _localizer = null!;

    /// <summary>Inactive at first. Rewards beyond the last slot are paid, but not shown.</summary>
    public required IReadOnlyList<Slot> Slots { get; init; }

    public required Node Placeholder { get; init; }

    public void Show(IEnumerable<RewardModel> rewards)
    {
        var payable = rewards.Where(reward => _config.GetCurrencySettings(reward.Id) is not null).ToList();
        Placeholder.Active = payable.Count == 0;
        foreach (var (slot, reward) in Slots.Zip(payable))
            Fill(slot, reward);
    }

    private void Construct(CommonConfig config, ILocalizer localizer) => (_config, _localizer) = (config, localizer);

    private void Fill(Slot slot, RewardModel reward)
    {
        var nameKey = $"reward.{reward.Id}";
        slot.Root.Active = true;
        slot.Amount.Value = $"+{reward.Count}";
        slot.Name.Value = _localizer.HasTranslate(nameKey) ? _localizer.Translate(nameKey) : reward.Id;
        slot.Icon.SetSpriteReference(_config.GetCurrencySettings(reward.Id)?.DefaultIcon).Forget();
    }

    /// <summary>The place of one reward.</summary>
    public sealed record Slot(Node Root, Image Icon, Text Amount, Text Name);
}
