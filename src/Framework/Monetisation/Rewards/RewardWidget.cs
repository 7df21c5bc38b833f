namespace Dodirov.Core;

/// <summary>A button of the home screen that asks for a reward's campaign. Without the reward's remote table it is not shown.</summary>
public abstract class RewardWidget : Component
{
    public const string ActivateTrigger = "Activate";
    public const string DeactivateTrigger = "Deactivate";

    public required Text Counter { get; init; }

    public required Button Button { get; init; }

    /// <summary>Is told by the two triggers whether the reward can be claimed.</summary>
    public Animator? Animator { get; init; }

    protected abstract bool HasReward { get; }

    public void SetActive(bool value) => Node.Active = value && HasReward;

    /// <summary>Answers false, and hides the widget, when there is no reward to offer.</summary>
    protected bool TryOffer(RuduziraService campaigns, string spot)
    {
        if (!HasReward)
            return Node.Active = false;

        // The store's campaign lives on while its page slides away, and the service refuses a second one of its kind with an
        // error; a tap in that moment is as if the button were not there yet.
        Button
            .Clicked.Where(_ => !campaigns.AnyCampaignInProgress)
            .Subscribe(_ => campaigns.RequestCampaign(spot).Forget())
            .DisposeWith(this);
        return true;
    }

    protected void ShowClaimable(bool canClaim)
    {
        Animator?.ResetTrigger(canClaim ? DeactivateTrigger : ActivateTrigger);
        Animator?.SetTrigger(canClaim ? ActivateTrigger : DeactivateTrigger);
    }
}
