/*
 * Draws a box for each haptic type but None, with buttons that play it for its default time, for
 * one second or for a custom time. Prefs holds two entries per type: the applied number and the
 * text being typed. Typing changes only the text, and Apply moves it into the number, so Custom
 * plays the last applied value and not the draft.
 */
using System.Globalization;

namespace Dodirov.Core;

// The debug menu's entry for trying every preset.
public sealed partial class VibrationService : IDebugEntry
{
    public string Name => "Vibrations";

    public bool Foldable => true;

    public float SortingWeight => 2;

    /// <summary>
    /// Writes both entries together, so the draft equals the stored number again and the Apply
    /// button goes away.
    /// </summary>
    public static void SetValue(Prefs prefs, HapticType type, float value)
    {
        prefs.SetFloat(DurationKey(type), value);
        prefs.SetString(DraftKey(type), AsText(value));
    }

    public void SetDefault(Prefs prefs, HapticType type) => SetValue(prefs, type, GetDuration(type));

    public DebugEntryResult Draw(Prefs prefs)
    {
        var wasEnabled = Gui.Enabled;
        // Combined with the earlier value, so a menu that is already disabled stays so. The
        // earlier value is put back after the loop for whatever is drawn next.
        Gui.Enabled = wasEnabled && Supported;
        foreach (var type in Enum.GetValues<HapticType>().Where(type => type != HapticType.None))
            DrawPreset(prefs, type);
        Gui.Enabled = wasEnabled;
        return DebugEntryResult.Nothing;
    }

    private static string DurationKey(HapticType type) => $"{type}_duration";

    private static string DraftKey(HapticType type) => $"{type}_duration_temp";

    /// <summary>
    /// The invariant culture matches the one that parses the draft, so a decimal comma in the
    /// system's language can't upset the comparison or the parsing.
    /// </summary>
    private static string AsText(float value) => value.ToString(CultureInfo.InvariantCulture);

    private static bool EditButton(string text, Color color) =>
        Gui.Button(text, GuiSkin.Button with { TextColor = color }, width: 45);

    private void DrawPreset(Prefs prefs, HapticType type)
    {
        using var box = Gui.Column(GuiSkin.Box, height: 50);
        Gui.Label(
            type.ToString(),
            GuiSkin.Label with
            {
                Anchor = TextAnchor.MiddleCenter,
                Weight = FontWeight.Bold,
                TextColor = Color.White,
            }
        );

        using var row = Gui.Row();
        if (Gui.Button($"Default {AsText(GetDuration(type))} ms", width: 100))
            Vibrate(type);
        if (Gui.Button("1 s", width: 30))
            PerformVibrate(type, 1000);
        // Rounds 12.6 to 13, and holds a number too large for a long at the limit.
        if (Gui.Button("Custom", width: 60))
            PerformVibrate(type, long.CreateSaturating(MathF.Round(prefs.GetFloat(DurationKey(type)))));
        DrawCustomDuration(prefs, type);
    }

    private void DrawCustomDuration(Prefs prefs, HapticType type)
    {
        if (prefs.GetString(DraftKey(type)) == "")
            SetDefault(prefs, type);
        var draft = Gui.TextArea(prefs.GetString(DraftKey(type)));
        prefs.SetString(DraftKey(type), draft);

        var stored = AsText(prefs.GetFloat(DurationKey(type)));
        // The order matters: the button is drawn only while the texts differ, and parsing waits
        // for its click. Text such as "abc" or "NaN" leaves the stored number as it was.
        if (
            draft != stored
            && EditButton("Apply", GuiSkin.Warning)
            && float.TryParse(draft, CultureInfo.InvariantCulture, out var typed)
            && float.IsFinite(typed)
        )
            SetValue(prefs, type, typed);
        if (AsText(GetDuration(type)) != stored && EditButton("Reset", GuiSkin.Error))
            SetDefault(prefs, type);
    }
}
