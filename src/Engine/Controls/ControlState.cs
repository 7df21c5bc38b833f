namespace Dodirov.Engine;

/// <summary>How a control should look.</summary>
public enum ControlState
{
    Normal,
    Hover,
    Pressed,
    Disabled,
}
