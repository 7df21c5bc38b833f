namespace Dodirov.Engine;

/// <summary>
/// The states of an <see cref="Animator"/> and the ways between them. The first state is the entry; of several
/// transitions that fit, the first is taken. A transition with no "from" leaves any state.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorState> _states = [];
    private readonly List<Transition> _transitions = [];

    /// <summary>Seconds over which a state's pose is mixed into the one before, unless a transition has its own.</summary>
    public float Blend { get; init; }

    internal AnimatorState? Entry => _states is [var first, ..] ? first : null;

    /// <summary>Adds a state. After its clip it goes on to <paramref name="next"/>, or else holds the last pose or loops.</summary>
    public AnimatorController State(string name, AnimationClip? clip = null, string? next = null)
    {
        _states.Add(new AnimatorState(name, clip, next));
        return this;
    }

    /// <summary>Adds a state that is named as its clip.</summary>
    public AnimatorController State(AnimationClip clip, string? next = null) => State(clip.Name, clip, next);

    /// <summary>Lets a trigger start a state, from its beginning even if it is the current one.</summary>
    public AnimatorController On(
        string trigger,
        string to,
        string? from = null,
        Func<Animator, bool>? when = null,
        float? blend = null
    ) => Add(new Transition(trigger, from, to, when, blend ?? Blend));

    /// <summary>Goes to a state whenever the condition holds in another.</summary>
    public AnimatorController When(
        Func<Animator, bool> condition,
        string to,
        string? from = null,
        float? blend = null
    ) => Add(new Transition(null, from, to, condition, blend ?? Blend));

    /// <summary>The length in seconds of the first clip of that name; 0 when there is none.</summary>
    public float ClipLength(string clipName) => _states.Find(state => state.Clip?.Name == clipName)?.Length ?? 0;

    internal AnimatorState Find(string name) =>
        _states.Find(state => state.Name == name)
        ?? throw new KeyNotFoundException($"The animator has no state \"{name}\".");

    /// <summary>The transition that a trigger starts now; with no trigger, the one that a condition starts.</summary>
    internal Transition? Match(Animator animator, string? trigger)
    {
        foreach (var transition in _transitions)
        {
            var leadsOn = trigger is not null || transition.To != animator.CurrentState;
            var leavesHere = transition.From is null || transition.From == animator.CurrentState;
            if (
                transition.Trigger == trigger
                && leadsOn
                && leavesHere
                && transition.Condition?.Invoke(animator) != false
            )
                return transition;
        }

        return null;
    }

    private AnimatorController Add(Transition transition)
    {
        _transitions.Add(transition);
        return this;
    }

    internal sealed record AnimatorState(string Name, AnimationClip? Clip, string? Next)
    {
        public float Length => Clip?.Length ?? 0;
    }

    internal sealed record Transition(
        string? Trigger,
        string? From,
        string To,
        Func<Animator, bool>? Condition,
        float Blend
    );
}
