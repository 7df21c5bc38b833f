/*
 * Pins down the edge cases of small extension methods for numbers, texts, geometry and node
 * layers; only the layer test needs an engine.
 */
namespace Dodirov.Utilities.Tests;

public class ValueTests
{
    /// <summary>
    /// The unit is chosen from the full number: 1_000_000_000_001 gets M, although a thousandth of
    /// it is just a billion. The last unit stops at 999'999'999, so 10^18 is not shown as
    /// 1'000'000'000B.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(1_000, "1'000")]
    [InlineData(1_000_000_000, "1'000'000'000")]
    [InlineData(1_000_000_001, "1'000'000K")]
    [InlineData(1_000_000_000_000, "1'000'000'000K")]
    [InlineData(1_000_000_000_001, "1'000'000M")]
    [InlineData(1_000_000_000_000_001, "1'000'000B")]
    [InlineData(1_000_000_000_000_000_000, "999'999'999B")]
    public void Big_numbers_are_shortened_only_above_a_billion(ulong number, string expected) =>
        Assert.Equal(expected, number.ToBigNumberString("'"));

    [Fact]
    public void Texts_are_spaced_grouped_and_cut()
    {
        Assert.Equal("Show Weights U I", "ShowWeights UI".AddSpacesToSentence());
        // Groups are counted from the right, and a separator follows the last one too.
        Assert.Equal("1 234 567 ", "1234567".AddChunkSeparator(3, " "));
        Assert.Equal("123 ", "123".AddChunkSeparator(3, " "));
        Assert.Equal(("Sho", "No"), ("Show".Truncate(3), "No".Truncate(3)));
    }

    [Theory]
    [InlineData(5, 0, true)]
    [InlineData(10.05f, 0, true)]
    [InlineData(12, 0, false)]
    [InlineData(5, 3, false)]
    public void A_point_is_on_a_segment_between_or_near_its_ends(float x, float y, bool expected) =>
        Assert.Equal(expected, new Vector3(x, y, 0).OnLineInRange(Vector3.Zero, new Vector3(10, 0, 0), 0.1f));

    /// <summary>
    /// The tolerance grows with the values: 0.5 passes at a million, 0.001 fails at 100, and 5e-7
    /// fails at zero.
    /// </summary>
    [Theory]
    [InlineData(100f, 100.00005f, true)]
    [InlineData(1e6f, 1e6f + 0.5f, true)]
    [InlineData(100f, 100.001f, false)]
    [InlineData(0f, 5e-7f, false)]
    public void Rectangles_differ_only_beyond_rounding(float x, float otherX, bool expected) =>
        Assert.Equal(expected, new Rect(x, 1, 2, 3).Approximately(new Rect(otherX, 1, 2, 3)));

    [Fact]
    public void A_layer_reaches_the_children_only_when_asked()
    {
        using var engine = new TestEngine();
        var root = new Node().Add(
            new Node().As(out var child),
            new Node { Layer = 2, Active = false }.As(out var hidden)
        );

        root.SetLayer(5, includeChildren: false);
        Assert.Equal((5, 0, 2), (root.Layer, child.Layer, hidden.Layer));

        // Children are included by default, even an inactive one.
        root.SetLayer(6);
        Assert.Equal((6, 6, 6), (root.Layer, child.Layer, hidden.Layer));
    }
}
