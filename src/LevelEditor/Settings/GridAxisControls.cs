namespace LevelEditor.Scripts;

/// <summary>The controls of <see cref="GridSettings"/> for the rows, or for the columns.</summary>
/// <param name="Slider">Chooses the count for Apply.</param>
/// <param name="Count">Shows the count.</param>
/// <param name="Position">Where to add or remove one, counted from 1.</param>
/// <param name="Add">Adds one before that position.</param>
/// <param name="Remove">Removes the one at that position.</param>
public sealed record GridAxisControls(Slider Slider, Text Count, InputField Position, Button Add, Button Remove)
{
    internal int SliderCount => (int)MathF.Round(Slider.Value);

    internal int ParseIndex(int count) => Position.ParseValue(1, count) - 1;

    internal void ShowCount(int count) => Count.Value = $"{count}";

    internal void Show(int count)
    {
        Slider.SetWithoutNotify(count);
        Position.ShowValue(count);
        ShowCount(count);
    }
}
