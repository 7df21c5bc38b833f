namespace Dodirov.Core;

/// <summary>The tints of a button's states, and the seconds in which one fades into the next.</summary>
public sealed record ButtonColors(Color Normal, Color Hover, Color Pressed, Color Disabled, float FadeDuration = 0.1f)
{
    public Color For(ControlState state) =>
        state switch
        {
            ControlState.Hover => Hover,
            ControlState.Pressed => Pressed,
            ControlState.Disabled => Disabled,
            _ => Normal,
        };
}
