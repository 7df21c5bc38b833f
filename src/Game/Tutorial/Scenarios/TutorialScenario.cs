namespace Dodirov.Vedudarer.Game;

/// <summary>A tutorial at run time: steps that begin one after another, each when the manager lets it.</summary>
public abstract class TutorialScenario(
    ITutorialManager tutorialManager,
    TutorialInfo info,
    CancellationToken cancellationToken
)
{
    private StopSignal? _isApply;

    public event Action<TutorialScenario>? OnComplete;

    public abstract TutorialType Type { get; }

    /// <summary>The popups that do not hold this scenario's steps back.</summary>
    public abstract Type[] ApplyExceptionPopups { get; }

    public TutorialInfo Info => info;

    /// <summary>The step that waits for its turn or runs.</summary>
    public TutorialStep? CurrentStep { get; private set; }

    /// <summary>The steps that have not begun.</summary>
    protected Queue<TutorialStep> Steps { get; } = [];

    protected ITutorialManager TutorialManager => tutorialManager;

    protected CancellationToken CancellationToken => cancellationToken;

    /// <summary>An override calls the base, fills <see cref="Steps"/> and then calls <see cref="ApplyAsync"/>.</summary>
    public virtual void Apply() => _isApply = new StopSignal(cancellationToken);

    public virtual bool CanApply() => true;

    public void CompleteTutorial() => OnComplete?.Invoke(this);

    public virtual void Dispose()
    {
        _isApply?.Raise();
        _isApply = null;
        DropRemainingSteps();
        DropCurrentStep();
    }

    /// <summary>Sets the steps going. Those that need no wait run inside this call.</summary>
    protected virtual void ApplyAsync() =>
        RunSteps(_isApply ?? throw new InvalidOperationException($"{GetType().Name} has not been applied.")).Forget();

    protected virtual void RecordStep(TutorialStep step) { }

    protected virtual void RecordCompletion() { }

    /// <summary>The scenario then completes as soon as its current step ends.</summary>
    protected void DropRemainingSteps()
    {
        while (Steps.TryDequeue(out var step))
            step.Dispose();
    }

    private async Task RunSteps(StopSignal stop)
    {
        while (Steps.TryDequeue(out var step))
        {
            CurrentStep = step;
            if (!await stop.Race(tutorialManager.CanApplyStep(step, this)))
                return;

            RecordStep(step);
            if (!await stop.Race(step.Apply()))
                return;

            DropCurrentStep();
        }

        RecordCompletion();
        CompleteTutorial();
        _isApply = null;
    }

    private void DropCurrentStep()
    {
        CurrentStep?.Dispose();
        CurrentStep = null;
    }
}
