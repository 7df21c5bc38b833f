namespace Dodirov.Engine;

/// <summary>Tweens and calls that follow one another on the sequence's time. Killing it kills those still to come.</summary>
public sealed class TweenSequence : Tween
{
    private readonly Queue<Tween> _steps = [];

    internal TweenSequence() { }

    public TweenSequence Then(Tween step)
    {
        step.IsInSequence = true;
        _steps.Enqueue(step);
        return this;
    }

    public TweenSequence Then(Action call) => Then(Sequence().OnStart(call));

    private protected override bool Play(ref float seconds)
    {
        while (_steps.TryPeek(out var step))
        {
            seconds = step.Step(seconds);
            if (step.IsActive)
                return false;
            _steps.TryDequeue(out _);
        }

        return true;
    }

    private protected override void OnEnded()
    {
        while (_steps.TryDequeue(out var step))
            step.Kill();
    }
}
