namespace Dodirov.Core;

/// <summary>The handle of one play. It is disposed when the play ends; its player may then belong to another sound.</summary>
public interface ISoundDescriptor : IDisposable
{
    bool IsDisposed { get; }

    AudioServiceSource AudioServiceSource { get; }

    /// <summary>The seconds over which the sound fades out when its target has gone.</summary>
    float TriggeredFadeOutDelay { get; set; }

    /// <summary>Emits once, at the end of the play, and completes.</summary>
    Observable<ISoundDescriptor> ObserveDestroy { get; }

    /// <summary>Ends the sound when the target goes; see <see cref="TargetListener"/>.</summary>
    void SetTarget(object? target);
}
