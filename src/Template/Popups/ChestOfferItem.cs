/*
 * Shows an icon with a number; Configure turns the counter on, so a caller that wants it hidden
 * calls SetCounterActive afterwards.
 */
namespace Dodirov.Core.Templates.LevelBased;

/// <summary>A reward's picture and its count.</summary>
public sealed class ChestOfferItem : Component
{
    public required Image Icon { get; init; }

    public required Text Count { get; init; }

    public void Configure(Sprite icon, double count)
    {
        SetCounterActive(true);
        (Icon.Sprite, Count.Value) = (icon, $"{count}");
    }

    public void SetCounterActive(bool isActive) => Count.Node.Active = isActive;
}
