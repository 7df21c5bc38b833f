/*
 * Checks how a TextureAtlas places rasters on shared pages, gives places back and drops empty
 * pages, and that sprites drawn side by side through the engine show no seam. The atlas tests
 * build solid-colour images with Raster, add them, and compare the Region and PageCount that
 * result after textures are disposed. Disposing a texture is what frees its place, so the order of
 * Add and Dispose calls is the substance of these tests. The random test goes further and reads
 * the pages' pixels back through AssertEachHoldsItsOwn.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Dodirov.Engine.Tests;

public sealed class TextureAtlasTests
{
    private static readonly Sprite Square = Sprite.FromSvg(
        """<svg xmlns="http://www.w3.org/2000/svg" width="100" height="100"><rect width="100" height="100" fill="#fff"/></svg>"""
    );

    /// <summary>
    /// The sizes are chosen with the gutter of 2 pixels on each side in mind: 96 takes a place of
    /// 100 and 46 one of 50, so a Large's place can be split into four for Small. Both images are
    /// shared by the tests, so no test may dispose them.
    /// </summary>
    private static readonly SKImage Large = Raster(96, 96);
    private static readonly SKImage Small = Raster(46, 46);

    /// <summary>Tiles on a page meet without a seam, as textures of their own do, wherever their edges fall between pixels.</summary>
    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.5f)]
    [InlineData(0.8f)]
    public void TilesFromAPageMeetWithoutASeam(float shift)
    {
        using var engine = new TestEngine();
        engine.Add(new Node()).AddComponent(new Camera { OrthographicSize = 480 });
        foreach (var x in (float[])[-50, 50])
        {
            // The tiles are 100 wide and centred 100 apart, so they share an edge at x = shift,
            // which is a fraction.
            engine.Add(new Node().With(new SpriteRenderer { Sprite = Square, Size = new(100) })).LocalPosition = new(
                x + shift,
                0,
                0
            );
        }

        // These 90 columns run across the shared edge and stay inside the two tiles, so any colour
        // but white is a seam.
        for (var column = 225; column < 315; column++)
            Assert.Equal(Color.White, engine.PixelAt(column, 480));
    }

    [Fact]
    public void APlaceGivenBackIsTakenAgainAndAPageWithNothingLeftGoes()
    {
        using var atlas = new TextureAtlas(info => SKSurface.Create(info));
        using var small = Raster(100, 100);
        var first = atlas.Add(small, SKColors.White);
        var second = atlas.Add(small, SKColors.White);
        // The second texture is still on the page, so the page stays and only this place is free
        // for the third.
        first.Dispose();
        var third = atlas.Add(small, SKColors.White);
        Assert.Equal(first.Region, third.Region);
        Assert.Equal(1, atlas.PageCount);

        using var wide = Raster(TextureAtlas.LargestSide, TextureAtlas.LargestSide);
        // Ten of the largest rasters don't all fit beside the small ones, and what is left over
        // needs just one more page.
        var many = Enumerable.Range(0, 10).Select(_ => atlas.Add(wide, SKColors.White)).ToList();
        Assert.Equal(2, atlas.PageCount);

        // The first texture was disposed above, so these are all that still hold a place.
        foreach (var texture in many.Append(second).Append(third))
            texture.Dispose();
        Assert.Equal(0, atlas.PageCount);
    }

    [Fact]
    public void ARasterTakesTheSmallestPlaceGivenBackOrTheEndOfAShelf()
    {
        using var atlas = KeptPage();
        using var wide = Raster(236, 10);
        var (largePlace, smallPlace) = (atlas.Add(Large, SKColors.White), atlas.Add(Small, SKColors.White));
        var (largeRegion, smallRegion) = (largePlace.Region, smallPlace.Region);
        largePlace.Dispose();
        smallPlace.Dispose();
        // Both places are free here and a Small would fit in either, so getting its old region
        // back shows that the tightest fit wins over the place freed first. It also leaves the
        // larger one whole for the next line.
        Assert.Equal(smallRegion, atlas.Add(Small, SKColors.White).Region);
        Assert.Equal(largeRegion, atlas.Add(Large, SKColors.White).Region);

        var row = Enumerable.Range(0, 3).Select(_ => atlas.Add(wide, SKColors.White)).ToList();
        var nextShelf = atlas.Add(wide, SKColors.White);
        // A newer shelf is open by now, yet the raster goes to the right of the row on the earlier
        // one, which still has width and height for it.
        var atTheEnd = atlas.Add(Small, SKColors.White);
        Assert.True(nextShelf.Region.Top > row[0].Region.Bottom);
        Assert.True(atTheEnd.Region.Left > row[^1].Region.Right && atTheEnd.Region.Bottom <= nextShelf.Region.Top);
        Assert.Equal(1, atlas.PageCount);
    }

    [Fact]
    public void APlaceSharedOutAmongRastersIsWholeAgainOnceTheyAreGone()
    {
        using var atlas = KeptPage();
        var first = atlas.Add(Large, SKColors.White);
        var region = first.Region;
        first.Dispose();
        var shared = Enumerable.Range(0, 3).Select(_ => atlas.Add(Small, SKColors.White)).ToList();
        // Region leaves out the gutter, so it is widened by 2 to cover the whole place that the
        // three must lie in.
        Assert.All(shared, texture => Assert.True(SKRect.Inflate(region, 2, 2).Contains(texture.Region)));
        foreach (var texture in shared)
            texture.Dispose();

        // A raster nearly as large leaves strips too narrow for any other, which go back with it.
        using var nearly = Raster(93, 93);
        // With its gutter it takes 97 of the place's 100, leaving strips of 3, while even a raster
        // one pixel wide needs 5.
        atlas.Add(nearly, SKColors.White).Dispose();
        Assert.Equal(region, atlas.Add(Large, SKColors.White).Region);
    }

    /// <summary>
    /// Rasters of many sizes come and go; each one's place, gutter and all, still holds its own colour, so none was drawn over
    /// by another, and lies on its page.
    /// </summary>
    [Fact]
    public void RastersThatComeAndGoNeverShareAPixel()
    {
        using var atlas = new TextureAtlas(info => SKSurface.Create(info));
        // The fixed seed makes a failing run repeat. Two steps in five remove a texture and the
        // rest add one, so the atlas fills up slowly while places keep coming free.
        var random = new Random(7);
        var live = new List<(AtlasTexture Texture, SKColor Color)>();
        for (var step = 1; step <= 3000; step++)
        {
            if (live.Count > 0 && random.Next(5) < 2)
            {
                var gone = random.Next(live.Count);
                live[gone].Texture.Dispose();
                live.RemoveAt(gone);
            }
            else
            {
                var side = random.Next(8) == 0 ? TextureAtlas.LargestSide : 80;
                // The step number is the colour under a full alpha, so no two rasters share one,
                // and premultiplying leaves it as it is.
                var color = new SKColor((uint)(0xFF000000 | step));
                using var raster = Raster(random.Next(1, side + 1), random.Next(1, side + 1), color);
                live.Add((atlas.Add(raster, SKColors.White), color));
            }

            if (step % 500 == 0)
                AssertEachHoldsItsOwn(live);
        }

        foreach (var (texture, _) in live)
            texture.Dispose();
        Assert.Equal(0, atlas.PageCount);
    }

    private static void AssertEachHoldsItsOwn(List<(AtlasTexture Texture, SKColor Color)> live)
    {
        var side = TextureAtlas.PageSide;
        // In this format a pixel read as a little-endian uint is laid out as SKColor's own value,
        // so the two compare directly. The bitmap is reused for each page.
        using var pixels = new SKBitmap(new SKImageInfo(side, side, SKColorType.Bgra8888, SKAlphaType.Premul));
        foreach (var page in live.GroupBy(raster => raster.Texture.Page))
        {
            Assert.True(page.Key.ReadPixels(pixels.Info, pixels.GetPixels()));
            var colors = MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan());
            foreach (var (texture, color) in page)
            {
                var place = SKRectI.Round(SKRect.Inflate(texture.Region, 2, 2));
                // This comes before the loops because a place off the page would index the wrong
                // pixels or none.
                Assert.True(SKRectI.Create(side, side).Contains(place), $"{place} lies off the page");
                for (var y = place.Top; y < place.Bottom; y++)
                {
                    for (var x = place.Left; x < place.Right; x++)
                        Assert.True(colors[y * side + x] == (uint)color, $"{place} was drawn over at ({x}, {y})");
                }
            }
        }
    }

    /// <summary>An atlas whose page holds a small raster for good, so that the page stays while others come and go.</summary>
    private static TextureAtlas KeptPage()
    {
        var atlas = new TextureAtlas(info => SKSurface.Create(info));
        // The texture is let go without Dispose, so its place stays taken and the page is never
        // empty while the atlas lives.
        atlas.Add(Small, SKColors.White);
        return atlas;
    }

    private static SKImage Raster(int width, int height) => Raster(width, height, SKColors.Red);

    private static SKImage Raster(int width, int height, SKColor color)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        surface.Canvas.Clear(color);
        // The snapshot outlives the surface, and the caller owns it.
        return surface.Snapshot();
    }
}
