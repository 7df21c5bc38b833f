namespace Dodirov.Core;

/// <summary>The lettering of a heading in the property editor.</summary>
[Flags]
public enum GuiFontStyle
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
    BoldAndItalic = Bold | Italic,
}
