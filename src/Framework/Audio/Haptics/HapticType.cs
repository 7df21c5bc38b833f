/*
 * Lists the haptic presets in an order that ToNativeType relies on.
 */
namespace Dodirov.Core;

public enum HapticType
{
    None,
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
