/*
 * Records the buttons, the active graphics under them and their alphas, and makes the buttons
 * inert, all at construction. Panel.ShowCloseButtonsAfter then sets the visibility frame by frame
 * and ends with Lift.
 */
namespace Dodirov.Core;

/// <summary>Makes buttons inert and fades all that they show, until it is lifted.</summary>
internal sealed class ButtonVeil
{
    private readonly Button[] _buttons;
    private readonly (Graphic Graphic, float Alpha)[] _graphics;

    public ButtonVeil(IEnumerable<Button> buttons)
    {
        _buttons = [.. buttons];
        _graphics =
        [
            .. _buttons
                .SelectMany(button => button.Node.GetAllInChildren<Graphic>(includeInactive: false))
                .Select(graphic => (graphic, graphic.Alpha)),
        ];
        SetInteractable(false);
    }

    public void SetVisibility(float share)
    {
        // Scales the recorded alpha, not the current one, so calls don't compound: 0.8 at a share
        // of 0.5 is 0.4 each time.
        foreach (var (graphic, alpha) in _graphics)
            graphic.Alpha = alpha * share;
    }

    public void Lift()
    {
        SetInteractable(true);
        SetVisibility(1);
    }

    private void SetInteractable(bool interactable)
    {
        foreach (var button in _buttons.Where(button => button.IsAlive()))
            button.Interactable = interactable;
    }
}
