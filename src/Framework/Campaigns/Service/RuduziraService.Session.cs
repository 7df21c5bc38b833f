using Dodirov.Ruduzira;

namespace Dodirov.Core;

// The start of a session, and the player's returns to the app.
public sealed partial class RuduziraService : ISessionStartCampaign
{
    public bool SessionStarted { get; private set; }

    /// <summary>Runs once in a run of the app. The very first launch asks a spot of its own.</summary>
    public Task<CampaignResult> RequestSessionStartCampaign()
    {
        if (SessionStarted)
            return Task.FromResult(CampaignResult.None);

        SessionStarted = true;
        if (!profile.ConsentGivenEventSent.Value)
        {
            profile.ConsentGivenEventSent.Value = true;
            return RequestCampaign(config.ConsentGivenEvent);
        }

        var parameters = AwayTimeFor(config.SessionStartedEvent);
        profile.PauseTime = null;
        return RequestCampaign(config.SessionStartedEvent, parameters);
    }

    Task ISessionStartCampaign.RequestSessionStartCampaign() => RequestSessionStartCampaign();

    /// <summary>The parameter that tells a spot how long the player was away; none when the app was never paused.</summary>
    internal Dictionary<string, object?>? AwayTimeFor(string spot)
    {
        if (SecondsAway() is not { } seconds)
            return null;

        if (seconds < 0)
            LogError($"Trying to send {spot} but away time less than 0. Probably time change detected. Set it to 0");
        return new() { [config.AwayTimeParam] = Math.Max(0, seconds) };
    }

    private int? SecondsAway() => (int?)(Clock.UtcNow - profile.PauseTime)?.TotalSeconds;

    /// <summary>A short absence during a campaign is the campaign's own advert or link, and needs no refresh.</summary>
    private void FocusGainedHandler()
    {
        if (AnyCampaignInProgress && !(SecondsAway() > config.ForceSyncOnFocusAfter))
            return;

        networkTime.MarkAsUnprotected();
        RuduziraManager.Sync();
    }
}
