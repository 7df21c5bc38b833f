namespace Dodirov.Core;

/// <summary>A reward's icon, which flies to its currency's counter. The first of a flight is its preview, and shows the amount.</summary>
public class RefillObject : Component, IMovableAnimationElement, IScalableAnimationElement
{
    public const string InstanceStateName = "Instance";
    public const string InstanceExitStateName = "InstanceExit";

    /// <summary>The instance number of a preview; the icons that follow it count from 0.</summary>
    public const int PreviewNumber = -1;

    private ILocalizer _localizer = null!;
    private Tween? _pop;

    public required Node AnimationObject { get; init; }
    public required Text Counter { get; init; }

    /// <summary>Its state "Instance" must lead to "InstanceExit".</summary>
    public required Animator Animator { get; init; }

    /// <summary>The amount that one icon stands for; at least 1.</summary>
    public int RefillPerOne
    {
        get;
        init => field = Math.Max(1, value);
    } = 1;

    public float Duration { get; init; }
    public Curve SpeedCurve { get; init; } = Curve.Linear;
    public Curve XPositionCurve { get; init; } = Curve.Zero;
    public Curve YPositionCurve { get; init; } = Curve.Zero;
    public Curve XScaleCurve { get; init; } = Curve.Zero;
    public Curve YScaleCurve { get; init; } = Curve.Zero;
    public Vector2 StartScale { get; init; } = Vector2.One;
    public Vector2 FinishScale { get; init; } = Vector2.One;

    /// <summary>A format with "{0}" for the number, or the key of one.</summary>
    public string PrefixText { get; init; } = "{0}";

    public RefillUpdateValueSettings UpdateValueSettings { get; init; } = new();

    public Vector3 StartPosition { get; set; }
    public Vector3 FinishPosition { get; private set; }
    public RefillTarget? RefillTarget { get; private set; }
    public int InstanceNumber { get; private set; }
    public int CountValue { get; private set; }

    /// <summary>An earlier icon is drawn over a later one, and all of them over the counter.</summary>
    public virtual void Initialize(RefillTarget target, Vector3 startPosition, int instanceNumber)
    {
        (RefillTarget, InstanceNumber) = (target, instanceNumber);
        FinishPosition = target.TargetPoint.Position;
        Node.Position = StartPosition = startPosition with { Z = FinishPosition.Z };
        RefillLayer.Lift(Node, target.BackgroundSortingOrder + target.InstanceMaxCount - instanceNumber + 1);
    }

    public Task ShowInstanceAnimation()
    {
        Animator.Play(InstanceStateName);
        return Wait.Until(() => IsDestroyed || Animator.CurrentState == InstanceExitStateName);
    }

    public void CounterEnabled(bool isOn) => Counter.Node.Active = isOn;

    public void SetValue(int value)
    {
        if (value != CountValue)
            PlayUpdateValueAnimation();
        ShowCount(value);
    }

    public void AddAmount(int value) => ShowCount(CountValue + value);

    /// <summary>Does nothing when nothing would be left.</summary>
    public void RemoveAmount(int value)
    {
        if (CountValue > value)
            ShowCount(CountValue - value);
    }

    public void PlayUpdateValueAnimation()
    {
        var pop = UpdateValueSettings;
        _pop?.Kill();
        _pop = Tween
            .Sequence()
            .Then(Node.TweenScale(pop.EnterToScale, pop.EnterDuration).WithEase(pop.EnterEase))
            .Then(Node.TweenScale(pop.ExitToScale, pop.ExitDuration).WithEase(pop.ExitEase))
            .For(this);
    }

    private void Construct(ILocalizer localizer) => _localizer = localizer;

    private void ShowCount(int count)
    {
        CountValue = count;
        Counter.Value = _localizer.HasTranslate(PrefixText)
            ? _localizer.Translate(PrefixText, count)
            : string.Format(PrefixText, count);
    }
}
