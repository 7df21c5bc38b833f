/*
 * Converts by number, one lower, so Selection (1) becomes 0; undefined values throw.
 */
using Dodirov.Outside;

namespace Dodirov.Core;

public static class HapticTypeExtensions
{
    public static HapticPreset ToNativeType(this HapticType type) =>
        Enum.IsDefined(type)
            ? (HapticPreset)(type - 1)
            : throw new ArgumentOutOfRangeException(nameof(type), type, null);
}
