/*
 * Checks where the engine's layout puts widgets, from the canvas's scaling through anchors,
 * offsets and pivots to rows, columns and grids. The tests that lay out widgets build a small tree
 * under a Canvas in a headless host, step it so that a frame runs, and compare the rectangles with
 * sums worked out by hand. Rectangles are in canvas units with Y up, so X and Y name the lower
 * left corner. Wrapping gives rows and columns a child whose height depends on the width it is
 * offered.
 */
using System.Numerics;
using Velmora.Driver;
using Velmora.Engine.Widgets;

namespace Velmora.Engine.Tests.Widgets;

public sealed class LayoutTests
{
    // Window pixels, then the canvas size in units that they give: the short side is the reference, the long side takes the rest.
    [Theory]
    [InlineData(1920, 1080, 1920, 1080)]
    [InlineData(1280, 720, 1920, 1080)]
    [InlineData(1024, 768, 1920, 1440)]
    [InlineData(2560, 1080, 2560, 1080)]
    [InlineData(800, 300, 2880, 1080)]
    public void TheCanvasKeepsItsReferenceSizeAndGivesTheSpareRoomToTheLongerSide(
        float pixelWidth, float pixelHeight, float unitWidth, float unitHeight)
    {
        // The smaller of width / 1920 and height / 1080 is the scale these cases expect. For 1024
        // by 768 that is 0.533 rather than 0.711, so the width stays 1920 and the height becomes
        // 768 / 0.533 = 1440.
        var (units, scale) = Canvas.Scaling(new Vector2(pixelWidth, pixelHeight));
        Assert.Equal(unitWidth, units.X, 0.01f);
        Assert.Equal(unitHeight, units.Y, 0.01f);
        Assert.Equal(pixelWidth, units.X * scale, 0.01f);
    }

    // A widget anchored to each corner and one stretched with an inset, at three window shapes: their rectangles in units.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2520, 1080)]
    public void AnchorsAndPivotsPlaceWidgetsInTheParentWithYUp(float pixelWidth, float pixelHeight)
    {
        using var host = new HeadlessHost(new StageOptions { WindowSize = new Vector2(pixelWidth, pixelHeight) });
        var canvas = host.Add(new Canvas());
        // With anchor and pivot both at the top right, the position is the gap between the two
        // corners: the right edge lies 10 in and the top edge 20 down. Taking off the size of 100
        // by 50 gives the expected corner at 110 and 70 from the canvas's far edges.
        var topRight = canvas.Add(new Widget
        {
            Anchor = Vector2.One,
            Pivot = Vector2.One,
            AnchoredPosition = new Vector2(-10, -20),
            SizeDelta = new Vector2(100, 50),
        });
        var bottomLeft = canvas.Add(new Widget { Anchor = Vector2.Zero, Pivot = Vector2.Zero, SizeDelta = new Vector2(30, 40) });
        var stretched = canvas.Add(new Widget());
        stretched.Stretch(inset: 16);
        // No anchor or pivot is given, and the expected rectangle shows that both default to the
        // centre. The scale doubles the width about the pivot, so 200 units lie on each side of
        // the middle instead of 100.
        var centred = stretched.Add(new Widget { SizeDelta = new Vector2(200, 100), Scale = new Vector2(2, 1) });
        host.Step();

        var size = Canvas.Scaling(new Vector2(pixelWidth, pixelHeight)).Units;
        Assert.Equal(new Rect(size.X - 110, size.Y - 70, 100, 50), topRight.CanvasRect);
        Assert.Equal(new Rect(0, 0, 30, 40), bottomLeft.CanvasRect);
        Assert.Equal(new Rect(16, 16, size.X - 32, size.Y - 32), stretched.CanvasRect);
        Assert.Equal(new Rect(size.X / 2 - 200, size.Y / 2 - 50, 400, 100), centred.CanvasRect);

        // Turned a quarter about its pivot, the widget stands upright; a resized window lays it out again.
        centred.Rotation = 90;
        // The new size is only posted here and takes effect in the next step. At 3840 by 1080 the
        // scale is 1, so the middle is at 1920, 540, and the turned widget of 400 by 100 covers
        // 100 by 400 around it.
        host.Stage.Input.Post(new Engine.Input.InputEvent(Engine.Input.InputKind.Resized, new Vector2(3840, 1080)));
        host.Step();
        Assert.Equal(new Rect(1920 - 50, 540 - 200, 100, 400), Round(centred.CanvasRect));
    }

    /// <summary>
    /// Rect equality is exact, while rotation and fractional pivots leave tiny float errors; three
    /// decimals drop those and still show a real misplacement.
    /// </summary>
    private static Rect Round(Rect rect) => new(MathF.Round(rect.X, 3), MathF.Round(rect.Y, 3), MathF.Round(rect.Width, 3), MathF.Round(rect.Height, 3));

    // A panel stretched over a 600 by 400 parent, one edge moved in by 500 units across or 300 up or down: what is left.
    [Theory]
    [InlineData("left", 500, 0, 100, 400)]
    [InlineData("right", 0, 0, 100, 400)]
    [InlineData("bottom", 0, 300, 600, 100)]
    [InlineData("top", 0, 0, 600, 100)]
    public void MovingOneEdgeByItsOffsetKeepsTheOthers(string edge, float x, float y, float width, float height)
    {
        using var host = new HeadlessHost();
        var parent = host.Add(new Canvas()).Add(new Widget { Anchor = Vector2.Zero, Pivot = Vector2.Zero, SizeDelta = new Vector2(600, 400) });
        // The pivot is off centre on purpose: moving one edge changes the size, and the position
        // must then shift by the pivot's share of that change for the opposite edge to stay put.
        var panel = parent.Add(new Widget { Pivot = new Vector2(0.3f, 0.8f) });
        panel.Stretch();
        // The discard lets a switch expression choose one assignment. Each arm changes one
        // component and keeps the other; offsets of the far edges are negative to move inwards, so
        // -500 on the right leaves 0 to 100 of the 600 units.
        _ = edge switch
        {
            "left" => panel.OffsetMin = panel.OffsetMin with { X = 500 },
            "right" => panel.OffsetMax = panel.OffsetMax with { X = -500 },
            "bottom" => panel.OffsetMin = panel.OffsetMin with { Y = 300 },
            _ => panel.OffsetMax = panel.OffsetMax with { Y = -300 },
        };
        host.Step();
        Assert.Equal(new Rect(x, y, width, height), Round(panel.CanvasRect));
    }

    [Fact]
    public void RowsGiveSpareRoomToGrowingChildrenOrToTheirAlignment()
    {
        using var host = new HeadlessHost();
        var row = host.Add(new Canvas()).Add(new Row
        {
            SizeDelta = new Vector2(1000, 100),
            Padding = Insets.All(10),
            Spacing = 20,
            Alignment = new Vector2(1, 0),
        });
        var fixedWidth = row.Add(new Widget { SizeDelta = new Vector2(100, 40) });
        // This child must take neither its 500 units nor a gap: counted in, the row would need
        // 1040 of its 980 inner units and leave nothing to align.
        var hidden = row.Add(new Widget { SizeDelta = new Vector2(500, 40), Visible = false });
        var wrapped = row.Add(new Wrapping(area: 6000));
        host.Step();

        // Right-aligned and at the bottom: 980 inner units, 100 + 20 + 400 (the text's width unwrapped) used.
        var left = 960 - 500;
        // The row's left edge is at 460 and its bottom at 490. The children use 520 of 980 units,
        // so right alignment puts the spare 460 before the first child, and the second starts 100
        // + 20 further on.
        Assert.Equal(new Rect(left + 10 + 460, 540 - 50 + 10, 100, 40), fixedWidth.CanvasRect);
        Assert.Equal(new Rect(left + 10 + 580, 540 - 50 + 10, 400, 20), wrapped.CanvasRect);

        fixedWidth.Grow = 1;
        host.Step();
        // Growing takes up the spare room, 100 + 460 = 560, so nothing is left for the alignment
        // and the child starts at the padding.
        Assert.Equal(560, fixedWidth.Size.X);
        Assert.Equal(left + 10, fixedWidth.CanvasRect.X);
        Assert.Equal(Vector2.Zero, hidden.Size);
    }

    [Fact]
    public void AColumnThatFitsItsContentWrapsTextToItsWidthAndGrowsDownwards()
    {
        using var host = new HeadlessHost();
        // Anchor and pivot are both at the top, so the fitted height extends downwards and the top
        // edge stays where it is. The height of 0 given here is replaced by the measured one.
        var column = host.Add(new Canvas()).Add(new Column
        {
            Anchor = new Vector2(0, 1),
            Pivot = new Vector2(0, 1),
            SizeDelta = new Vector2(250, 0),
            Fit = SizeFit.Height,
            Padding = Insets.All(25),
            Spacing = 10,
            StretchAcross = true,
        });
        var title = column.Add(new Wrapping(area: 6000));
        var body = column.Add(new Wrapping(area: 20000));
        host.Step();

        // 200 inner units wide: 6000 wraps to 30 high and 20000 to 100; plus one gap and the padding.
        Assert.Equal(new Vector2(250, 30 + 10 + 100 + 50), column.Size);
        Assert.Equal(new Rect(25, 1080 - 25 - 30, 200, 30), title.CanvasRect);
        Assert.Equal(new Rect(25, 1080 - 25 - 30 - 10 - 100, 200, 100), body.CanvasRect);
    }

    [Fact]
    public void AGridFillsRowsFromTheTopLeftAndMeasuresTheRowsItNeeds()
    {
        using var host = new HeadlessHost();
        var grid = host.Add(new Canvas()).Add(new Grid
        {
            CellSize = new Vector2(100, 50),
            Spacing = new Vector2(10, 20),
            Columns = 3,
            Fit = SizeFit.Both,
            Pivot = Vector2.Zero,
            Anchor = Vector2.Zero,
        });
        // ToArray runs the lazy query once, before the step. Left lazy, it would add no widgets
        // until it was read, and five more at each reading.
        var cells = Enumerable.Range(0, 5).Select(_ => grid.Add(new Widget())).ToArray();
        host.Step();

        // Three columns take 3 * 100 + 2 * 10 = 320. Five cells need two rows, 2 * 50 + 20 = 120,
        // so the upper row starts at 70 and the fifth cell falls in the lower row's second column.
        Assert.Equal(new Vector2(320, 120), grid.Size);
        Assert.Equal(new Rect(0, 70, 100, 50), cells[0].CanvasRect);
        Assert.Equal(new Rect(220, 70, 100, 50), cells[2].CanvasRect);
        Assert.Equal(new Rect(110, 0, 100, 50), cells[4].CanvasRect);
    }

    /// <summary>Stands in for a label: text of a given area that is 400 units wide unless it must wrap, in lines of 10.</summary>
    private sealed class Wrapping(float area) : Widget, IMeasurable
    {
        /// <summary>
        /// Lines are rounded up to whole ones: an area of 6000 at 400 wide is 1.5 lines, so 20
        /// high, and at 200 wide exactly 3 lines, so 30 high. The width must be above zero for the
        /// height to be finite.
        /// </summary>
        public Vector2 Measure(float maxWidth)
        {
            var width = MathF.Min(maxWidth, 400);
            return new Vector2(width, MathF.Ceiling(area / width / 10) * 10);
        }
    }
}
