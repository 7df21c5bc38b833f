namespace Dodirov.Engine;

/// <summary>Steps the tweens and then the animators once a frame. Those that begin during a pass wait for the next.</summary>
internal sealed class AnimationLoop
{
    private static readonly RunLocal<AnimationLoop> Local = new();

    private readonly List<Animator> _stepping = [];

    public static AnimationLoop Current => Local.Value;

    public List<Tween> Tweens { get; } = [];

    public List<Animator> Animators { get; } = [];

    public void Step()
    {
        for (int i = 0, count = Tweens.Count; i < count; i++)
            Tweens[i].StepFrame();
        Tweens.RemoveAll(static tween => !tween.IsActive || tween.IsInSequence);

        _stepping.AddRange(Animators);
        foreach (var animator in _stepping)
            EngineLog.Guard(animator, static animator => animator.StepFrame());
        _stepping.Clear();
    }
}
