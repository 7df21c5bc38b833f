using System.Text;
using SDL;
using static SDL.SDL3;

namespace Dodirov.Desktop;

/// <summary>The window library's own box, which tells a player who started the game from no terminal why it ends.</summary>
internal static unsafe class FailureBox
{
    /// <summary>The longest line, in characters: the box is as wide as its longest line, and this fits a small screen.</summary>
    public const int LineLength = 80;

    /// <summary>Shows the sentence until the box is closed by its button, Return, Escape or the window manager.</summary>
    /// <returns>Whether a box could be shown: with no display, none can.</returns>
    public static bool Show(string title, string message) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, Wrapped(message), null);

    /// <summary>The text in lines of at most <see cref="LineLength"/>, broken between words, or inside a word too long for one.</summary>
    internal static string Wrapped(string text) => string.Join('\n', text.Split('\n').Select(WrappedLine));

    private static string WrappedLine(string text)
    {
        var lines = new StringBuilder();
        var line = new StringBuilder();
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // A word longer than a line, such as a long path, is cut wherever it stands.
            if (line.Length > 0 && line.Length + 1 + word.Length > LineLength && word.Length <= LineLength)
                Break();
            if (line.Length > 0)
                line.Append(' ');

            for (var rest = word.AsSpan(); rest.Length > 0; )
            {
                var room = Math.Max(LineLength - line.Length, 0);
                if (rest.Length <= room)
                {
                    line.Append(rest);
                    break;
                }

                // After a slash where there is one, so that each piece of a path still reads as a path.
                var slash = rest[..room].LastIndexOf('/') + 1;
                var cut = slash > 0 ? slash : room;
                line.Append(rest[..cut]);
                rest = rest[cut..];
                Break();
            }
        }

        return lines.Append(line).ToString();

        void Break()
        {
            lines.Append(line.ToString().TrimEnd()).Append('\n');
            line.Clear();
        }
    }
}
