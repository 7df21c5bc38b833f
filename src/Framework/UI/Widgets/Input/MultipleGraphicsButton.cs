/*
 * Gives the listed graphics the tint that Colors holds for a new state, at once or by a fade. A
 * graphic added between changes keeps its own tint until the next one.
 */
namespace Dodirov.Core;

/// <summary>A button whose state tints several graphics.</summary>
public class MultipleGraphicsButton : Button
{
    /// <summary>With none, nothing is tinted.</summary>
    public ButtonColors? Colors { get; init; }

    public List<Graphic> GraphicsList { get; set; } = [];

    /// <summary>Passes over absent ones.</summary>
    public void AddGraphics(params IEnumerable<Graphic?> graphics) => GraphicsList.AddRange(graphics.OfType<Graphic>());

    protected override void OnStateChanged(ControlState state, bool instant)
    {
        base.OnStateChanged(state, instant);
        if (Colors is null)
            return;

        // A fade left from the previous state would go on writing its older tint.
        Tween.KillAll(this);
        var tint = Colors.For(state);
        foreach (var graphic in GraphicsList)
        {
            // Read per graphic, so a fade cut halfway continues from the colour it had reached.
            var from = graphic.Tint;
            if (instant)
                graphic.Tint = tint;
            else
                Tween
                    .To(0, 1, Colors.FadeDuration, share => graphic.Tint = Color.Lerp(from, tint, share))
                    .Unscaled()
                    .For(this);
        }
    }
}
