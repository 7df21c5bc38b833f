/*
 * Holds a badge's texts, picture and timer settings. Resource starts non-null and must stay so,
 * because LtoInfo.ToString reads its type without a check.
 */
namespace Dodirov.Ruduzira;

/// <summary>How a limited-time offer's badge looks.</summary>
public sealed class LtoBadgeCreative
{
    public string? Tag { get; set; }

    public string? Title { get; set; }

    public string? LabelText { get; set; }

    public CreativeResource Resource { get; set; } = new();

    public string? Placeholder { get; set; }

    public bool HasTimer { get; set; }

    public int LastMinutesTimer { get; set; }

    public Dictionary<string, object?>? Attributes { get; set; }
}
