namespace Dodirov.Core;

/// <summary>A tile's slot for one reward.</summary>
public sealed class StoreOfferElement : Component
{
    public required Node Root { get; init; }

    public required Image Icon { get; init; }

    public Text? Count { get; init; }

    public bool EnableNumberGroupSeparator { get; init; }

    public int CharactersInGroup { get; init; } = 3;

    /// <summary>With no reward, the slot is hidden.</summary>
    public void SetupOffer(StoreBonusData? line)
    {
        Root.Active = line is not null;
        if (line is null)
            return;

        Icon.Sprite = line.Icon;
        Icon.Enabled = line.Icon is not null;

        // A duration has blanks and units of its own, which grouping would tear apart.
        var isGrouped = EnableNumberGroupSeparator && line.Count.All(char.IsAsciiDigit);
        Count?.Value = (isGrouped ? line.Count.AddChunkSeparator(CharactersInGroup, " ") : line.Count).TrimEnd();
    }
}
