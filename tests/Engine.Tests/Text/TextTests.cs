/*
 * Tests rich text, line breaking, sizing, hit testing and drawing of labels against known widths,
 * places and pixels. Most tests take a Text from Label, which puts it in a box of 200 by 100 under
 * a canvas and steps the engine once; the line-breaking tests drive TextLayout directly with
 * widths of their own. Drawing is read back with PixelAt or from a bitmap. Many expected numbers
 * rest on the metrics of the font, so another font or size would shift them.
 */
using SkiaSharp;

namespace Dodirov.Engine.Tests;

public sealed class TextTests : IDisposable
{
    private static readonly TextStyle TopLeft = new() { Size = 20, Anchor = TextAnchor.UpperLeft };

    /// <summary>
    /// xUnit builds a new instance of the class for each case, so no case sees the labels of
    /// another.
    /// </summary>
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Tags may close in an order that does not nest, as in the third case. The last case holds an
    /// unknown tag, a closing tag with nothing open, a bad colour, a width that is not a number and
    /// an unfinished tag; each is shown as typed.
    /// </summary>
    [Theory]
    [InlineData("<b>a</b><i>b</i><u>c</u><s>d</s><strikethrough>e</strikethrough>", "abcde")]
    [InlineData("<uppercase>ab</uppercase><lowercase>CD</lowercase><smallcaps>Ef</smallcaps>g", "ABcdEFg")]
    [InlineData("<link=\"terms\"><color=#000000FF><material=\"none\">Terms</link></color></material>", "Terms")]
    [InlineData("1 < 2 <b>and</b> 3 > 2", "1 < 2 and 3 > 2")]
    [InlineData("<what></b><color=nope><mspace=NaN><b", "<what></b><color=nope><mspace=NaN><b")]
    public void Known_tags_are_obeyed_and_all_else_is_shown(string value, string plain)
    {
        Assert.Equal(plain, Label(value).PlainText);
        Assert.Equal(value, Label(value, TopLeft with { Rich = false }).PlainText);
    }

    /// <summary>
    /// A width of 0 still puts one character on each line, so the layout gets to the end of the
    /// text. A line break at the very end opens one more, empty line.
    /// </summary>
    [Theory]
    [InlineData("one two three", 85, new[] { "one two", "three" })]
    [InlineData("well-known", 80, new[] { "well-", "known" })]
    [InlineData("example.com/policies", 200, new[] { "example.com/", "policies" })]
    [InlineData("WWWWW", 45, new[] { "WW", "WW", "W" })]
    [InlineData("ab", 0, new[] { "a", "b" })]
    [InlineData("a\n\nb\n", 500, new[] { "a", "", "b", "" })]
    public void Lines_break_between_words_and_only_then_inside_them(string value, float width, string[] lines)
    {
        using var layout = new TextLayout { Value = value, Style = TopLeft with { Wrap = true } };
        layout.Box = new Rect(0, 0, width, 100);

        // Start is inclusive and End exclusive, both counted in the value. The space at a break
        // falls outside the lines on either side, so "one two" ends without it.
        Assert.Equal(lines, layout.Lines.Select(line => value[line.Start..line.End]));
    }

    /// <summary>
    /// Balancing keeps the number of lines and moves words down: "four" alone on the second line
    /// becomes "three four". A forced break stays where it is, so "Hi" takes no word from the next
    /// paragraph.
    /// </summary>
    [Theory]
    [InlineData("one two three four", 150, new[] { "one two three", "four" }, new[] { "one two", "three four" })]
    [InlineData(
        "Hi\none two three four",
        150,
        new[] { "Hi", "one two three", "four" },
        new[] { "Hi", "one two", "three four" }
    )]
    [InlineData("WWWWW", 45, new[] { "WW", "WW", "W" }, new[] { "WW", "WW", "W" })]
    [InlineData("one two", 500, new[] { "one two" }, new[] { "one two" })]
    public void Balanced_lines_are_as_even_as_their_number_allows(
        string value,
        float width,
        string[] greedy,
        string[] balanced
    )
    {
        Assert.Equal(greedy, LinesOf(TopLeft with { Wrap = true }));
        Assert.Equal(balanced, LinesOf(TopLeft with { Wrap = true, Balanced = true }));

        IEnumerable<string> LinesOf(TextStyle style)
        {
            using var layout = new TextLayout { Value = value, Style = style };
            layout.Box = new Rect(0, 0, width, 100);
            // The list is made before the layout is disposed; a lazy query would read its lines
            // only afterwards.
            return layout.Lines.Select(line => value[line.Start..line.End]).ToList();
        }
    }

    [Fact]
    public void Pairs_are_kerned_and_fixed_width_digits_keep_a_timer_still()
    {
        Assert.True(WidthOf("AV") < WidthOf("A") + WidthOf("V") - 1);
        Assert.NotEqual(WidthOf("11"), WidthOf("08"), 0.1);
        // Each digit gets a cell of 0.65 em, so two take 2 × 0.65 × 20 = 26 whichever they are,
        // while the line above shows that their natural widths differ.
        Assert.Equal(26, WidthOf("<mspace=0.65em>11</mspace>"), 0.01);
        Assert.Equal(26, WidthOf("<mspace=0.65em>08</mspace>"), 0.01);

        float WidthOf(string value) => Label(value).TextBounds.Width;
    }

    [Fact]
    public void Auto_size_takes_the_largest_size_that_fits_without_breaking_a_word()
    {
        var label = Label(
            "Congratulations",
            new TextStyle
            {
                Size = 60,
                AutoSize = true,
                Wrap = true,
            }
        );
        // The box is 200 wide, and the one long word has to fill it to within a unit; the extra
        // 0.1 allows for rounding.
        Assert.InRange(label.TextBounds.Width, 199, 200.1f);
        // A height of exactly one line shows that the word was shrunk and not broken over two.
        Assert.Equal(label.FontSize * 1.2f, label.TextBounds.Height, 0.01);

        label.Value = "Hi";
        // Size is the ceiling of the automatic size: the short text returns to 60 and stops there,
        // though a line of 60 × 1.2 = 72 leaves room in the height of 100.
        Assert.Equal(60, label.FontSize);

        label.MaxFontSize = 28;
        Assert.Equal(28, label.FontSize);
    }

    [Fact]
    public void A_fitted_label_follows_its_text_and_its_width()
    {
        var label = Label("one two", TopLeft with { Wrap = true });
        label.Node.AddComponent(new SizeFitter { FitHeight = true });
        _engine.Step();
        Assert.Equal(24, label.RectNode.Size.Y, 0.01);

        label.Value = "one two\nthree";
        _engine.Step();
        Assert.Equal(48, label.RectNode.Size.Y, 0.01);

        label.RectNode.Size = new Vector2(60, 48);
        _engine.Step();
        // At a width of 60 "one two" no longer fits on one line, so there are three lines of 24.
        Assert.Equal(72, label.RectNode.Size.Y, 0.01);
    }

    [Fact]
    public void Links_and_carets_are_found_under_a_point_on_any_line()
    {
        var label = Label("Read the\n<link=\"terms\">terms</link> 😀!", new TextStyle { Size = 20 });
        // Caret indices count the shown text without its tags, so "terms" starts at 9, and the
        // middle between carets 10 and 11 lies on its "e".
        var inLink = (label.CaretAt(10).Center + label.CaretAt(11).Center) / 2;

        Assert.Equal("terms", label.LinkAt(inLink));
        // One line height of 20 × 1.2 = 24 leads from the link to the line above it.
        Assert.Null(label.LinkAt(inLink + new Vector2(0, 24)));
        Assert.Null(label.LinkAt(label.CaretAt(9).Center - Vector2.UnitX));
        // Index 16 is left out because the emoji takes two UTF-16 units, 15 and 16, and a caret
        // there would stand inside it. Indices 8 and 9 are the end of the first line and the start
        // of the second, which must be told apart.
        Assert.All(
            [0, 4, 8, 9, 15, 17, 18],
            index => Assert.Equal(index, label.CaretNear(label.CaretAt(index).Center))
        );
        // A point far outside the text still gets the nearest caret, here the end of the last
        // line.
        Assert.Equal(18, label.CaretNear(new Vector2(999, -999)));
    }

    [Fact]
    public void Hidden_characters_keep_their_room_and_a_fading_title_fades_as_one()
    {
        var label = Label(
            "II",
            new TextStyle
            {
                Size = 200,
                Outline = new(Color.Red, 20),
                Shadow = new(Color.Blue, 30),
            }
        );
        // Both points are taken before the second letter is hidden, so the first letter must later
        // be found in its old place.
        var (first, second) = (Middle(0), Middle(1));
        Assert.Equal(Color.White, _engine.PixelAt(second.X, second.Y));
        // The outline shows 78 units from the middle of the letter on one side, and the dropped
        // shadow 100 units away on the other, past the outline.
        Assert.Equal(Color.Red, _engine.PixelAt(second.X, second.Y + 78));
        Assert.Equal(Color.Blue, _engine.PixelAt(second.X, second.Y - 100));

        (label.VisibleCharacters, label.Alpha) = (1, 0.5f);
        var faded = _engine.PixelAt(first.X, first.Y);
        Assert.Equal(Color.Black, _engine.PixelAt(second.X, second.Y));
        // White at half alpha over black gives 0.5 in every channel. Were fill, outline and shadow
        // faded one by one, the red and blue beneath would show through the fill and tint it.
        Assert.All([faded.R, faded.G, faded.B], channel => Assert.Equal(0.5, channel, 0.01));

        Vector2 Middle(int index) =>
            label.Node.ToWorld((label.CaretAt(index).Center + label.CaretAt(index + 1).Center) / 2);
    }

    [Fact]
    public void A_tiny_world_label_is_sharp_under_a_close_camera()
    {
        // The orthographic size is half the height of the view, so 960 pixels span 0.2 units and a
        // text size of 0.05 comes to 240 pixels.
        _engine.Add(new Node().With(new Camera { OrthographicSize = 0.1f, Background = Color.Black }));
        _engine.Add(
            new Node().With(
                new WorldText
                {
                    Value = "I",
                    Style = new TextStyle { Size = 0.05f },
                }
            )
        );

        // These 25 pixels of the middle row end at 269, just left of the centre of a screen 540
        // wide, so they cross the left edge of the letter from background to fill.
        var row = Enumerable.Range(245, 25).Select(x => _engine.PixelAt(x, 480).R).ToArray();

        Assert.Equal((0, 1), (row[0], row[^1]));
        // One pixel may be a blend of the two. Glyphs rasterised at a tiny size and then enlarged
        // would smear the edge over several.
        Assert.InRange(row.Count(shade => shade is > 0 and < 1), 0, 1);
    }

    [Fact]
    public void A_still_label_is_drawn_without_allocating()
    {
        var style = new TextStyle
        {
            Outline = new(Color.Red, 4),
            AutoSize = true,
            Wrap = true,
        };
        var label = Label("A <u>still</u> <color=red>label</color>", style);
        label.Alpha = 0.5f;
        using var bitmap = new SKBitmap(540, 960);
        using var canvas = new SKCanvas(bitmap);
        // The first draw may allocate what later ones reuse, so it has to come before the count is
        // taken.
        _engine.Draw(canvas);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Setting an equal value must not cost a new layout that allocates.
        label.Value = label.Value;
        _engine.Draw(canvas);

        // The counter covers this thread alone and never falls, so equal numbers mean that not one
        // byte was allocated in between.
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>
    /// Drawn from a raster, a label in the world takes the same pixels as drawn letter by letter, outline, shadow and rules
    /// included, with as much ink in them, in its colour; only the smoothing of its edges differs a little.
    /// </summary>
    [Theory]
    [InlineData("E7", TextAnchor.MiddleCenter, 0f, 0f, false)]
    [InlineData("Row\nj<u>q</u>", TextAnchor.UpperLeft, 0f, 0f, false)]
    [InlineData("<i>Wy</i> <s>8</s>", TextAnchor.LowerRight, 6f, 9f, false)]
    [InlineData("Arch", TextAnchor.MiddleCenter, 4f, 0f, true)]
    public void A_raster_label_in_the_world_looks_as_its_letters_do(
        string value,
        TextAnchor anchor,
        float outline,
        float drop,
        bool isArched
    )
    {
        var style = new TextStyle
        {
            Size = 48,
            Anchor = anchor,
            Outline = new(Color.Red, outline),
            Shadow = new(drop > 0 ? Color.Blue : Color.Clear, drop),
            ArchRadius = isArched ? 150 : 0,
        };
        // Half the screen height as orthographic size makes one world unit one pixel, so the sizes
        // in the style can be read as pixels.
        _engine.Add(new Node().With(new Camera { OrthographicSize = Screen.Height / 2f, Background = Color.White }));
        var letters = Drawn(isRaster: false);
        var raster = Drawn(isRaster: true);

        var (inked, rasterInked) = (Inked(letters), Inked(raster));
        // Two empty frames would agree on all four sides, so the letters must first be seen to
        // cover a fair area.
        Assert.True(inked.Width > 40 && inked.Height > 30, $"{inked}");
        int[] sides =
        [
            inked.Left - rasterInked.Left,
            inked.Top - rasterInked.Top,
            inked.Right - rasterInked.Right,
            inked.Bottom - rasterInked.Bottom,
        ];
        Assert.All(sides, side => Assert.InRange(side, -1, 1));
        // The ink is compared channel by channel, since a wrong colour could keep the same total.
        // The raster may differ by 4 percent.
        for (var channel = 0; channel < 3; channel++)
            Assert.Equal(1, InkOf(raster, channel) / InkOf(letters, channel), 0.04);

        SKBitmap Drawn(bool isRaster)
        {
            // The fractional position keeps the label off the pixel grid, where a raster that is
            // badly placed or resampled would show.
            var label = _engine.Add(
                new Node { LocalPosition = new Vector3(13.3f, -7.6f, 0) }.With(
                    new WorldText
                    {
                        IsRaster = isRaster,
                        Value = value,
                        Style = style,
                        Color = new Color(0.1f, 0.5f, 0.3f),
                        BoxSize = new Vector2(300, 200),
                    }
                )
            );
            _engine.Step();
            var frame = new SKBitmap(Screen.Width, Screen.Height);
            using var canvas = new SKCanvas(frame);
            _engine.Draw(canvas);
            // The label has to go before the next call, whose frame would otherwise show both.
            label.Destroy();
            _engine.Step();
            return frame;
        }

        // Finds the box around the pixels that differ from white by more than 24 in some channel,
        // which leaves out the faintest smoothing. Right and bottom are exclusive: a lone pixel at
        // (3, 5) gives 3, 5, 4, 6.
        static SKRectI Inked(SKBitmap frame)
        {
            var (left, top, right, bottom) = (int.MaxValue, int.MaxValue, int.MinValue, int.MinValue);
            for (var y = 0; y < frame.Height; y++)
            for (var x = 0; x < frame.Width; x++)
            {
                var pixel = frame.GetPixel(x, y);
                if (Math.Max(255 - pixel.Red, Math.Max(255 - pixel.Green, 255 - pixel.Blue)) > 24)
                    (left, top, right, bottom) = (
                        Math.Min(left, x),
                        Math.Min(top, y),
                        Math.Max(right, x + 1),
                        Math.Max(bottom, y + 1)
                    );
            }

            return new SKRectI(left, top, right, bottom);
        }

        // Sums how far each pixel falls short of white in one channel. A value of 55 counts as
        // 200, so a smoothed edge pixel adds only its share.
        static double InkOf(SKBitmap frame, int channel) =>
            frame.Pixels.Sum(pixel =>
                255.0
                - (
                    channel switch
                    {
                        0 => pixel.Red,
                        1 => pixel.Green,
                        _ => pixel.Blue,
                    }
                )
            );
    }

    /// <summary>
    /// Gives back a label that has been through one engine step, so a test can read its layout at
    /// once. The box of 200 by 100 is what the expected sizes above are worked out from.
    /// </summary>
    private Text Label(string value, TextStyle? style = null)
    {
        var label = new Text { Value = value, Style = style ?? TopLeft };
        _engine.Add(new RectNode().With(new Canvas()).Add(new RectNode { Size = new Vector2(200, 100) }.With(label)));
        _engine.Step();
        return label;
    }
}
