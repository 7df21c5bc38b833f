using System.Text;

namespace Dodirov.Engine.Tests;

public class WholeLinesTests
{
    /// <summary>
    /// As a nearly full disk does: a write takes what fits of it and fails, and the cut back to the last whole line may be
    /// refused too. The next write makes that cut first, so that no line follows half of one.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_write_that_the_disk_took_in_part_leaves_nothing_of_itself_before_the_next(bool isCutRefused)
    {
        using var file = new TearingStream();
        var lines = new WholeLines(file);
        lines.Write("first\n");
        (file.TearsNext, file.RefusesCut) = (true, isCutRefused);

        Assert.Throws<IOException>(() => lines.Write("a long line, torn\n"));
        Assert.Equal(isCutRefused ? "first\na long" : "first\n", file.Text);
        lines.Write("next\n");

        Assert.Equal("first\nnext\n", file.Text);
    }

    /// <summary>A file that tears the next write after a few bytes, and may refuse the cut that follows it once.</summary>
    private sealed class TearingStream : MemoryStream
    {
        public bool TearsNext { get; set; }

        public bool RefusesCut { get; set; }

        public string Text => Encoding.UTF8.GetString(ToArray());

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            if (!TearsNext)
            {
                base.Write(buffer);
                return;
            }

            TearsNext = false;
            base.Write(buffer[..6]);
            throw new IOException("No space left on device", 28);
        }

        public override void SetLength(long value)
        {
            if (RefusesCut)
            {
                RefusesCut = false;
                throw new IOException("Input/output error", 5);
            }

            base.SetLength(value);
        }
    }
}
