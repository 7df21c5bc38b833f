/*
 * Shake starts a countdown, and while it runs Update puts the node at random offsets from a
 * remembered place.
 */
namespace Dodirov.Core;

/// <summary>Shakes its node about its place for a moment.</summary>
public sealed class TransformShaker : Component
{
    private Vector3 _originalPosition;
    private float _shakeTime;

    public float ShakeAmount { get; init; } = 6;

    public float DecreaseFactor { get; init; } = 1;

    public float ShakeDuration { get; init; } = 0.25f;

    public bool Shaking => _shakeTime > 0;

    public void Shake()
    {
        // During a shake the node is displaced, so only a fresh shake may record its place.
        if (!Shaking)
            _originalPosition = Node.LocalPosition;
        _shakeTime = ShakeDuration;
    }

    protected override void Update()
    {
        if (!Shaking)
            return;

        _shakeTime -= Clock.DeltaTime * DecreaseFactor;
        // Shaking is read again after the subtraction, so the frame that ends the countdown
        // restores the place.
        Node.LocalPosition =
            _originalPosition + (Shaking ? RandomPointInUnitCircle().WithZ() * ShakeAmount : Vector3.Zero);
    }

    private static Vector2 RandomPointInUnitCircle()
    {
        var (sin, cos) = float.SinCosPi(2 * Randomness.Source.NextSingle());
        // The square root spreads points evenly instead of crowding the centre.
        return new Vector2(cos, sin) * MathF.Sqrt(Randomness.Source.NextSingle());
    }
}
