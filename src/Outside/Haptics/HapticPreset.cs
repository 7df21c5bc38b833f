namespace Dodirov.Outside;

public enum HapticPreset
{
    None = -1,
    /// <summary>
    /// Numbering goes on from None, so Selection is 0 and SoftImpact is 8.
    /// </summary>
    Selection,
    Success,
    Warning,
    Failure,
    LightImpact,
    MediumImpact,
    HeavyImpact,
    RigidImpact,
    SoftImpact,
}
