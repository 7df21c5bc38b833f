/*
 * Drives a button that shows either the wait for the daily gift or a claim label. Construct stores
 * the processor and lets the base class offer the campaign, which hides the node when the gift
 * table has no row. Update then compares the processor's state with what was last shown, and
 * touches the animator and the text only on a change.
 */
namespace Dodirov.Core;

/// <summary>The gift's button, which counts down to the next gift.</summary>
public sealed class DailyGiftController : RewardWidget
{
    private const int HoursInDay = 24;

    private DailyGiftProcessor? _processor;
    private ILocalizer _localizer = null!;
    private bool _canClaim;
    private long? _shownSeconds;

    public string ClaimKey { get; init; } = StoreItem.GetLabel;

    protected override bool HasReward => _processor?.GetCurrentModel() is not null;

    /// <summary>Days and hours, rounded up, from one day on; below that a clock whose digits keep their places.</summary>
    public static string GetFormattedTimer(TimeSpan timeLeft)
    {
        if (timeLeft.Days >= 1)
        {
            // The total is rounded up before it is split, so 1 day and 23.5 hours becomes 48 hours
            // and shows as "2d 0h".
            var (days, hours) = Math.DivRem((int)Math.Ceiling(timeLeft.TotalHours), HoursInDay);
            return $"{days}d {hours}h";
        }

        var clock = $"{Digits(timeLeft.Minutes)}:{Digits(timeLeft.Seconds)}";
        return timeLeft.Hours == 0 ? clock : $"{Digits(timeLeft.Hours)}:{clock}";

        static string Digits(int value) => $"<mspace=0.65em>{value:D2}</mspace>";
    }

    protected override void Update()
    {
        if (_processor is null)
            return;

        if (_canClaim != _processor.IsAvailable)
            ShowClaimable(_canClaim = !_canClaim);
        ShowTimeLeft(_processor.NextTimeLeft);
    }

    private void Construct(
        [Id(BaseApp.DailyGiftId)] DailyGiftProcessor processor,
        RuduziraService campaigns,
        ILocalizer localizer
    )
    {
        (_processor, _localizer) = (processor, localizer);
        if (TryOffer(campaigns, RuduziraConfig.DailyGiftEvent))
            ShowTimeLeft(processor.NextTimeLeft);
    }

    private void ShowTimeLeft(TimeSpan timeLeft)
    {
        var isWaiting = timeLeft > TimeSpan.Zero;
        // -1 stands for the claim label, which keeps it apart from the last part-second: 0.4 s
        // left gives 0 and still shows a clock of zeros.
        var seconds = isWaiting ? (long)timeLeft.TotalSeconds : -1;
        if (seconds == _shownSeconds)
            return;

        _shownSeconds = seconds;
        Counter.Value = isWaiting ? GetFormattedTimer(timeLeft) : _localizer.Translate(ClaimKey);
    }
}
