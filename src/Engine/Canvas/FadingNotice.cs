namespace Dodirov.Engine;

/// <summary>Fades in over everything, stays to be read and goes. It takes no clicks, so the player need not wait for it.</summary>
public sealed class FadingNotice : Component
{
    private const float FadeSeconds = 0.25f;

    public required CanvasGroup Group { get; init; }

    /// <summary>Between the fades.</summary>
    public float Seconds { get; init; } = 2;

    protected override void OnStarted()
    {
        Group.BlocksRaycasts = false;
        Group.Alpha = 0;
        Tween
            .Sequence()
            .Then(Group.TweenAlpha(1, FadeSeconds))
            .Then(Group.TweenAlpha(0, FadeSeconds).WithDelay(Seconds))
            .Then(Node.Destroy)
            .For(this)
            .Unscaled();
    }
}
