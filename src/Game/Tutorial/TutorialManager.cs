/*
 * Runs scenarios from the entries of the tutorial profile. Initialize resumes the active entries
 * and then starts those that are due, and each completion saves the profile and looks for due
 * entries again. Scenarios call CanApplyStep to be held back by popups and by the one priority
 * that a tutorial may hold. Dispose, which the profile's freeze event also triggers, stops every
 * scenario in the list.
 */
namespace Dodirov.Vedudarer.Game;

/// <summary>Starts the tutorials that are due, and makes their steps wait for popups and for each other.</summary>
public abstract class TutorialManager(TutorialProfile profile, PanelHelper popupHelper) : ITutorialManager
{
    private readonly List<TutorialScenario> _tutorials = [];
    /// <summary>
    /// Null while no tutorial holds the priority.
    /// </summary>
    private TutorialType? _priorityTutorial;

    public event Action<TutorialScenario>? OnTutorialCompleted;

    /// <summary>A tutorial that was left unfinished starts over from its first step.</summary>
    public virtual void Initialize()
    {
        profile.OnFreezeProgress += Dispose;
        foreach (var info in profile.Tutorials.FindAll(info => info.IsActive))
            StartScenario(info);
        StartDueTutorials();
    }

    public virtual void Dispose()
    {
        profile.OnFreezeProgress -= Dispose;
        foreach (var scenario in _tutorials)
        {
            // Unsubscribed first, so that nothing raised during disposal can start another
            // tutorial while the list is walked.
            scenario.OnComplete -= OnScenarioComplete;
            scenario.Dispose();
        }

        _tutorials.Clear();
    }

    public virtual async Task CanApplyStep(TutorialStep step, TutorialScenario scenario)
    {
        var (exceptions, token) = (scenario.ApplyExceptionPopups, step.CancellationToken);
        if (!await Polling.While(() => popupHelper.IsAnyPopupShown(exceptions), token))
            return;

        // With the priority held by Moves, a priority step of FirstLevel waits here while one of
        // Moves goes on. With no holder the poll ends at once.
        if (step is PriorityTutorialStep priorityStep && priorityStep.TutorialType != _priorityTutorial)
            await Polling.While(HasPriority, token);
    }

    /// <summary>
    /// The first holder keeps the priority: a second request is only logged, even one for the same
    /// type.
    /// </summary>
    public virtual void SetPriorityTutorial(TutorialType type)
    {
        if (HasPriority())
            EngineLog.Error($"Already has priority for type {GetCurrentPriorityTutorial()}!");
        else
            _priorityTutorial = type;
    }

    /// <summary>
    /// Only the type that holds the priority can release it. Any other call is logged and changes
    /// nothing.
    /// </summary>
    public virtual void RemovePriorityTutorial(TutorialType type)
    {
        if (!HasPriority())
            EngineLog.Error("Not found not one priority!");
        else if (GetCurrentPriorityTutorial() != type)
            EngineLog.Error($"Not found priority for type {type}!");
        else
            _priorityTutorial = null;
    }

    public bool HasPriority() => _priorityTutorial is not null;

    public TutorialType GetCurrentPriorityTutorial() =>
        _priorityTutorial ?? throw new InvalidOperationException("No tutorial holds the priority.");

    /// <summary>None for a tutorial that is not played in this scene.</summary>
    protected abstract TutorialScenario? GetTutorialScenario(TutorialInfo info);

    private void StartDueTutorials()
    {
        foreach (var info in profile.Tutorials.Where(IsDue))
            StartScenario(info);
    }

    /// <summary>A scenario whose first step a popup holds back is running, though its entry is not active yet.</summary>
    private bool IsDue(TutorialInfo info) =>
        info is { Completed: false, IsActive: false }
        && !_tutorials.Exists(scenario => scenario.Info == info)
        && profile.Tutorials.TrueForAll(other => other.Completed || !info.RequestedTypes.Contains(other.Type));

    private void StartScenario(TutorialInfo info)
    {
        // An entry without a scenario here is not listed, so it stays due and is asked for again
        // in each pass.
        if (GetTutorialScenario(info) is not { } scenario)
            return;

        scenario.OnComplete += OnScenarioComplete;
        // Listed and subscribed before Apply, so that a scenario which completes at once is still
        // heard and IsDue does not start it twice.
        _tutorials.Add(scenario);
        scenario.Apply();
    }

    private void OnScenarioComplete(TutorialScenario scenario)
    {
        OnTutorialCompleted?.Invoke(scenario);
        profile.Save();
        // An entry that requested only the tutorial just completed becomes due here.
        StartDueTutorials();
    }
}
