using System.Globalization;

namespace Dodirov.Core;

// Rows that edit one value. An empty label takes no room, and a text that doesn't parse leaves the value as it was.
public static partial class GUITools
{
    private const int SliderValueSize = 45;
    private const int ComponentLabelSize = 20;

    /// <summary>The largest float that is still a decimal.</summary>
    private static readonly float DecimalLimit = MathF.BitDecrement((float)decimal.MaxValue);

    public static string DrawTextField(string label, string? value, int size = LabelSize)
    {
        using var row = LabelledRow(label, size);
        return Gui.TextArea(value ?? "");
    }

    public static bool DrawToggleField(string label, bool value, int size = LabelSize)
    {
        using var row = LabelledRow(label, size);
        return Gui.Toggle(value);
    }

    /// <returns>The value rounded to hundredths, whether it was moved or not.</returns>
    public static float DrawSliderField(string label, float value, float min, float max, int size = LabelSize)
    {
        using var row = LabelledRow(label, size);
        value = MathF.Round(Gui.Slider(value, min, max) * 100) / 100;
        Gui.Label($"[{value}]", width: SliderValueSize);
        return value;
    }

    public static float DrawFloatField(
        string label,
        float value,
        float min = float.MinValue,
        float max = float.MaxValue,
        int size = LabelSize
    )
    {
        var text = DrawDraft(label, value, size)?.Replace(',', '.');
        var isNumber = float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var typed);
        return Limit(isNumber && !float.IsNaN(typed) ? typed : value, min, max);
    }

    public static int DrawIntField(
        string label,
        int value,
        int min = int.MinValue,
        int max = int.MaxValue,
        int size = LabelSize
    ) => Limit(DrawWholeNumber<int, int>(label, value, size), min, max);

    public static long DrawLongField(
        string label,
        long value,
        long min = long.MinValue,
        long max = long.MaxValue,
        int size = LabelSize
    ) => Limit(DrawWholeNumber<long, long>(label, value, size), min, max);

    /// <summary>Shows "RRGGBBAA", and takes "#" with hexadecimal digits, or a colour's name.</summary>
    public static Color DrawColorField(string label, Color value, int size = LabelSize) =>
        Color.TryParseHtml(DrawDraft(label, value.ToHtmlRgba(), size), out var typed) ? typed : value;

    public static AssetReference DrawAssetReference(string label, AssetReference? value, int size = LabelSize) =>
        DrawDraft(label, value, size)?.CreateAssetReference() ?? value ?? AssetReference.Empty;

    /// <summary>One field for each component of a vector; for any other value, only the label.</summary>
    public static T DrawVectorField<T>(string? label, T value)
    {
        using var row = LabelledRow(string.IsNullOrEmpty(label) ? "" : label + ":", LabelSize);
        return value switch
        {
            Vector2 v => CastTo<T>(new Vector2(Part("x", v.X), Part("y", v.Y))),
            Vector2Int v => CastTo<T>(new Vector2Int(Part("x", v.X), Part("y", v.Y))),
            Vector3 v => CastTo<T>(new Vector3(Part("x", v.X), Part("y", v.Y), Part("z", v.Z))),
            Vector3Int v => CastTo<T>(new Vector3Int(Part("x", v.X), Part("y", v.Y), Part("z", v.Z))),
            _ => value,
        };

        static TPart Part<TPart>(string name, TPart part) => DrawField(name, part, size: ComponentLabelSize);
    }

    /// <summary>
    /// The widget for the value's kind; for a kind that has none, the value's own properties. A number gets a slider when
    /// <paramref name="min"/> and <paramref name="max"/> differ.
    /// </summary>
    public static T DrawField<T>(string label, T value, float min = 0, float max = 0, int size = LabelSize)
    {
        var isSlider = !min.Equals(max);
        return (value ?? BlankOf(typeof(T))) is { } present ? CastTo<T>(Draw(present)) : value;

        object Draw(object present)
        {
            switch (present)
            {
                case bool flag:
                    return DrawToggleField(label, flag, size);
                case string text:
                    return DrawTextField(label, text, size);
                case AssetReference reference:
                    return DrawAssetReference(label, reference, size);
                case Color color:
                    return DrawColorField(label, color);
                case Vector2 or Vector2Int or Vector3 or Vector3Int:
                    return DrawVectorField(label, present);
                case var _ when DrawNumber(present) is { } number:
                    return number;
                default:
                    DrawSimpleFields(present);
                    return present;
            }
        }

        object? DrawNumber(object present) =>
            present switch
            {
                sbyte number => Whole<sbyte, int>(number),
                byte number => Whole<byte, int>(number),
                short number => Whole<short, int>(number),
                ushort number => Whole<ushort, int>(number),
                int number => Whole<int, int>(number),
                uint number => Whole<uint, int>(number),
                long number => Whole<long, long>(number),
                ulong number => Whole<ulong, long>(number),
                float number => Real(number, float.MinValue, float.MaxValue),
                double number => (double)Real((float)number, float.NegativeInfinity, float.MaxValue),
                decimal number => AsDecimal(number, Real((float)number, -DecimalLimit, DecimalLimit)),
                _ => null,
            };

        TNumber Whole<TNumber, TTyped>(TNumber number)
            where TNumber : INumber<TNumber>
            where TTyped : INumber<TTyped> =>
            isSlider
                ? TNumber.CreateSaturating(DrawSliderField(label, float.CreateSaturating(number), min, max, size))
                : DrawWholeNumber<TNumber, TTyped>(label, number, size);

        float Real(float number, float lowest, float highest) =>
            isSlider
                ? DrawSliderField(label, number, min, max, size)
                : DrawFloatField(label, number, lowest, highest, size);
    }

    public static T CastTo<T>(object value) =>
        value is T typed
            ? typed
            : throw new InvalidCastException($"Can't cast {value.GetType().Name} to {typeof(T).Name}");

    /// <summary>The element that a list editor appends.</summary>
    public static T CreateInstance<T>() => BlankOf(typeof(T)) is T blank ? blank : Activator.CreateInstance<T>();

    private static object? BlankOf(Type type) =>
        type == typeof(string) ? ""
        : type == typeof(AssetReference) ? AssetReference.Empty
        : null;

    /// <summary>The decimals next to the ends of their range have no float, so they stay as they are until edited.</summary>
    private static decimal AsDecimal(decimal stored, float edited)
    {
        var limited = Limit(edited, -DecimalLimit, DecimalLimit);
        return MathF.Abs(limited) == DecimalLimit && limited == Limit((float)stored, -DecimalLimit, DecimalLimit)
            ? stored
            : (decimal)limited;
    }

    /// <summary>What is typed must be a <typeparamref name="TTyped"/>, and is then held to the value's own range.</summary>
    private static TNumber DrawWholeNumber<TNumber, TTyped>(string label, TNumber value, int size)
        where TNumber : INumber<TNumber>
        where TTyped : INumber<TTyped> =>
        TTyped.TryParse(
            DrawDraft(label, value, size),
            NumberStyles.Integer,
            CultureInfo.InvariantCulture,
            out var typed
        )
            ? TNumber.CreateSaturating(typed)
            : value;

    /// <returns>The text that the user has just made of the value, or none if it was not edited in this pass.</returns>
    private static string? DrawDraft(string label, object? value, int size)
    {
        using var row = LabelledRow(label, size);
        var shown = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
        var typed = Gui.TextArea(shown, keepsDraft: true);
        return typed == shown ? null : typed;
    }

    private static T Limit<T>(T value, T min, T max)
        where T : INumber<T> => T.Max(min, T.Min(value, max));

    private static GuiScope LabelledRow(string label, int size)
    {
        var row = Gui.Row();
        if (label != "")
            Gui.Label(label, width: size);
        return row;
    }
}
