namespace Dodirov.Engine;

/// <summary>
/// One place that lines go to, which may refuse them for a while, as a full disk does: a line that it can't take is lost, and
/// the next that it takes is preceded by the number lost.
/// </summary>
/// <remarks>
/// The count goes in the same write as the lines that follow it, so that a disk with room for a little takes both or neither.
/// </remarks>
/// <param name="write">Writes the text; what it throws as a file error is a refusal.</param>
/// <param name="gap">The whole line that says how many lines were lost.</param>
public sealed class LineOutlet(Action<string> write, Func<int, string> gap)
{
    /// <summary>The lines that it has missed since it last took any.</summary>
    public int Lost { get; private set; }

    /// <param name="lines">Whole lines, each with its line end; none for the count of those lost alone, as at the end.</param>
    /// <returns>Why the lines are lost, when they are the first since the outlet last took any.</returns>
    public Exception? Put(string? lines)
    {
        if (lines is null && Lost == 0)
            return null;

        try
        {
            write(Lost > 0 ? gap(Lost) + lines : lines!);
            Lost = 0;
            return null;
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            // A count put alone, at the end, is never the first loss: what it refuses stays untold.
            var isFirst = Lost == 0;
            Lost += lines?.Count(character => character == '\n') ?? 0;
            return isFirst ? exception : null;
        }
    }
}
