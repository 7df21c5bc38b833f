/*
 * Combinable flags, each adding one tag in RichTextBuilder.Build.
 */
namespace Dodirov.Core;

[Flags]
public enum RichTextProps
{
    None = 0,
    Bold = 2,
    Italic = 4,
    Underline = 8,
    Strikethrough = 16,
}
