namespace Dodirov.Engine;

/// <summary>The keys that the game tells apart. <see cref="Escape"/> is the back key.</summary>
public enum Key
{
    Escape,
    Enter,
    Tab,
    Space,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    A,
    C,
    V,
    X,
    Digit1,
    Digit2,
    F8,
}
