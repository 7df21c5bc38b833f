using System.ComponentModel;

namespace Dodirov.Core.Templates.LevelBased;

/// <summary>Decides which level is played, and records how it goes: the story once in order, then the loop at random.</summary>
[RequireService(typeof(ProfileService))]
[RequireService(typeof(RemoteConfigService))]
public sealed class ProgressService(
    LevelsConfig levels,
    [Id(BaseApp.ProgressChestId)] ProgressChestProcessor chest,
    ProgressProfile profile,
    ProgressConfig config,
    CommonProfile commonProfile,
    ProfileService profiles
) : Service
{
    private EventService _events = null!;

    public enum LevelMode
    {
        [Description("story")]
        Story,

        [Description("loop")]
        Loop,
    }

    /// <summary>A remote change of the story's length can move the player between the modes at any time.</summary>
    public LevelMode CurrentLevelMode =>
        commonProfile.PassedLevels.Value >= levels.LevelsListStory.Count ? LevelMode.Loop : LevelMode.Story;

    public int CurrentLevelIndex =>
        CurrentLevelMode == LevelMode.Loop ? commonProfile.RepeatLevel.Value : commonProfile.PassedLevels.Value;

    /// <summary>Whether the player has won enough levels to be shown the menu.</summary>
    public bool FtuePassed => profile.LevelPassedTotal.Value >= config.FtueSkipMenuMaxLevel;

    /// <summary>Makes the move that was left open when the app ended on the win popup.</summary>
    /// <remarks>The flag and the move are written as one, or a kill between them could lose the move or make it twice.</remarks>
    public async Task TryApplyLevelPass()
    {
        if (!profile.LevelPassNotApplied.Value)
            return;

        profile.LevelPassNotApplied.Value = false;
        await SetParamsToNextLevel();
        profiles.SaveTogether();
    }

    public Task OnLevelOpen()
    {
        profile.LevelAttempts.Value++;
        return _events.LevelOpen();
    }

    /// <summary>Counts the win. The level stays current until <see cref="SetParamsToNextLevel"/>.</summary>
    public void OnLevelWin()
    {
        profile.LevelPassedTotal.Value++;
        if (config.ProgressChestEnabled)
            chest.AddProgress();
        _events.LevelCompleted().Forget();
    }

    public Task OnLevelLose() => _events.LevelFailed();

    public Task SetParamsToNextLevel()
    {
        profile.LevelAttempts.Value = 0;
        if (CurrentLevelMode == LevelMode.Story)
            profile.LevelIndexMax.Value = Math.Max(profile.LevelIndexMax.Value, ++commonProfile.PassedLevels.Value);

        // The step above may just have ended the story.
        if (CurrentLevelMode == LevelMode.Loop && levels.LevelsListLoop.Count > 0)
            commonProfile.RepeatLevel.Value = RandomizeLoopLevel();
        return Task.CompletedTask;
    }

    public async Task<LevelData> GetLevelData() =>
        new(CurrentLevelMode, CurrentLevelIndex, await GetLevelModel(CurrentLevelIndex));

    /// <summary>There is always an entry: the nearest one of the list, else the story's last, else the default one.</summary>
    /// <param name="index">A position in the story. The loop goes by its stored position.</param>
    public Task<LevelModel> GetLevelModel(int index)
    {
        var entry =
            CurrentLevelMode == LevelMode.Story
                ? Nearest(levels.LevelsListStory, index)
                : Nearest(levels.LevelsListLoop, commonProfile.RepeatLevel.Value)
                    ?? levels.LevelsListStory.LastOrDefault();
        return Task.FromResult(entry?.ApplyDefaultData(levels.DefaultLevelModel) ?? levels.DefaultLevelModel);
    }

    /// <summary>A position in the loop, which differs from the current one if there is a choice.</summary>
    public int RandomizeLoopLevel()
    {
        var count = levels.LevelsListLoop.Count;
        if (count < 2)
            return 0;

        var current = Math.Clamp(commonProfile.RepeatLevel.Value, 0, count - 1);
        var other = Randomness.Range(0, count - 1);
        return other < current ? other : other + 1;
    }

    protected override Task InitializeAsync() => TryApplyLevelPass();

    private static LevelModel? Nearest(List<LevelModel> list, int index) =>
        list.Count == 0 ? null : list[Math.Clamp(index, 0, list.Count - 1)];

    private void Construct(EventService events) => _events = events;

    /// <summary>The level to play, with its position in the list of its mode, counted from 0.</summary>
    public sealed record LevelData(LevelMode Mode, int Index, LevelModel Model);
}
