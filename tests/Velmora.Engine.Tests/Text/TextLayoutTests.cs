/*
 * Lays out short texts with the engine's own typefaces and checks wrapping, alignment, shrinking,
 * links, sprites and allocation. Lay parses the markup, sets the content and arranges it in a box;
 * Measure stops before arranging and asks for the natural size. Content is set before arranging,
 * and arranging comes before drawing. Many expected positions are built from measured parts of the
 * same text instead of fixed pixel numbers.
 */
using System.Numerics;
using SkiaSharp;
using Velmora.Driver;
using Velmora.Engine.Assets;
using Velmora.Engine.Text;

namespace Velmora.Engine.Tests.Text;

public sealed class TextLayoutTests
{
    /// <summary>
    /// Measure uses this format too, so its widths can be compared with layouts made at size 28.
    /// </summary>
    private static readonly TextFormat Body = new(28);

    [Fact]
    public void LinesWrapAfterSpacesAndALongWordBreaksOnlyWhenItMust()
    {
        using var layout = Lay("the quick brown fox", Body, new Vector2(150, 400));
        Assert.Equal(["the quick", "brown fox"], Lines(layout));
        Assert.True(layout.Size.X <= 150);

        using var word = Lay("unbreakablewordhere ok", Body, new Vector2(100, 400));
        Assert.True(word.LineCount >= 3);
        Assert.EndsWith("ok", Lines(word)[^1]);
        // Spaces are taken out on both sides, which leaves the question whether breaking the long
        // word lost or doubled a character.
        Assert.Equal("unbreakablewordhereok", string.Concat(Lines(word)).Replace(" ", string.Empty, StringComparison.Ordinal));
        Assert.True(word.Size.X <= 100);

        // Without wrapping the text stays on one line wider than the box, and the layout reports
        // that instead of breaking it.
        using var unwrapped = Lay("the quick brown fox", Body with { Wrap = false }, new Vector2(150, 400));
        Assert.Equal(1, unwrapped.LineCount);
        Assert.True(unwrapped.Overflows);
    }

    [Fact]
    public void RunsOfSpacesAreKeptAndBreaksStartNewLines()
    {
        Assert.True(Measure("a   b").X > Measure("a b").X + 10);
        using var layout = Lay("one<br>two\n\nfour", Body, new Vector2(500, 500));
        // Two line feeds in a row leave an empty line between them, which counts as a line.
        Assert.Equal(["one", "two", "", "four"], Lines(layout));
    }

    [Theory]
    [InlineData(TextAlign.Left, 0)]
    [InlineData(TextAlign.Center, 0.5f)]
    [InlineData(TextAlign.Right, 1)]
    public void LinesSitInTheBoxByTheirAlignmentAndSpacing(TextAlign align, float share)
    {
        var box = new Vector2(600, 300);
        using var layout = Lay("Join", Body with { Align = align }, box);
        // The share is the part of the free width that lies left of the text. A text 60 wide in
        // the box of 600 would start at 0, 270 or 540.
        Assert.Equal((box.X - layout.Size.X) * share, layout.CaretX(0), 0.01f);

        using var single = Lay("one<br>two", Body with { Align = align }, box);
        using var spaced = Lay("one<br>two", Body with { Align = align, LineSpacing = 1.5f }, box);
        // Two lines have one gap between them, so a spacing of 1.5 adds half a line's height once.
        // If both lines together were 70 high, the result would be 70 + 35 × 0.5 = 87.5.
        Assert.Equal(single.Size.Y + single.Size.Y / 2 * 0.5f, spaced.Size.Y, 0.5f);
    }

    [Fact]
    public void KerningAndFixedWidthDigitsShapeTheLine()
    {
        // The typeface's kerning pulls A and V together.
        Assert.True(Measure("AV").X < Measure("A").X + Measure("V").X - 1);

        var ones = Measure("<mspace=.6em>111</mspace>");
        // Three cells of 0.6 × 28 make 50.4, whichever digits stand in them.
        Assert.Equal(3 * 0.6f * Body.Size, ones.X, 0.01f);
        Assert.Equal(ones.X, Measure("<mspace=.6em>888</mspace>").X, 0.01f);
        // A separator keeps its own narrow width between the digits' cells.
        Assert.InRange(Measure("<mspace=.6em>1,11</mspace>").X, ones.X + 1, ones.X + 0.3f * Body.Size);
    }

    [Fact]
    public void ShrinkToFitTakesTheLargestSizeThatFitsBetweenItsLimits()
    {
        var fitting = Body with { Size = 48, MinSize = 16, MaxSize = 48 };
        using var roomy = Lay("Join", fitting, new Vector2(400, 100));
        Assert.Equal(48, roomy.FontSize, 0.01f);

        using var tight = Lay("Northern Lights Open qualifier", fitting, new Vector2(240, 70));
        // The upper bound of 47 proves that the text really shrank, and leaves room for the size
        // one point larger tried below.
        Assert.InRange(tight.FontSize, 16, 47);
        Assert.False(tight.Overflows);
        Assert.True(tight.Size.X <= 240 && tight.Size.Y <= 70);

        // One point larger would no longer fit.
        using var larger = Lay("Northern Lights Open qualifier", Body with { Size = tight.FontSize + 1 }, new Vector2(240, 70));
        // This format sets no limits to shrink between, so the text stays at the larger size and
        // spills over.
        Assert.True(larger.Overflows);

        // Even the smallest size is too large here. The search must stop at 16 and report the
        // overflow, not go below its limit.
        using var hopeless = Lay("far too much text for a box this small", fitting, new Vector2(60, 20));
        Assert.Equal(16, hopeless.FontSize, 0.01f);
        Assert.True(hopeless.Overflows);
    }

    [Fact]
    public void TextThatDoesNotFitEndsInAnEllipsis()
    {
        var format = Body with { Overflow = TextOverflow.Ellipsis };
        using var layout = Lay("Cut with an ellipsis when it does not fit into two lines of this box", format, new Vector2(300, 70));
        Assert.Equal(2, layout.LineCount);
        Assert.EndsWith("…", Lines(layout)[1]);
        Assert.True(layout.Size.X <= 300);
        // Text that was cut to fit no longer counts as overflowing.
        Assert.False(layout.Overflows);

        using var fits = Lay("Short", format, new Vector2(300, 70));
        Assert.Equal(["Short"], Lines(fits));

        // With no text there is nothing to measure, and the search for a size must still end, with
        // no lines.
        using var empty = Lay(string.Empty, format with { MinSize = 10, MaxSize = 40 }, new Vector2(300, 70));
        Assert.Equal(0, empty.LineCount);
    }

    [Fact]
    public void ALinkIsFoundUnderThePointAndNowhereElse()
    {
        // The box is wide enough for a single line, so a word's place is the sum of the widths
        // before it.
        using var layout = Lay("Read the <link=\"terms-of-service\">terms</link> and the <link=privacy-policy>policy</link>.", Body, new Vector2(2000, 100));
        var before = Measure("Read the ").X;
        var terms = Measure("terms").X;
        var middle = Body.Size / 2;
        Assert.Equal("terms-of-service", layout.LinkAt(new Vector2(before + terms / 2, middle)));
        Assert.Null(layout.LinkAt(new Vector2(before / 2, middle)));
        // The height of 90 is inside the box but below the line, so being in the right column is
        // not enough for a hit.
        Assert.Null(layout.LinkAt(new Vector2(before + terms / 2, 90)));
        var policy = Measure("Read the terms and the ").X + 10;
        Assert.Equal("privacy-policy", layout.LinkAt(new Vector2(policy, middle)));
    }

    [Fact]
    public void EachLayoutDrawsSpritesFromItsOwnSheetAndNamedSheetsFromTheGame()
    {
        using var host = new HeadlessHost();
        var square = new SpriteSheet("squares", [Picture("coin", 32, 32)]);
        var wide = new SpriteSheet("wides", [Picture("coin", 64, 32), Picture("flag", 96, 32)]);
        // Registered sheets are found by the name in the markup, whichever sheet the layout was
        // given.
        SpriteSheet.Register(new SpriteSheet("iconsArrow", [Picture("a", 32, 32), Picture("b", 128, 32)]));

        var one = Measure("<sprite=0>", square).X;
        // Sprites are set to a common height, so their widths go by their proportions: 64, 96 and
        // 128 by 32 take two, three and four times the room of the square.
        Assert.Equal(2 * one, Measure("<sprite=0>", wide).X, 0.01f);
        Assert.Equal(3 * one, Measure("<sprite name=\"flag\">", wide).X, 0.01f);
        Assert.Equal(4 * one, Measure("<sprite=\"iconsArrow\" index=1>", square).X, 0.01f);

        // A sprite that its sheet lacks takes no room.
        Assert.Equal(0, Measure("<sprite=5>", square).X);
        Assert.Equal(0, Measure("<sprite=\"nowhere\" index=0>", square).X);
    }

    [Fact]
    public void EveryWeightCoversCyrillicTheEuroAndInfinity()
    {
        // Goes through the enum, so a weight added later is checked as well. The ellipsis is among
        // the characters because cut text ends in it.
        foreach (var weight in Enum.GetValues<FontWeight>())
        {
            foreach (var character in "ЖщЁ€∞…")
                Assert.True(Fonts.Face(weight).Covers(character), $"{weight} lacks {character}");
        }

        Assert.True(Fonts.TryParseName("GilroyBold SDF", out var bold) && bold == FontWeight.Bold);
        Assert.True(Fonts.TryParseName("GilroyLight SDF", out var light) && light == FontWeight.Light);
    }

    [Fact]
    public void DrawingTheSameTextAgainAllocatesNothing()
    {
        using var surface = SKSurface.Create(new SKImageInfo(400, 200));
        var sheet = new SpriteSheet("icons", [Picture("coin", 32, 32)]);
        using var layout = new TextLayout();
        var text = RichText.Parse("<sprite=0 tint> <color=#6C4BE0><b>1,250</b></color> coins and <link=more>more</link>");
        var box = new Vector2(300, 100);
        // One full pass runs before the count starts, so that what is built on first use is not
        // charged to the frames below.
        layout.SetContent(text, Body, sheet);
        layout.Arrange(box);
        layout.Draw(surface.Canvas, Vector2.Zero, 0.5f);

        // Counts this thread's allocations, so tests running beside this one do not disturb the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 10; frame++)
        {
            // The same text, format and sheet are set again on each frame, so repeating them must
            // not build anything new either.
            layout.SetContent(text, Body, sheet);
            layout.Arrange(box);
            layout.Draw(surface.Canvas, Vector2.Zero, 0.5f);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// The layout is handed over undisposed; the caller owns it and must dispose it.
    /// </summary>
    private static TextLayout Lay(string markup, TextFormat format, Vector2 box, SpriteSheet? sheet = null)
    {
        var layout = new TextLayout();
        layout.SetContent(RichText.Parse(markup), format, sheet);
        layout.Arrange(box);
        return layout;
    }

    private static Vector2 Measure(string markup, SpriteSheet? sheet = null)
    {
        using var layout = new TextLayout();
        layout.SetContent(RichText.Parse(markup), Body, sheet);
        return layout.Measure();
    }

    /// <summary>
    /// A wrapped line can still end in the space it broke after, so trailing spaces are trimmed
    /// before comparing.
    /// </summary>
    private static string[] Lines(TextLayout layout) =>
        [.. Enumerable.Range(0, layout.LineCount).Select(i => layout.LineText(i).TrimEnd())];

    /// <summary>
    /// The view box gives the picture its size, which these tests use for its proportions.
    /// </summary>
    private static Sprite Picture(string name, int width, int height) =>
        Sprite.FromSvg(name, $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 {width} {height}'><rect width='{width}' height='{height}'/></svg>");
}
