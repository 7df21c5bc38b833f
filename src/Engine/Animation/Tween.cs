using System.Runtime.CompilerServices;

namespace Dodirov.Engine;

/// <summary>
/// A change over time. It runs from the moment it is made, and takes its first step after this frame's updates, even with
/// no duration. Awaiting it ends quietly whether it completes or is killed; an error in a callback is logged and kills it.
/// </summary>
public abstract class Tween
{
    private readonly Completion _ended = new();
    private Action? _onStart;
    private Action? _onComplete;
    private object? _target;
    private CancellationTokenRegistration _cancellation;
    private float _delay;
    private bool _isUnscaled;
    private bool _hasStarted;

    private protected Tween() => AnimationLoop.Current.Tweens.Add(this);

    /// <summary>False once the tween has completed or been killed.</summary>
    public bool IsActive { get; private set; } = true;

    public Task Task => _ended.Task;

    internal bool IsInSequence { get; set; }

    public static ValueTween To(float from, float to, float duration, Action<float> set) =>
        To(() => from, to, duration, set);

    /// <summary>Starts from the value that is found when the tween's delay, or its turn in a sequence, has come.</summary>
    public static ValueTween To(Func<float> get, float to, float duration, Action<float> set) =>
        Between(get, to, duration, set, float.Lerp);

    /// <inheritdoc cref="To(Func{float}, float, float, Action{float})"/>
    public static ValueTween To(Func<Vector2> get, Vector2 to, float duration, Action<Vector2> set) =>
        Between(get, to, duration, set, Vector2.Lerp);

    /// <inheritdoc cref="To(Func{float}, float, float, Action{float})"/>
    public static ValueTween To(Func<Vector3> get, Vector3 to, float duration, Action<Vector3> set) =>
        Between(get, to, duration, set, Vector3.Lerp);

    /// <summary>Counts through whole numbers.</summary>
    public static ValueTween Count(int from, int to, float duration, Action<int> set) =>
        new(duration, () => share => set(int.CreateSaturating(Math.Round(double.Lerp(from, to, share)))));

    public static TweenSequence Sequence() => new();

    /// <summary>Kills every tween that was made <see cref="For"/> the target.</summary>
    public static void KillAll(object target) =>
        AnimationLoop.Current.Tweens.FindAll(tween => tween._target == target).ForEach(tween => tween.Kill());

    /// <summary>Names whose tween this is. A node or a component takes its tweens with it when it is destroyed.</summary>
    public Tween For(object target)
    {
        _target = target;
        return this;
    }

    public Tween WithDelay(float seconds)
    {
        _delay = Math.Max(0, seconds);
        return this;
    }

    /// <summary>Ignores the clock's time scale.</summary>
    public Tween Unscaled()
    {
        _isUnscaled = true;
        return this;
    }

    public Tween KillOn(CancellationToken cancellation)
    {
        _cancellation = cancellation.Register(Kill);
        return this;
    }

    /// <summary>Calls back after the delay, before the first step.</summary>
    public Tween OnStart(Action callback)
    {
        _onStart += callback;
        return this;
    }

    /// <summary>Calls back after the last step and before the awaiters; not for a killed tween.</summary>
    public Tween OnComplete(Action callback)
    {
        _onComplete += callback;
        return this;
    }

    /// <summary>Stops the tween where it stands.</summary>
    public void Kill() => End(null);

    public TaskAwaiter GetAwaiter() => Task.GetAwaiter();

    internal void StepFrame()
    {
        if (!IsInSequence)
            Step(_isUnscaled ? Clock.UnscaledDeltaTime : Clock.DeltaTime);
    }

    /// <returns>The seconds that the tween had no use for, once it has ended.</returns>
    internal float Step(float seconds)
    {
        if (_target is SceneObject { IsDestroyed: true })
            Kill();
        if (!IsActive)
            return seconds;

        var waited = Math.Min(_delay, seconds);
        _delay -= waited;
        seconds -= waited;
        if (_delay > 0)
            return 0;

        try
        {
            StartOnce();
            if (IsActive && Play(ref seconds))
                End(_onComplete);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
            Kill();
        }

        return seconds;
    }

    /// <summary>Takes what it needs of the time, and answers true when it has reached its end.</summary>
    private protected abstract bool Play(ref float seconds);

    private protected virtual void OnEnded() { }

    private static ValueTween Between<T>(Func<T> get, T to, float duration, Action<T> set, Func<T, T, float, T> mix) =>
        new(
            duration,
            () =>
            {
                var from = get();
                return share => set(mix(from, to, share));
            }
        );

    private void StartOnce()
    {
        if (_hasStarted)
            return;

        _hasStarted = true;
        _onStart?.Invoke();
    }

    private void End(Action? callback)
    {
        if (!IsActive)
            return;

        IsActive = false;
        _cancellation.Unregister();
        OnEnded();
        EngineLog.Guard(callback);
        _ended.TrySetResult();
    }
}
