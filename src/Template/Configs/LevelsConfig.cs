using Newtonsoft.Json;

namespace Dodirov.Core.Templates.LevelBased;

/// <summary>The level catalogue: a story played once in order, a loop played at random after it, and an entry that fills their gaps.</summary>
public sealed class LevelsConfig : ConfigSection
{
    private const string DefaultLevelId = "default_level";
    private const string StoryId = "levels_story";
    private const string LoopId = "levels_loop";
    private const string NotWhole = "it is null, or holds a null entry";

    public override string Name => "Level Based Levels";

    [RemoteProperty(DefaultLevelId, alwaysUpdate: true)]
    public string? DefaultLevelModelRemoteData { get; set; } = "";

    public LevelModel DefaultLevelModel { get; set; } = new();

    [RemoteProperty(StoryId, alwaysUpdate: true)]
    public string? LevelsListStoryRemoteData { get; set; } = "";

    public List<LevelModel> LevelsListStory { get; set; } = [];

    [RemoteProperty(LoopId, alwaysUpdate: true)]
    public string? LevelsListLoopRemoteData { get; set; } = "";

    public List<LevelModel> LevelsListLoop { get; set; } = [];

    /// <summary>Each remote text stands alone: one that is unusable is logged, and what it would replace stays.</summary>
    /// <remarks>
    /// The default entry fills the rewards of every entry that has none, so one that a win could not pay is refused here. A
    /// list's entry of that kind is refused when it is played (<see cref="ProgressService.GetLevelModel"/>).
    /// </remarks>
    public override void OnConfigUpdated()
    {
        DefaultLevelModel =
            Parse<LevelModel>(
                DefaultLevelId,
                DefaultLevelModelRemoteData,
                level => IsWhole(level) ? level.FindRewardProblem() : NotWhole
            ) ?? DefaultLevelModel;
        LevelsListStory = ParseList(StoryId, LevelsListStoryRemoteData) ?? LevelsListStory;
        LevelsListLoop = ParseList(LoopId, LevelsListLoopRemoteData) ?? LevelsListLoop;
    }

    private static List<LevelModel>? ParseList(string id, string? text) =>
        Parse<List<LevelModel>>(id, text, levels => levels.TrueForAll(IsWhole) ? null : NotWhole);

    private static T? Parse<T>(string id, string? text, Func<T, string?> findProblem)
        where T : class
    {
        if (string.IsNullOrEmpty(text))
            return null;

        try
        {
            var value = JsonConvert.DeserializeObject<T>(text, new AddressableJsonConverter());
            if ((value is null ? NotWhole : findProblem(value)) is not { } problem)
                return value;
            EngineLog.Error($"Can't use the remote \"{id}\": {problem}");
        }
        catch (JsonException exception)
        {
            EngineLog.Error($"Can't use the remote \"{id}\": {exception.Message}");
        }

        return null;
    }

    private static bool IsWhole(LevelModel? level) =>
        level is not null
        && !level.RewardsList.Concat<object?>(level.TaskList).Concat(level.AvailableBoostersList).Contains(null);
}
