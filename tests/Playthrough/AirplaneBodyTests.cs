/*
 * Builds a board of a given width and compares the scales of the airplane's parts with it. The
 * cabin and both cabin caps share one width, while the caps' length follows the columns more
 * slowly and the outer cap keeps its length.
 */
using Dodirov.Vedudarer.Game;

namespace Dodirov.Playthroughs;

/// <summary>The airplane built around a board: as wide as the board, and its cabin caps growing far less.</summary>
public sealed class AirplaneBodyTests
{
    /// <summary>
    /// Three columns are the unscaled size. Each further column adds about 0.245 to the width and
    /// 0.071 to the cap length, so 6 columns give 1 + 3 x 0.245 = 1.734 and 1 + 3 x 0.071 = 1.213.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 1)]
    [InlineData(6, 1.734f, 1.213f)]
    [InlineData(9, 2.468f, 1.426f)]
    public void The_body_widens_with_the_columns_and_its_cabin_caps_lengthen_far_less(
        int columns,
        float width,
        float capLength
    )
    {
        using var game = Playthrough.OnPlan(0, "A" + new string('.', columns - 1), "a" + new string('.', columns - 1));
        var airbus = game.Resolve<BoardSettings>().AirbusController;

        var cabin = airbus.Cabin.Parts.First(part => part.ScaleX);
        Assert.Equal(width, cabin.Part.LocalScale.X, 0.001f);
        // Only a part marked ScaleY grows in height along with its width.
        Assert.Equal(cabin.ScaleY ? width : 1, cabin.Part.LocalScale.Y, 0.001f);
        foreach (var cap in new[] { airbus.LeftCabinCap, airbus.RightCabinCap })
        {
            var scale = cap.Parts[0].Part.LocalScale;
            Assert.Equal(width, scale.X, 0.001f);
            Assert.Equal(capLength, scale.Y, 0.001f);
        }

        Assert.Equal(2, airbus.LeftCap.Parts[0].Part.LocalScale.Y);
    }
}
