namespace Dodirov.Core.Templates.LevelBased;

/// <summary>Something that happened in a level, with the player's standing as its parameters.</summary>
public abstract class LevelEvent : AnalyticsEvent
{
    public const string LevelNumberParam = "level_number";
    public const string MaxLevelNumberParam = "level_max";
    public const string LevelModeParam = "level_mode";

    private readonly LevelStanding _level;
    private readonly Dictionary<string, object?> _values = [];

    /// <param name="details">They stand between the level's number and the rest.</param>
    protected LevelEvent(LevelStanding level, params ReadOnlySpan<(string Name, object Value)> details)
    {
        _level = level;
        Add(LevelNumberParam, level.Number);
        foreach (var (name, value) in details)
            Add(name, value);
        Add(MaxLevelNumberParam, level.MaxNumber);
        Add(LevelModeParam, level.Mode.ToDescription());
    }

    public int LevelNumber => _level.Number;

    public int MaxLevelNumber => _level.MaxNumber;

    public ProgressService.LevelMode LevelMode => _level.Mode;

    /// <summary>The same parameters as a campaign request takes them: numbers stay numbers.</summary>
    public IReadOnlyDictionary<string, object?> CampaignParams => _values;

    private void Add(string name, object value)
    {
        _values[name] = value;
        AddParam(name, $"{value}");
    }
}
