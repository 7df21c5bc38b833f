namespace Dodirov.Core;

/// <summary>
/// Marks a saved member whose loss is no loss of the player's progress, such as the time of the last pause or a count of tries
/// kept for analytics: a close that could not save it says that no progress is lost.
/// </summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class NoProgressAttribute : Attribute;
