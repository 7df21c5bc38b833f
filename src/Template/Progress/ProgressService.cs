using System.ComponentModel;

namespace Dodirov.Core.Templates.LevelBased;

/// <summary>Decides which level is played, and records how it goes: the story once in order, then the loop at random.</summary>
[RequireService(typeof(ProfileService))]
[RequireService(typeof(RemoteConfigService))]
[RequireService(typeof(Wallet))]
public sealed class ProgressService(
    LevelsConfig levels,
    [Id(BaseApp.ProgressChestId)] ProgressChestProcessor chest,
    ProgressProfile profile,
    ProgressConfig config,
    CommonProfile commonProfile,
    ProfileService profiles,
    CommonConfig commonConfig,
    Wallet wallet
) : Service
{
    /// <summary>The source of the wallet's change that pays a won level's rewards.</summary>
    public const string RewardSource = "win_screen_open";

    private EventService _events = null!;
    private LevelModel? _refused;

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

    /// <summary>Makes the move that was left open when the app ended on the win popup, and pays the level's rewards with it.</summary>
    /// <remarks>The level still current is the one that was won: the move has not been made.</remarks>
    public async Task TryApplyLevelPass()
    {
        if (profile.LevelPassNotApplied.Value)
            await PassLevel((await GetLevelData()).Model);
    }

    /// <summary>Moves on from the level just won, and pays its rewards.</summary>
    /// <remarks>
    /// The flag, the move and the rewards are written as one, so that whenever the game ends after the win, the level is
    /// passed once and paid once: by the player's answer on the win popup, or else by the next start.
    /// </remarks>
    public async Task PassLevel(LevelModel won)
    {
        profile.LevelPassNotApplied.Value = false;
        await SetParamsToNextLevel();
        PayRewards(won);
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
        var level = entry?.ApplyDefaultData(levels.DefaultLevelModel) ?? levels.DefaultLevelModel;
        return Task.FromResult(IsPayable(level) ? level : levels.DefaultLevelModel);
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

    /// <summary>One wallet batch a reward, in list order. A reward in a currency that the game doesn't know is passed over.</summary>
    private void PayRewards(LevelModel level)
    {
        foreach (var reward in level.RewardsList)
        {
            if (commonConfig.GetCurrencySettings(reward.Id) is { } currency)
                wallet.Add(currency, reward.Count, RewardSource);
        }
    }

    /// <summary>
    /// An entry, which may have come from a server, whose win could not pay its rewards is refused as a broken level is: the
    /// default one is played in its place, and the fault is reported once, whoever asks.
    /// </summary>
    private bool IsPayable(LevelModel level)
    {
        if (level == levels.DefaultLevelModel || level.FindRewardProblem() is not { } problem)
            return true;

        if (_refused != level)
            EngineLog.Error(
                $"Can't play the level \"{level.Id}\": {problem}. The default level is played in its place."
            );
        _refused = level;
        return false;
    }

    private static LevelModel? Nearest(List<LevelModel> list, int index) =>
        list.Count == 0 ? null : list[Math.Clamp(index, 0, list.Count - 1)];

    private void Construct(EventService events) => _events = events;

    /// <summary>The level to play, with its position in the list of its mode, counted from 0.</summary>
    public sealed record LevelData(LevelMode Mode, int Index, LevelModel Model);
}
