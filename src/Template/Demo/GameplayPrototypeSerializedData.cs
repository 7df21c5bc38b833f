using Newtonsoft.Json;

namespace Dodirov.Core.Templates.LevelBased;

/// <summary>How a demonstration level moves its progress bar; a member that the level's text leaves out reads as 0.</summary>
public sealed record GameplayPrototypeSerializedData
{
    /// <summary>Seconds of each move of the bar.</summary>
    public float Duration { get; init; }

    [JsonProperty("Easy")]
    public Ease Easing { get; init; }

    public GameplayProgressBarPanel.ProgressBarCounterViewMode ViewMode { get; init; }

    public GameplayProgressBarPanel.ProgressBarCounterUpdateMode UpdateMode { get; init; }

    public static GameplayPrototypeSerializedData Parse(string text) =>
        JsonConvert.DeserializeObject<GameplayPrototypeSerializedData>(text) ?? new();
}
