namespace Dodirov.Engine.Tests;

public class LineOutletTests
{
    /// <summary>
    /// Lines that the place refuses are lost, and only the first of a run of losses says why; the next lines that it takes
    /// follow the count of those lost, in the same write, and a count that it refuses at the end is lost untold.
    /// </summary>
    [Fact]
    public void Lines_refused_are_counted_before_the_next_that_go_in_and_the_first_refusal_alone_is_told()
    {
        var (taken, isRefusing) = (new List<string>(), false);
        var outlet = new LineOutlet(
            text => (isRefusing ? throw TestDisk.Full() : taken).Add(text),
            lost => $"[{lost} lost]\n"
        );

        Assert.Null(outlet.Put("a\n"));
        isRefusing = true;
        var told = new[] { outlet.Put("b\n"), outlet.Put("c\nd\n"), outlet.Put(null) };
        isRefusing = false;
        Assert.Null(outlet.Put("e\n"));
        isRefusing = true;
        outlet.Put("f\n");
        var atTheEnd = outlet.Put(null);

        Assert.IsType<IOException>(told[0]);
        Assert.Equal([null, null], told[1..]);
        Assert.Null(atTheEnd);
        Assert.Equal(["a\n", "[3 lost]\ne\n"], taken);
        Assert.Equal(1, outlet.Lost);
    }
}
