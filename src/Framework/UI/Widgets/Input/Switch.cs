namespace Dodirov.Core;

/// <summary>An on/off switch that a click flips and an animator shows.</summary>
public sealed class Switch : Component, IPointerClickHandler
{
    public const string OnState = "On";
    public const string OffState = "Off";

    private readonly Subject<bool> _switchChanged = new();
    private bool _defaultRequired = true;

    /// <summary>Has the states "On" and "Off", and answers the two triggers.</summary>
    public required Animator Animator { get; init; }

    public string OnTrigger { get; init; } = "SwitchOn";

    public string OffTrigger { get; init; } = "SwitchOff";

    /// <summary>The state on creation, unless one has been set before.</summary>
    public bool Default { get; init; }

    public bool IsOn { get; private set; }

    public Observable<bool> OnSwitchChanged => _switchChanged;

    private bool IsAnimatorReady => Animator is { Enabled: true, Node.IsActiveInScene: true };

    public void SetState(bool state) => Change(state, () => Animator.SetTrigger(state ? OnTrigger : OffTrigger));

    /// <summary>With no animation.</summary>
    public void SetStateForce(bool state) => Change(state, JumpToState);

    public void OnPointerClick(PointerEvent pointer) => SetState(!IsOn);

    protected override void OnCreated()
    {
        if (_defaultRequired)
            SetStateForce(Default);
    }

    protected override void OnEnabled() => JumpToState();

    private void Change(bool state, Action animate)
    {
        _defaultRequired = false;
        if (state == IsOn)
            return;

        IsOn = state;
        if (IsAnimatorReady)
            animate();
        _switchChanged.OnNext(state);
    }

    private void JumpToState()
    {
        Animator.ResetTrigger(OnTrigger);
        Animator.ResetTrigger(OffTrigger);
        Animator.Play(IsOn ? OnState : OffState);
    }
}
