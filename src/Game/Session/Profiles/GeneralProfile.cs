namespace Dodirov.Vedudarer.Game;

/// <summary>The game's own count of levels.</summary>
public sealed class GeneralProfile : ProfileSection
{
    private CommonProfile _commonProfile = null!;

    /// <summary>The levels won. It goes on growing when the levels have begun to repeat.</summary>
    public int CurrentLevel { get; set; }

    public int LevelAttempts { get; set; }

    public ReactiveProperty<int> CurrentSubLevel { get; set; } = new();

    /// <summary>The number by which the player knows the level to play.</summary>
    public int GetLevelNumber() => CurrentLevel + 1;

    public void ResetSubLevelData() => CurrentSubLevel.Value = 0;

    public void CompleteSubLevel() => CurrentSubLevel.Value++;

    private void Construct(CommonProfile commonProfile) => _commonProfile = commonProfile;

    [BumpToVersion("1.1.0")]
    private void BumpTo110() => CurrentLevel = _commonProfile.PassedLevels.Value;
}
