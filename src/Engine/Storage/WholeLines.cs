using System.Text;

namespace Dodirov.Engine;

/// <summary>
/// The writer of a file of lines that a start holds open, as the log: each write goes in whole or leaves nothing of itself.
/// </summary>
/// <remarks>
/// A write that a nearly full disk took in part is cut back to the end of the last whole line, so that no torn line stands in
/// the file, nor bytes of one after a shorter line written next. Where the disk refuses the cut too, the next write makes it
/// first.
/// </remarks>
public sealed class WholeLines(Stream file) : IDisposable
{
    /// <summary>Where the last whole line that the file took ends.</summary>
    private long _whole = file.Position;

    /// <summary>Whether a torn write left bytes past <see cref="_whole"/> that could not be cut back yet.</summary>
    private bool _isTorn;

    /// <summary>Writes the text, whole lines, in one write.</summary>
    /// <exception cref="IOException">The disk refused it; nothing of it stands in the file, or will once a write can cut it.</exception>
    /// <exception cref="UnauthorizedAccessException">As for <see cref="IOException"/>.</exception>
    public void Write(string text)
    {
        try
        {
            if (_isTorn)
                CutBack();
            var bytes = Encoding.UTF8.GetBytes(text);
            file.Write(bytes);
            _whole += bytes.Length;
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            try
            {
                CutBack();
            }
            catch (Exception cut) when (SafeFile.IsFileError(cut))
            {
                _isTorn = true;
            }

            throw;
        }
    }

    public void Dispose() => file.Dispose();

    private void CutBack()
    {
        file.SetLength(_whole);
        file.Position = _whole;
        _isTorn = false;
    }
}
