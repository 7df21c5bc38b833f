/*
 * Tells whether an AssetHandle's work is pending, done or failed.
 */
namespace Dodirov.Engine;

public enum AssetStatus
{
    /// <summary>
    /// Must stay first: a new handle's Status starts at zero.
    /// </summary>
    Running,
    Succeeded,
    Failed,
}
