namespace Dodirov.Core;

public enum AudioState
{
    Enabled,
    Muted,

    /// <summary>Silenced while an advert plays; it never outlives the run that set it.</summary>
    TemporaryMuted,
}
