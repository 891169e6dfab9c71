/*
 * Drives a ScrollView with simulated swipes, drags and wheel turns and checks where its content
 * comes to rest. Build makes the same view for each test and steps once, so that the content has
 * its size before any input arrives. The view is centred on a canvas of 1920 by 1080 units,
 * covering 760 to 1160 across and 340 to 740 up, and gestures must start inside it.
 * ContentPosition.Y is 0 at the top of the list and grows as the content moves up.
 */
using System.Numerics;
using Velmora.Driver;
using Velmora.Engine.Widgets;

namespace Velmora.Engine.Tests.Widgets;

public sealed class ScrollViewTests
{
    // A 400 by 400 view on a column of ten rows of 100: the content can move up by 600.
    private static ScrollView Build(UiDriver ui, ScrollMovement movement = ScrollMovement.Elastic)
    {
        // Fit takes the height from the rows, 1000 units, so the 0 given here is only a start.
        // 1000 less the view's 400 leaves the 600 of travel.
        var column = new Column { SizeDelta = new Vector2(400, 0), Fit = SizeFit.Height };
        var view = ui.Add(new Canvas()).Add(new ScrollView(column) { SizeDelta = new Vector2(400, 400), Movement = movement });
        for (var i = 0; i < 10; i++)
            column.Add(new Panel { SizeDelta = new Vector2(400, 100) });
        ui.Step();
        return view;
    }

    [Fact]
    public void AFlickGlidesOnSlowsToAStopAndThenRests()
    {
        using var ui = new UiDriver();
        var view = Build(ui);
        var moves = 0;
        view.Listen(view.ValueChanged, _ => moves++);

        ui.Swipe(new Vector2(960, 400), new Vector2(960, 550));
        // Taken at the moment of release, so that movement beyond it can only come from the glide.
        var released = view.ContentPosition.Y;
        ui.Run(0.2);
        Assert.True(view.ContentPosition.Y > released + 50, $"no glide after {released}: {view.ContentPosition.Y}");

        ui.Run(3);
        var rest = view.ContentPosition;
        Assert.Equal(Vector2.Zero, view.Velocity);
        Assert.InRange(rest.Y, released, 600);
        // Counted afresh: a view at rest must not only stay where it is but also raise no more
        // ValueChanged.
        moves = 0;
        ui.Run(1);
        Assert.Equal((rest, 0), (view.ContentPosition, moves));
    }

    [Fact]
    public void DraggedPastAnEndItStretchesLessThanThePointerAndSpringsBack()
    {
        using var ui = new UiDriver();
        var view = Build(ui);
        var ends = 0;
        view.Listen(view.DragEnded, () => ends++);

        // Pulled down by 300 at the top: the rubber shows less than half of it.
        ui.Drag(new Vector2(960, 500), new Vector2(960, 200), seconds: 0.5);
        Assert.InRange(view.ContentPosition.Y, -140, -1);
        ui.Run(1);
        Assert.Equal(Vector2.Zero, view.ContentPosition);
        // The spring back must not raise DragEnded a second time.
        Assert.Equal(1, ends);
    }

    [Theory]
    [InlineData(ScrollMovement.Clamped)]
    [InlineData(ScrollMovement.Elastic)]
    public void AHardFlickEndsExactlyAtTheFarEnd(ScrollMovement movement)
    {
        using var ui = new UiDriver();
        var view = Build(ui, movement);

        // The pointer itself covers 350 of the 600 units; the glide has to bring the rest and then
        // stop on the end to the exact value, whether it is clamped there or springs back.
        ui.Swipe(new Vector2(960, 350), new Vector2(960, 700));
        ui.Run(3);
        Assert.Equal(new Vector2(0, 600), view.ContentPosition);
        // The far end is 0 on the normalized scale, although ContentPosition is at its largest
        // there.
        Assert.Equal(new Vector2(0, 0), view.NormalizedPosition);
    }

    [Fact]
    public void TheWheelMovesByStepsWithinTheEndsUnlessScrollingIsOff()
    {
        using var ui = new UiDriver();
        var view = Build(ui);
        var centre = ui.CentreOf(view);

        ui.Wheel(centre, new Vector2(0, -1));
        // One notch is 120 units. Three notches back would reach -240 and ten forward 1200, so the
        // next two checks show the wheel being held at 0 and at 600.
        Assert.Equal(120, view.ContentPosition.Y);
        ui.Wheel(centre, new Vector2(0, 3));
        Assert.Equal(0, view.ContentPosition.Y);
        ui.Wheel(centre, new Vector2(0, -10));
        Assert.Equal(600, view.ContentPosition.Y);

        view.ScrollEnabled = false;
        ui.Wheel(centre, new Vector2(0, 2));
        // Wheel and drag both pull back towards the top, where there is room to move, so standing
        // still at 600 shows that both are ignored.
        ui.Drag(centre, centre + new Vector2(0, -200));
        Assert.Equal(600, view.ContentPosition.Y);
    }
}
