/*
 * Reports each player action in two parts: Track refreshes the user properties and logs the event,
 * then a campaign is requested for the matching spot. Most operations are one call to Report,
 * which joins the two and passes the request through OrNone, where an exception becomes
 * CampaignResult.None. CampaignResultHandler wraps such an operation with the error popup and its
 * retries. Construct has to supply the progress service before the first operation, since the
 * level mode is read on every one of them.
 */
using static Dodirov.Core.Templates.LevelBased.LevelBasedEvents;
using Spots = Dodirov.Core.Templates.LevelBased.LevelBasedEvents;

namespace Dodirov.Core.Templates.LevelBased;

/// <summary>Turns what the player does on the template's screens into an analytics event and a campaign request.</summary>
/// <remarks>An operation has logged its event when it returns; its task ends with the campaign, and never fails.</remarks>
public sealed class EventService(
    RuduziraService campaigns,
    CommonProfile commonProfile,
    AnalyticsService analytics,
    ProgressProfile progressProfile,
    [Id(BaseApp.ErrorPanelId)] IPanel<ErrorPanel> errorPanel,
    AdjustController attribution,
    ProgressConfig progressConfig
) : Service, IBeginable
{
    private ProgressService _progress = null!;
    /// <summary>
    /// Never reset, so the milestones are bound once in the life of this instance.
    /// </summary>
    private bool _areMilestonesBound;

    /// <summary>How the menu was last reached.</summary>
    public MenuSource MenuSource { get; set; }

    /// <summary>How the current level was started.</summary>
    public GameplaySource GameplaySource { get; set; }

    /// <summary>
    /// In Story mode the level being played is the one after those passed: with 4 passed, this is
    /// 5. In other modes RepeatLevel is already the number and nothing is added.
    /// </summary>
    private int CurrentLevelNumber =>
        _progress.CurrentLevelMode == ProgressService.LevelMode.Story
            ? commonProfile.PassedLevels.Value + 1
            : commonProfile.RepeatLevel.Value;

    /// <summary>
    /// Turns an index that counts from zero into a level number: index 9 gives 10.
    /// </summary>
    private int LevelNumberMax => progressProfile.LevelIndexMax.Value + 1;

    private int Attempts => progressProfile.LevelAttempts.Value;

    /// <summary>
    /// Built anew on each read, so an event holds the numbers of the moment it is reported. In
    /// Story mode, reporting after PassedLevels has gone up would name the next level.
    /// </summary>
    private LevelStanding Level => new(CurrentLevelNumber, LevelNumberMax, _progress.CurrentLevelMode);

    /// <summary>
    /// Without an event, the user properties are still refreshed and the campaign is still
    /// requested. The Spots prefix is needed because the plain name would mean this method.
    /// </summary>
    public Task<CampaignResult> MenuOpenWinScreen() => Report(null, Spots.MenuOpenWinScreen);

    public Task<CampaignResult> LevelOpen() =>
        Report(new LevelOpenEvent(Level, Attempts, GameplaySource), Spots.LevelOpen);

    public Task<CampaignResult> LevelStarted() => Report(new LevelStartedEvent(Level, Attempts), Spots.LevelStarted);

    public Task<CampaignResult> LevelCompleted() =>
        Report(new LevelCompletedEvent(Level, Attempts), Spots.LevelCompleted);

    public Task<CampaignResult> LevelFailed() => Report(new LevelFailedEvent(Level, Attempts), Spots.LevelFailed);

    public Task<CampaignResult> WinScreenOpen() => Report(new WinScreenOpen(), Spots.WinScreenOpen);

    public Task<CampaignResult> WinScreenNextLevel() => Report(new WinScreenNextLevelEvent(), Spots.WinScreenNextLevel);

    public Task<CampaignResult> WinScreenMenu() => Report(new WinScreenMenuEvent(), Spots.WinScreenMenu);

    public Task<CampaignResult> LoseScreenOpen() => Report(new LoseScreenOpenEvent(), Spots.LoseScreenOpen);

    public Task<CampaignResult> LoseScreenRestart() => Report(new LoseScreenRestartEvent(), Spots.LoseScreenRestart);

    public Task<CampaignResult> LoseScreenRevive() => Report(new LoseScreenReviveEvent(), Spots.LoseScreenRevive);

    public Task<CampaignResult> LoseScreenMenu() => Report(new LoseScreenMenuEvent(), Spots.LoseScreenMenu);

    public Task<CampaignResult> TaskScreenOpen() => Report(new TaskScreenOpenEvent(), Spots.TaskScreenOpen);

    public Task<CampaignResult> TaskScreenContinue() => Report(new TaskScreenContinueEvent(), Spots.TaskScreenContinue);

    public Task<CampaignResult> TaskScreenClose() => Report(new TaskScreenCloseEvent(), Spots.TaskScreenClose);

    public Task<CampaignResult> PauseScreenOpen() => Report(new PauseScreenOpenEvent(Level), Spots.PauseScreenOpen);

    public Task<CampaignResult> PauseScreenResume() =>
        Report(new PauseScreenResumeEvent(Level), Spots.PauseScreenResume);

    public Task<CampaignResult> PauseScreenRestart() =>
        Report(new PauseScreenRestartEvent(Level), Spots.PauseScreenRestart);

    public Task<CampaignResult> PauseScreenMenu() => Report(new PauseScreenMenuEvent(Level), Spots.PauseScreenMenu);

    /// <summary>
    /// Goes around Report because the campaign is chosen by its handle, not by a spot, and no level
    /// parameters are sent along.
    /// </summary>
    public Task<CampaignResult> PauseScreenPromo(CampaignHandle? handle)
    {
        Track(new PauseScreenPromoEvent(Level));
        return OrNone(() => campaigns.RequestCampaign(handle));
    }

    /// <summary>
    /// Opening and closing the settings is logged only; no campaign is requested, so there is
    /// nothing to await.
    /// </summary>
    public void SettingsOpen() => Track(new SettingsOpenEvent());

    public void SettingsClose() => Track(new SettingsCloseEvent());

    public Task<CampaignResult> HomeCoins() => Report(new HomeCoinsEvent(), Spots.HomeCoins);

    public Task<CampaignResult> RemoveAds() => Report(null, Spots.NoAds);

    public Task<CampaignResult> BubbleTap() => Report(new BubbleTappedEvent(), Spots.BubbleTap);

    public void UpdateUserAnalytics() =>
        analytics.LogUserProperties(
            new Dictionary<string, object>
            {
                ["game_mode"] = _progress.CurrentLevelMode.ToDescription(),
                ["level"] = CurrentLevelNumber,
                ["max_level"] = LevelNumberMax,
            }
        );

    /// <summary>Ties the won-levels total to its attribution milestones.</summary>
    /// <remarks>Every module begins this service again; a second binding would only pile up subscriptions.</remarks>
    public void Begin()
    {
        if (_areMilestonesBound)
            return;

        _areMilestonesBound = true;
        foreach (var milestone in progressConfig.GetMilestones())
            attribution.BindPropertyToEvent(progressProfile.LevelPassedTotal, milestone);
    }

    /// <summary>Runs one of the operations, and again for as long as it fails and the player asks to retry.</summary>
    public async Task<CampaignResult> CampaignResultHandler(Func<Task<CampaignResult>> campaign)
    {
        CampaignResult result;
        // Takes a function because a finished task cannot be run again. Each retry repeats the
        // whole operation, its event included: two failures and then a success log three events.
        // If the player closes the popup, the failed result is returned.
        do result = await campaign();
        while (await ErrorResultHandler(result) == ErrorPanel.Result.Retry);
        return result;
    }

    /// <summary>Shows the error popup if the request failed; any other result counts as closed at once.</summary>
    public async Task<ErrorPanel.Result> ErrorResultHandler(CampaignResult result)
    {
        // None, which OrNone returns after an exception, falls in this branch too, so an exception
        // brings up no popup and ends the retry loop.
        if (result is not (CampaignResult.NoInternet or CampaignResult.Failed))
            return ErrorPanel.Result.Closed;

        var popup = await errorPanel.LoadPanel();
        // Just two results get this far, so whatever is not NoInternet is Failed.
        return await popup.ShowAndWaitForResult(
            result == CampaignResult.NoInternet ? ErrorPanel.ErrorType.NoInternet : ErrorPanel.ErrorType.Failed
        );
    }

    private void Construct(ProgressService progress) => _progress = progress;

    private Task<CampaignResult> Report(AnalyticsEvent? action, string spot)
    {
        Track(action);
        // The cast gives null for a missing event and for one that is not a LevelEvent, such as
        // HomeCoinsEvent; the request then carries no parameters.
        return OrNone(() => campaigns.RequestCampaign(spot, (action as LevelEvent)?.CampaignParams));
    }

    private void Track(AnalyticsEvent? action)
    {
        // The properties go first, so that the event is logged under the current mode and level
        // numbers.
        UpdateUserAnalytics();
        if (action is not null)
            analytics.LogEvent(action);
    }

    /// <summary>Popups bind their buttons after a request, so a broken campaign must not reach them.</summary>
    private async Task<CampaignResult> OrNone(Func<Task<CampaignResult>> request)
    {
        try
        {
            // The request is started and awaited inside the try, which catches both an exception
            // thrown by the call itself and one from its task. Returning the task without awaiting
            // it would let the latter through.
            return await request();
        }
        catch (Exception exception)
        {
            LogException(exception);
            return CampaignResult.None;
        }
    }
}
