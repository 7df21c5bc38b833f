namespace Dodirov.Engine;

/// <summary>Drives the reactive library's per-frame operators from the update phase.</summary>
internal sealed class LoopFrameProvider : FrameProvider
{
    public override long GetFrameCount() => Clock.FrameCount;

    public override void Register(IFrameRunnerWorkItem callback) => Drive(callback).Forget();

    private static async Task Drive(IFrameRunnerWorkItem callback)
    {
        do await Wait.Yield();
        while (callback.MoveNext(Clock.FrameCount));
    }
}
