namespace Dodirov.Core;

/// <summary>What a flow adds to the showing of its picture or bundle.</summary>
/// <param name="Take">Acts on a tap on the item with this index, after the click has sounded.</param>
internal sealed record CreativeRun(CampaignRun Run, Func<int, Task<CampaignResult>> Take)
{
    /// <summary>The creative goes at the tap. Otherwise it stays until a tap was applied.</summary>
    public bool ClosesAtTap { get; init; }

    public bool VibratesAtTap { get; init; } = true;

    /// <summary>Hears why the creative could not be shown.</summary>
    public Action<string>? OnFailed { get; init; }
}
