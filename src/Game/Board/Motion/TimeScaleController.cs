namespace Dodirov.Vedudarer.Game;

/// <summary>The speed at which the board's animations play.</summary>
public sealed class TimeScaleController
{
    private CancellationToken _cancellationToken;
    private float _targetTimeScale = 1;
    private int _immediateChanges;

    public ReactiveProperty<float> TimeScale { get; } = new(1);

    /// <summary>Seconds of board time since the previous frame.</summary>
    public float DeltaTime => Clock.DeltaTime * TimeScale.Value;

    public void Construct(CancellationToken cancellationToken) => _cancellationToken = cancellationToken;

    /// <summary>Changes the speed over a time. With no time it does so at once, and stops the changes under way.</summary>
    public void SetTargetTimeScale(float timeScale, float duration)
    {
        _targetTimeScale = timeScale;
        if (duration > 0)
        {
            ChangeTimeScaleAsync(timeScale, duration).Forget();
            return;
        }

        TimeScale.Value = timeScale;
        _immediateChanges++;
    }

    /// <summary>Shows a progress from 0 to 1 over seconds of board time; false when it was stopped or the level was left first.</summary>
    public Task<bool> Play(float duration, Action<float>? show = null, Func<bool>? isStopped = null) =>
        Timeline.Play(
            duration,
            () => DeltaTime,
            () => _cancellationToken.IsCancellationRequested || isStopped?.Invoke() == true,
            show
        );

    private async Task ChangeTimeScaleAsync(float timeScale, float duration)
    {
        var (from, changesBefore) = (TimeScale.Value, _immediateChanges);
        if (
            await Timeline.Play(
                duration,
                () => Clock.DeltaTime,
                IsStopped,
                t => TimeScale.Value = Maths.Lerp(from, timeScale, t)
            )
        )
            TimeScale.Value = _targetTimeScale;

        bool IsStopped() => _cancellationToken.IsCancellationRequested || _immediateChanges != changesBefore;
    }
}
