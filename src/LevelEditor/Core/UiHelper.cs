using System.Globalization;

namespace LevelEditor.Scripts;

/// <summary>Reads and shows numbers in input fields, and fills drop-down lists.</summary>
public static class UiHelper
{
    /// <summary>A text that is no 32-bit whole number counts as 0, which is then clamped like any other.</summary>
    public static int ParseValue(this string text, int min, int max) =>
        Math.Clamp(
            int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0,
            min,
            max
        );

    /// <inheritdoc cref="ParseValue(string, int, int)"/>
    public static int ParseValue(this InputField inputField, int min, int max) => inputField.Text.ParseValue(min, max);

    /// <summary>Shows a number without telling the field's listeners.</summary>
    public static void ShowValue(this InputField inputField, int value) =>
        inputField.SetWithoutNotify(value.ToString(CultureInfo.InvariantCulture));

    public static void InitDropDownWithEnum(this Dropdown dropdown, Enum targetEnum) =>
        dropdown.Options = Enum.GetNames(targetEnum.GetType());

    public static void InitDropDown<T>(this Dropdown dropdown, IEnumerable<T> items) =>
        dropdown.Options = [.. items.Select(item => $"{item}")];
}
