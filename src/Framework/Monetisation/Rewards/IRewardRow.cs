namespace Dodirov.Core;

/// <summary>A row of a remote table of rewards.</summary>
public interface IRewardRow
{
    int Grade { get; }

    IReadOnlyList<ItemModel>? Items { get; }
}
