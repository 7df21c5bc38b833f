/*
 * Tells how a share ended, beside the chosen target in IShareSheet's answer.
 */
namespace Dodirov.Outside;

public enum ShareResult
{
    /// <summary>
    /// The enum's default, as its value is 0.
    /// </summary>
    Unknown,
    Shared,
    NotShared,
}
