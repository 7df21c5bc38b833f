namespace Dodirov.Core;

/// <summary>The lock on the pointer: input is off from the first hold to the last release.</summary>
public static class InputUtility
{
    private static readonly RunLocal<InputLock> Lock = new();

    /// <summary>Takes one hold, which one disposal of the result gives back.</summary>
    public static IDisposable DisableEventSystem() => Lock.Value.Hold();

    /// <summary>Gives back one hold, whoever took it.</summary>
    public static void ForceDebugDispose() => Lock.Value.Current?.Dispose();

    private sealed class InputLock
    {
        public DisposableInput? Current { get; private set; }

        public DisposableInput Hold()
        {
            if (Current is not { Holders: > 0 })
                Current = new DisposableInput(
                    EventSystem.Current ?? throw new InvalidOperationException("Can't find current EventSystem")
                );

            Current.Holders++;
            return Current;
        }
    }

    /// <summary>It counts its own holders, so that a late release of an old lock leaves a newer one alone.</summary>
    private sealed class DisposableInput(EventSystem eventSystem) : IDisposable
    {
        public int Holders
        {
            get;
            set
            {
                field = value;
                eventSystem.Enabled = value == 0;
            }
        }

        public void Dispose()
        {
            if (Holders > 0)
                Holders--;
        }
    }
}
