/*
 * Separates release builds from development ones, the default without a recorded type.
 */
namespace Dodirov.Core;

public enum BuildType
{
    Development,
    Release,
}
