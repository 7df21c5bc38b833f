namespace Dodirov.Vedudarer.Game;

/// <summary>One thing that a scenario does or waits for.</summary>
public abstract class TutorialStep(string id, CancellationToken cancellationToken)
{
    /// <summary>Empty inside a combined step.</summary>
    public string Id => id;

    public CancellationToken CancellationToken => cancellationToken;

    /// <summary>Begins the step, and ends when it is done.</summary>
    public abstract Task Apply();

    /// <summary>Drops what the step still waits for, and undoes nothing. It may be called more than once.</summary>
    public virtual void Dispose() { }
}
