namespace Dodirov.Engine;

/// <summary>The characters from <paramref name="Start"/> up to <paramref name="End"/>, set on one line.</summary>
/// <param name="Next">Where the next line starts; past the end of the text after the last line.</param>
/// <param name="Width">The width at <see cref="Typeface.Em"/>, without the spaces at which the line was wrapped.</param>
internal readonly record struct TextLine(int Start, int End, int Next, float Width, bool SplitsWord = false);
