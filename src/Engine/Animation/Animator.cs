using AnimatorState = Dodirov.Engine.AnimatorController.AnimatorState;

namespace Dodirov.Engine;

/// <summary>
/// Plays the clips of a controller's states. Triggers act at the next step, in the order they were set,
/// and one that fits no transition then is dropped.
/// </summary>
public sealed class Animator : Component
{
    /// <summary>Ends a ring of states that take no time.</summary>
    private const int MostChangesInStep = 16;

    private readonly List<string> _triggers = [];
    private readonly Dictionary<string, int> _parameters = [];
    private readonly Pose _pose = new();
    private AnimatorState? _state;
    private float _time;

    /// <summary>Another controller starts at its entry.</summary>
    public AnimatorController? Controller
    {
        get;
        set
        {
            if (field != value)
                _state = null;
            field = value;
        }
    }

    public float Speed { get; set; } = 1;

    /// <summary>Ignores the clock's time scale.</summary>
    public bool IsUnscaled { get; set; }

    /// <summary>Otherwise an animator that stops running forgets its parameters, and starts again at the entry.</summary>
    public bool KeepsStateWhileInactive { get; set; }

    public string? CurrentState => (_state ?? Controller?.Entry)?.Name;

    private float ClipTime =>
        _state?.Clip is { Loop: true, Length: > 0 } loop ? _time % loop.Length : Math.Min(_time, _state?.Length ?? 0);

    public void SetTrigger(string name)
    {
        ResetTrigger(name);
        _triggers.Add(name);
    }

    public void ResetTrigger(string name) => _triggers.Remove(name);

    public void SetBool(string name, bool value) => SetInteger(name, value ? 1 : 0);

    public bool GetBool(string name) => GetInteger(name) != 0;

    public void SetInteger(string name, int value) => _parameters[name] = value;

    public int GetInteger(string name) => _parameters.GetValueOrDefault(name);

    /// <inheritdoc cref="AnimatorController.ClipLength"/>
    public float ClipLength(string clipName) => Controller?.ClipLength(clipName) ?? 0;

    /// <summary>Switches to a state inside this call, with no blend, some seconds into its clip.</summary>
    public void Play(string state, float time = 0)
    {
        var controller = Controller ?? throw new InvalidOperationException($"{this} has no controller.");
        Enter(controller.Find(state), blend: 0, time);
        _pose.Apply(ClipTime, 0);
    }

    /// <summary>Takes the transitions that are due and moves on in time. A step of 0 does the first alone.</summary>
    public void Step(float seconds)
    {
        if (Controller is not { Entry: { } entry } controller)
            return;

        if (_state is null)
            Enter(entry, blend: 0);
        foreach (var trigger in _triggers)
            TryTransition(controller, trigger);
        _triggers.Clear();

        seconds *= Speed;
        _time += seconds;
        for (var changes = 0; changes < MostChangesInStep; changes++)
        {
            if (!TryTransition(controller, trigger: null) && !TryNext(controller))
                break;
        }

        _pose.Apply(ClipTime, seconds);
    }

    internal void StepFrame()
    {
        if (IsRunning)
            Step(IsUnscaled ? Clock.UnscaledDeltaTime : Clock.DeltaTime);
    }

    protected override void OnEnabled()
    {
        AnimationLoop.Current.Animators.Add(this);
        Step(0);
    }

    protected override void OnDisabled()
    {
        AnimationLoop.Current.Animators.Remove(this);
        if (KeepsStateWhileInactive)
            return;

        _state = null;
        _triggers.Clear();
        _parameters.Clear();
    }

    private bool TryTransition(AnimatorController controller, string? trigger)
    {
        if (controller.Match(this, trigger) is not { } transition)
            return false;

        Enter(controller.Find(transition.To), transition.Blend);
        return true;
    }

    private bool TryNext(AnimatorController controller)
    {
        if (_state is not { Next: { } next } ended || _time < ended.Length)
            return false;

        _pose.Apply(ended.Length, 0);
        Enter(controller.Find(next), controller.Blend, _time - ended.Length);
        return true;
    }

    private void Enter(AnimatorState state, float blend, float time = 0)
    {
        (_state, _time) = (state, time);
        _pose.Change(state.Clip, blend);
    }
}
