namespace Dodirov.Vedudarer.Game;

/// <summary>Takes or releases one lock on the board's input.</summary>
public sealed class LockInputTutorialStep(string id, InputManager inputManager, bool isLock, CancellationToken token)
    : InstantTutorialStep(id, token)
{
    protected override void Act() => inputManager.OtherLocks += isLock ? 1 : -1;
}
