/*
 * Shows the chest's points as a bar and a counter. Construct subscribes to the points only if the
 * base class can offer the chest, and each value runs Fill, which tweens SetValue from the last
 * stored progress to the new share. Meanwhile Fill holds the processor's fill counter, and
 * OnApplied waits for that before it empties the chest.
 */
namespace Dodirov.Core;

/// <summary>The chest and its bar, which fills from where the player last saw it. Input is locked while it fills to the top.</summary>
public class ProgressChestController : RewardWidget
{
    private ProgressChestProcessor? _processor;
    private CommonProfile _profile = null!;
    private Tween? _tweener;

    public Slider? Slider { get; init; }

    public float FillAnimationDuration { get; init; } = 1;

    protected override bool HasReward => _processor?.GetCurrentModel() is not null;

    /// <summary>Shows a fill from 0 to 1.</summary>
    public virtual void SetValue(float value)
    {
        if (_processor?.GetCurrentModel() is not { Capacity: var capacity })
            return;

        Counter.Value = $"{(int)MathF.Round(capacity * value)}/{capacity}";
        Slider?.Value = value;
    }

    protected override void OnDestroyed() => _tweener?.Kill();

    private void Construct(
        [Id(BaseApp.ProgressChestId)] ProgressChestProcessor processor,
        RuduziraService campaigns,
        CommonProfile profile
    )
    {
        (_processor, _profile) = (processor, profile);
        if (TryOffer(campaigns, RuduziraConfig.ProgressChestEvent))
            profile.ProgressChestPoints.Subscribe(points => Fill(processor, points).Forget()).DisposeWith(this);
    }

    private async Task Fill(ProgressChestProcessor processor, int points)
    {
        if (processor.GetCurrentModel() is not { Capacity: var capacity })
            return;

        var start = Math.Clamp(_profile.ProgressChestLastProgress.Value, 0, 1);
        // With a capacity of 10, 3 points give 0.3. A capacity of zero or less counts as full and
        // is never divided by.
        var target = capacity <= 0 ? 1 : Math.Clamp((float)points / capacity, 0, 1);
        using var fill = processor.BeginFill();
        using var inputLock = processor.IsAvailable ? InputUtility.DisableEventSystem() : null;

        _tweener?.Kill();
        SetValue(start);
        // Stored before the tween runs, so if another change cuts this fill short, the next one
        // starts from this target.
        _profile.ProgressChestLastProgress.Value = target;
        // An empty target takes no time, so the bar drops to zero at once.
        _tweener = Tween
            .To(start, target, target == 0 ? 0 : FillAnimationDuration, SetValue)
            .WithEase(Ease.InOutExpo)
            .For(this)
            .OnComplete(() =>
            {
                ShowClaimable(processor.IsAvailable);
                _profile.ProgressChestSeenProgress.Value = (int)MathF.Ceiling(target);
            });
        await _tweener;
    }
}
