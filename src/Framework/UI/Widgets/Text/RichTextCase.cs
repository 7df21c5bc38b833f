/*
 * Selects the innermost tag in RichTextBuilder.Build; Normal adds none.
 */
namespace Dodirov.Core;

public enum RichTextCase
{
    Normal,
    LowerCase,
    UpperCase,
    SmallCaps,
}
