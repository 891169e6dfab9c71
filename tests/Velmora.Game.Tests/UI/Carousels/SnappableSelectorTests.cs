/*
 * Checks how a snapping carousel chooses the cell it rests on and what index it reports. The two
 * theories call SnapRules directly with numbers. The other tests place a NumberCarousel on a
 * stage, move it by code, drag or wheel, and run time until it rests. Place has already let the
 * opening snap happen, so Snapped begins with 0 and each expected list counts that entry.
 */
using System.Numerics;
using Velmora.Driver;
using Velmora.Engine.Scenes;
using Velmora.Engine.Widgets;
using Velmora.Game.UI.Carousels;

namespace Velmora.Game.Tests.UI.Carousels;

public sealed class SnappableSelectorTests
{
    /// <summary>
    /// An index past the end wraps by remainder: 23 over 10 gives 3. A negative remainder gives the
    /// last cell whatever its size, so -2 reports 9 and not 8. A count of 0 returns the index
    /// unchanged, with no division.
    /// </summary>
    [Theory]
    [InlineData(-1, 10, 9)]
    [InlineData(-2, 10, 9)]
    [InlineData(-11, 10, 9)]
    [InlineData(10, 10, 0)]
    [InlineData(23, 10, 3)]
    [InlineData(4, 0, 4)]
    public void ASnapReportsItsIndexRoundTheCountAndAnyNegativeRemainderAsTheLast(int snapIndex, int count, int reported) =>
        Assert.Equal(reported, SnapRules.ReportedIndex(snapIndex, count));

    /// <summary>
    /// With a shift, the target is first plus shift and the position is ignored: 4 + 2 = 6. Without
    /// one, half a step of 220 decides: 100 stays on cell 3, 110 goes on to 4, and 771 is 3 steps
    /// plus 111, so it goes on as well.
    /// </summary>
    [Theory]
    [InlineData(4, 2, -913f, 6)]
    [InlineData(4, 2, -880f, 6)]
    [InlineData(3, 0, -100f, 3)]
    [InlineData(3, 0, -110f, 4)]
    [InlineData(3, 0, -771f, 4)]
    public void ADragComesToRestByTheShiftOrElseByTheNearerCellStart(int first, int shift, float position, int target) =>
        Assert.Equal(target, SnapRules.DragTarget(first, shift, position, NumberCarousel.Step));

    [Fact]
    public void ALoopingCarouselGoesBackFromTheFirstToTheLastAndOnFromTheLastToTheFirst()
    {
        using var game = new UiDriver();
        var carousel = Place(game, new NumberCarousel(10, shift: 0, loop: true));

        carousel.MoveBackward(1);
        game.Run(0.6);
        // Index 10 is one past the last of ten cells, so the carousel moves on from 9 and reports
        // 0.
        carousel.SnapToIndex(10, false);
        game.Run(0.6);

        Assert.Equal([0, 9, 0], carousel.Snapped);
        Assert.Equal(0, carousel.Scroller.FirstVisibleDataIndex);
    }

    [Fact]
    public void AListThatDoesNotLoopStopsAtItsStart()
    {
        using var game = new UiDriver();
        var carousel = Place(game, new NumberCarousel(10, shift: 0, loop: false));

        carousel.MoveBackward(1);
        game.Run(0.6);

        // The blocked move still ends in a snap, so 0 is reported a second time though the list
        // has not moved.
        Assert.Equal([0, 0], carousel.Snapped);
        Assert.Equal(0, carousel.Scroller.ScrollPosition, 0.01f);
    }

    [Fact]
    public void ADragComesToRestWithTheFocusedCellInTheMiddleOfFiveInSight()
    {
        using var game = new UiDriver();
        var carousel = Place(game, new NumberCarousel(10, shift: 2, loop: true));
        // A shift of 2 puts two cells on each side of the focused one: five cells and four gaps
        // make 1080, less than the carousel's own 1100.
        Assert.Equal(5 * 200 + 4 * 20, carousel.Scroller.Size.X, 0.01f);

        // The drag covers 484 units, a little over two cells. The range checked below leaves room
        // for the glide after release.
        game.Drag(game.CentreOf(carousel), game.CentreOf(carousel) - new Vector2(2.2f * NumberCarousel.Step, 0), seconds: 1);
        game.Run(2);

        var focused = carousel.Snapped[^1];
        Assert.Equal(focused, carousel.FocusedIndex);
        Assert.Equal(game.CentreOf(carousel.Scroller).X, game.CentreOf((Widget)carousel.Scroller.CellAt(focused)!).X, 0.5f);
        Assert.InRange(focused, 2, 4);
    }

    [Fact]
    public void TheWheelMovesACarouselAsADragDoesAndItComesToRest()
    {
        using var game = new UiDriver();
        var carousel = Place(game, new NumberCarousel(10, shift: 2, loop: true));

        game.Wheel(game.CentreOf(carousel), new Vector2(0, -1));
        game.Run(2);

        // The opening snap and one more: a single turn of the wheel must report only one resting
        // cell.
        Assert.Equal(2, carousel.Snapped.Count);
        Assert.Equal(carousel.Snapped[^1], carousel.FocusedIndex);
        Assert.Equal(0, carousel.Scroller.ScrollPosition % NumberCarousel.Step, 0.5f);
    }

    [Fact]
    public void SwitchedOffItLetsADragGlideButStillSnapsWhenAskedInCode()
    {
        using var game = new UiDriver();
        var carousel = Place(game, new NumberCarousel(10, shift: 0, loop: true));
        carousel.Snapper.Enabled = false;

        // 310 is not a whole number of 220 steps, so a carousel that does not snap is left between
        // two cells.
        game.Drag(game.CentreOf(carousel), game.CentreOf(carousel) - new Vector2(310, 0), seconds: 1);
        game.Run(2);
        Assert.Equal([0], carousel.Snapped);
        Assert.NotEqual(0, carousel.Scroller.ScrollPosition % NumberCarousel.Step, 1f);

        carousel.SnapToIndex(5, false);
        game.Run(1);
        Assert.Equal([0, 5], carousel.Snapped);
        Assert.Equal(5, carousel.Scroller.FirstVisibleDataIndex);
    }

    [Fact]
    public void ASnapAskedForWhileHiddenWaitsAndOnlyPlainSnapsAnnounceTheirEnd()
    {
        using var game = new UiDriver();
        var carousel = Place(game, new NumberCarousel(10, shift: 0, loop: true));
        var announced = 0;
        // The listener sits on its own node under the root, so hiding the carousel does not
        // silence it. It is added after the opening snap, which is therefore not counted.
        game.Stage.Root.Add(new Node()).Listen(SnappableScroller.ActivationFinished, () => announced++);

        carousel.Active = false;
        // The request is kept while the carousel is inactive and carried out once it is active
        // again, which is when 3 is reported.
        carousel.SnapToIndex(3, false);
        game.Run(1);
        Assert.Equal([0], carousel.Snapped);

        carousel.Active = true;
        game.Run(1);
        carousel.MoveForwardFixed();
        game.Run(1);

        Assert.Equal([0, 3, 4], carousel.Snapped);
        // Two snaps follow, to 3 and to 4, but the one made by MoveForwardFixed is not announced.
        Assert.Equal(1, announced);
    }

    private static NumberCarousel Place(UiDriver game, NumberCarousel carousel)
    {
        var canvas = game.Add(new Scene("SCREEN")).Add(new Canvas());
        canvas.Add(carousel);
        // Gives the first frame time to load the cells and make the opening snap before a test
        // acts.
        game.Run(0.5);
        return carousel;
    }
}
