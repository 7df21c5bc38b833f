namespace Dodirov.Vedudarer.Game;

/// <summary>Pops one of several emojis above a passenger for a moment.</summary>
public sealed class EmojiController : Component
{
    public const string BounceAnimationName = "bounce";

    /// <summary>An emoji stays this many times as long as its bounce.</summary>
    public const float Multiple = 2;

    private Animator? _currentAnimator;

    public required IReadOnlyList<Animator> Animators { get; init; }

    public string BounceTrigger { get; init; } = "bounce";

    public void PlayEmojiAnimation() => Play(Animators[Randomness.Range(0, Animators.Count)]).Forget();

    private async Task Play(Animator variant)
    {
        Hide();
        _currentAnimator = variant;
        variant.Node.Active = true;
        variant.SetTrigger(BounceTrigger);
        await Wait.Seconds(variant.ClipLength(BounceAnimationName) * Multiple);
        Hide();
    }

    private void Hide()
    {
        if (_currentAnimator.IsAlive())
            _currentAnimator.Node.Active = false;
        _currentAnimator = null;
    }
}
