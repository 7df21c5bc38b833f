namespace Dodirov.Ruduzira;

/// <summary>The desktop's stand-in for the native side. It answers every sync, so that trusted time comes back after a loss of focus.</summary>
public sealed class RuduziraDesktop(RuduziraEditorMoq? moq) : RuduziraEditor(moq)
{
    public override ContextSyncTime LastContextSyncTime
    {
        get
        {
            var now = (long)UnixTimestamp.GetTotalMilliseconds();
            return new ContextSyncTime { LocalTimeMillis = now, RemoteTimeMillis = now };
        }
    }

    public override void Sync() => EmulatedConfigUpdate().Forget();
}
