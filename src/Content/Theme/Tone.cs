namespace Dodirov.Content;

/// <summary>The colour of a button: green goes on, blue is neutral, coral leaves, gold and violet reward.</summary>
public enum Tone
{
    Green,
    Blue,
    Coral,
    Gold,
    Violet,
}
