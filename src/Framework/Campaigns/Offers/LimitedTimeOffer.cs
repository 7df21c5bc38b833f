/*
 * A press starts the click sound and the campaign request without waiting for either. The campaign
 * is requested for the offer's spot, and its result goes to ProcessCampaignResult, an empty hook
 * for subclasses. Construct has to supply the services first.
 */
using Dodirov.Ruduzira;

namespace Dodirov.Core;

/// <summary>The badge of a limited-time offer: it counts the offer down, and runs its campaign when pressed.</summary>
public class LimitedTimeOffer : LimitedTimeOfferBase
{
    private RuduziraService _campaigns = null!;
    private AudioService _audio = null!;
    private ILocalizer _localizer = null!;

    protected override void OnButtonClick()
    {
        _audio.PlaySound(CommonSounds.DefaultClick).Forget();
        RunCampaign().Forget();
    }

    /// <summary>
    /// The short form is used below one full day: 23 hours left gives isShort true, 25 hours gives
    /// false.
    /// </summary>
    protected override string GetFormattedTimer() =>
        _localizer.Translate(OfferTimeLeft, isShort: OfferTimeLeft.Days < 1);

    protected virtual void ProcessCampaignResult(CampaignResult result) { }

    private void Construct(RuduziraService campaigns, AudioService audio, ILocalizer localizer) =>
        (_campaigns, _audio, _localizer) = (campaigns, audio, localizer);

    private async Task RunCampaign() => ProcessCampaignResult(await _campaigns.RequestCampaign(Offer?.Spot));
}
