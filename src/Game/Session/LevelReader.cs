using Dodirov.Core.Templates.LevelBased;

namespace Dodirov.Vedudarer.Game;

/// <summary>Turns a catalogue entry, which may have come from a server, into a level that can be played.</summary>
public sealed class LevelReader(LevelsConfig levels)
{
    private (LevelModel Entry, LevelData? Level)? _last;

    /// <summary>The entry's level, else the default entry's, else none. A bad entry is reported once, whoever asks.</summary>
    public LevelData? Read(LevelModel entry)
    {
        if (_last?.Entry != entry)
            _last = (
                entry,
                Parse(entry) ?? (entry == levels.DefaultLevelModel ? null : Parse(levels.DefaultLevelModel))
            );
        return _last.Value.Level;
    }

    private static LevelData? Parse(LevelModel entry)
    {
        if (!LevelText.TryParse(entry.SerializedData, out var level, out var problem))
            EngineLog.Error($"Can't play the level \"{entry.Id}\". {problem}");
        return level;
    }
}
