namespace Dodirov.Core;

/// <summary>Pulses when an icon lands on the <see cref="RefillTarget"/> of its node, unless it is pulsing already.</summary>
public sealed class RefillTargetScaler : Component, IScalableAnimationElement
{
    private Tween? _pulse;

    public required Node AnimationObject { get; init; }
    public float Duration { get; init; }
    public Curve SpeedCurve { get; init; } = Curve.Linear;
    public Curve XScaleCurve { get; init; } = Curve.Zero;
    public Curve YScaleCurve { get; init; } = Curve.Zero;
    public Vector2 StartScale { get; init; } = Vector2.One;
    public Vector2 FinishScale { get; init; } = Vector2.One;

    protected override void OnCreated() =>
        Node.Require<RefillTarget>()
            .RefillObjectFinished.Where(_ => _pulse is not { IsActive: true })
            .Subscribe(_ => _pulse = this.ShowScalableAsync())
            .DisposeWith(this);
}
