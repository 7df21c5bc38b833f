namespace Dodirov.Core.Templates.LevelBased;

/// <summary>One entry of the level catalogue. A list that is null in the text reads as an empty one.</summary>
public sealed class LevelModel
{
    public string? Id { get; set; }

    /// <summary>The level itself, in whatever form the game's mechanic reads.</summary>
    public string? SerializedData { get; set; }

    public AssetReference? Asset { get; set; }

    /// <summary>What a win credits.</summary>
    public List<RewardModel> RewardsList
    {
        get;
        set => field = value ?? [];
    } = [];

    /// <summary>The goals, each with its count.</summary>
    public List<TaskModel<int>> TaskList
    {
        get;
        set => field = value ?? [];
    } = [];

    public List<BoostModel> AvailableBoostersList
    {
        get;
        set => field = value ?? [];
    } = [];

    /// <summary>What a win of this level could not pay, or null when every reward is a count that it can.</summary>
    public string? FindRewardProblem() =>
        RewardsList.Find(reward => !reward.IsPayable) is { } reward
            ? $"its reward of {reward.Count} \"{reward.Id}\" is no count from 1 to {RewardModel.MaxCount}"
            : null;

    /// <summary>Whether the task popup has anything to show before this level.</summary>
    public bool HasTasksOrBoosters() => TaskList.Count > 0 || AvailableBoostersList.Count > 0;

    /// <summary>Fills this entry's gaps in place. The lists that it takes are shared, not copied.</summary>
    public LevelModel ApplyDefaultData(LevelModel defaultData)
    {
        if (string.IsNullOrEmpty(Id))
            Id = defaultData.Id;
        if (string.IsNullOrEmpty(SerializedData))
            SerializedData = defaultData.SerializedData;
        Asset ??= defaultData.Asset;
        if (RewardsList.Count == 0)
            RewardsList = defaultData.RewardsList;
        if (TaskList.Count == 0)
            TaskList = defaultData.TaskList;
        if (AvailableBoostersList.Count == 0)
            AvailableBoostersList = defaultData.AvailableBoostersList;
        return this;
    }
}
