namespace Dodirov.Vedudarer.Game;

/// <summary>A column's letter or a row's number at the edge of the board.</summary>
public sealed class NumberingCellObject : Component
{
    public required WorldText Text { get; init; }

    public required Node Badge { get; init; }

    public required Color NumberColor { get; init; }

    public required Color LetterColor { get; init; }

    public void SetInfo(int index, bool isNumeric)
    {
        Badge.Active = isNumeric;
        Text.Color = isNumeric ? NumberColor : LetterColor;
        Text.Value = isNumeric ? $"{index}" : NumberingUtils.ConvertIndex(index);
    }
}
