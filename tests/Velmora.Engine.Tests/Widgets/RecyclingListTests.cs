/*
 * Checks the recycling list: which cells it shows, how it pools them, and where and when its jumps
 * end. Most tests take a list of ten equal cells from Build, move it by pointer, wheel or jump,
 * step the driver, and then compare the scroll position and the numbers on the cells. The sources,
 * Numbers and Mixed, write the data index on each cell they hand over and count the cells made, so
 * that reuse can be seen. A jump's effect and its completion are read only after a step, because
 * completion comes in a later frame than the request.
 */
using System.Numerics;
using Velmora.Driver;
using Velmora.Engine.Scenes;
using Velmora.Engine.Widgets;

namespace Velmora.Engine.Tests.Widgets;

public sealed class RecyclingListTests
{
    // Ten cells of 200 with 20 between them, in a view 800 wide: a step of 220, and four cells in sight at the start.
    private static (RecyclingList List, Numbers Source) Build(UiDriver ui, bool loop)
    {
        // The content is 10 * 220 - 20 = 2180 units long, so a clamped list can scroll from 0 to
        // 2180 - 800 = 1380.
        var list = ui.Add(new Canvas()).Add(new RecyclingList { SizeDelta = new Vector2(800, 300), Spacing = 20, Loop = loop });
        var source = new Numbers(10);
        list.Source = source;
        list.ReloadData();
        return (list, source);
    }

    /// <summary>
    /// Reads the numbers in child order, so comparing them checks the order of the cells as well as
    /// which ones are there.
    /// </summary>
    private static int[] Shown(RecyclingList list) => [.. list.Content.Children.Cast<NumberCell>().Select(cell => cell.Number)];

    [Fact]
    public void AClampedListShowsOnlyCellsInSightInDataOrderAndPoolsTheRest()
    {
        using var ui = new UiDriver();
        var (list, source) = Build(ui, loop: false);
        Assert.Equal([0, 1, 2, 3], Shown(list));

        ui.Drag(new Vector2(1200, 540), new Vector2(700, 540), seconds: 0.5);
        ui.Run(2);
        // Where the drag leaves the list is not fixed, so the first index is read from it and the
        // cells must run on from there without a gap.
        var first = list.FirstVisibleDataIndex;
        Assert.True(first >= 2, $"moved only to {first}");
        Assert.Equal(Enumerable.Range(first, Shown(list).Length), Shown(list));
        Assert.All(ui.FindAll<NumberCell>(), cell => Assert.Equal(list.Content, cell.Parent));
        // A view of 800 can touch five cells at once when the first is partly scrolled out, so a
        // count of 5 or 6 shows that cells were reused on the way.
        Assert.InRange(source.Made, 5, 6);

        // A hard flick stops at the far end, with the last cell flush with the view's edge.
        ui.Swipe(new Vector2(1300, 540), new Vector2(500, 540));
        ui.Run(3);
        // At 1380 the view starts after cell 5, which ends at 1300, and inside cell 6, which
        // covers 1320 to 1520; hence the four cells expected next.
        Assert.Equal(10 * 220 - 20 - 800, list.ScrollPosition);
        Assert.Equal([6, 7, 8, 9], Shown(list));
        Assert.Equal(Vector2.Zero, list.Velocity);
    }

    [Fact]
    public void ALoopingListGoesRoundTheWayAJumpAsks()
    {
        using var ui = new UiDriver();
        var (list, _) = Build(ui, loop: true);

        // Going up from 0 reaches cell 9 one step back, at -220, instead of 1980 ahead. Positions
        // in a loop may thus be negative, and the data index wraps.
        list.JumpToDataIndex(9, direction: LoopJump.Up);
        ui.Step();
        Assert.Equal((-220, 9), (list.ScrollPosition, list.FirstVisibleDataIndex));
        Assert.Equal([9, 0, 1, 2], Shown(list));

        list.JumpToDataIndex(1, direction: LoopJump.Down);
        ui.Step();
        Assert.Equal(220, list.ScrollPosition);

        // With no direction given the nearer way is expected. A turn is 10 * 220 = 2200 long, so
        // from 220 cell 8 lies at 1760 or at -440, which are 1540 and 660 away.
        list.JumpToDataIndex(8);
        ui.Step();
        Assert.Equal((-440, 8), (list.ScrollPosition, list.FirstVisibleDataIndex));

        // Dragged a whole turn on, it shows the same cells again.
        ui.Drag(new Vector2(1300, 540), new Vector2(600, 540), seconds: 1);
        ui.Run(3);
        // The remainder carries the run past the end of the data: starting at 8, the cells must
        // read 8, 9, 0, 1.
        Assert.Equal(Enumerable.Range(0, Shown(list).Length).Select(i => (list.FirstVisibleDataIndex + i) % 10), Shown(list));
    }

    [Fact]
    public void ALoopingListTellsOfItsMovesWithNumbers()
    {
        using var ui = new UiDriver();
        var (list, _) = Build(ui, loop: true);
        var heard = new List<Vector2>();
        list.Listen(list.ValueChanged, heard.Add);

        ui.Drag(new Vector2(1200, 540), new Vector2(700, 540), seconds: 0.2);
        // This has to be checked separately, since Assert.All passes on an empty list.
        Assert.NotEmpty(heard);
        Assert.All(heard, position => Assert.True(float.IsFinite(position.X) && float.IsFinite(position.Y), $"heard {position}"));
    }

    [Fact]
    public void AJumpCompletesInALaterFrameEvenWithNoTimeToTake()
    {
        using var ui = new UiDriver();
        var (list, _) = Build(ui, loop: false);
        var asker = ui.Add(new JumpAsker(list, dataIndex: 5));

        ui.Step();
        // The first step runs the asker's update, which asks for the jump; -1 means that the
        // completion has not been called within that same frame.
        Assert.Equal(-1, asker.CompletedIn);
        ui.Step();
        Assert.Equal(asker.AskedIn + 1, asker.CompletedIn);
        Assert.Equal(5 * 220, list.ScrollPosition);
        Assert.Equal(5, ((NumberCell)list.CellAt(5)!).Number);
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(-7, 0)]
    [InlineData(9, 1380)]
    [InlineData(12, 1380)]
    public void AJumpPastAnEndOfAClampedListStopsAtThatEnd(int dataIndex, float expected)
    {
        using var ui = new UiDriver();
        var (list, _) = Build(ui, loop: false);
        // Starting from cell 4, at 880, makes the list travel to either end. From 0, the cases
        // that expect 0 would pass even if the jump did nothing.
        list.JumpToDataIndex(4);
        ui.Step();

        list.JumpToDataIndex(dataIndex);
        ui.Step();
        Assert.Equal(expected, list.ScrollPosition);
    }

    [Fact]
    public void AJumpCutShortCompletesInALaterFrameAndMayAskForAnother()
    {
        using var ui = new UiDriver();
        var (list, _) = Build(ui, loop: false);
        var notes = new List<string>();
        list.JumpToDataIndex(2, completed: () =>
        {
            notes.Add($"2 in {ui.Stage.Time.Frame}");
            // Asking from inside a completion happens while the list is still dealing with its
            // jumps, and this new request cuts short the jump to 3.
            list.JumpToDataIndex(4, completed: () => notes.Add($"4 in {ui.Stage.Time.Frame}"));
        });
        list.JumpToDataIndex(3, completed: () => notes.Add($"3 in {ui.Stage.Time.Frame}"));
        var asked = ui.Stage.Time.Frame;
        Assert.Empty(notes);

        ui.Step(3);
        // If the requests are made in frame N, the first jump completes in N + 1 and asks for cell
        // 4. The jumps to 3 and 4 then both complete in N + 2, in the order they were asked for,
        // and only the last decides the position.
        Assert.Equal([$"2 in {asked + 1}", $"3 in {asked + 2}", $"4 in {asked + 2}"], notes);
        Assert.Equal(4 * 220, list.ScrollPosition);
    }

    [Fact]
    public void AJumpWaitsWhileTheListIsHiddenAndAnimatesOnceShown()
    {
        using var ui = new UiDriver();
        var (list, _) = Build(ui, loop: false);
        var done = 0;

        list.Visible = false;
        // The offsets bring the cell's middle to the view's middle: 4 * 220 for its start, plus
        // half of its own 200, less half of the view's 800, which is 580.
        list.JumpToDataIndex(4, viewOffset: 0.5f, cellOffset: 0.5f, useSpacing: false, seconds: 0.5f, completed: () => done++);
        ui.Run(1);
        Assert.Equal((0, 0), (done, list.ScrollPosition));

        list.Visible = true;
        ui.Run(0.25);
        // Halfway through the half second the list must have left 0 and still be short of 580.
        // This also shows that the hidden second did not count towards the animation.
        Assert.InRange(list.ScrollPosition, 1, 479);
        ui.Run(0.5);
        Assert.Equal((1, 4 * 220 + 100 - 400), (done, list.ScrollPosition));
    }

    [Fact]
    public void ALoopOfCellsWithNoLengthShowsNothingAndStillCompletesItsJumps()
    {
        using var ui = new UiDriver();
        var list = ui.Add(new Canvas()).Add(new RecyclingList { SizeDelta = new Vector2(800, 300), Loop = true });
        // Cells of no size with no spacing set make a whole turn 0 long, so there is no length to
        // wrap a position by. The jump and the wheel must both cope with that.
        list.Source = new Numbers(3, size: 0);
        list.ReloadData();
        var done = false;

        list.JumpToDataIndex(2, completed: () => done = true);
        ui.Wheel(ui.CentreOf(list), new Vector2(0, -1));
        ui.Step();
        Assert.Equal((true, 0), (done, list.Content.Children.Count));
    }

    [Fact]
    public void TheWheelMovesTheListAsADragWould()
    {
        using var ui = new UiDriver();
        var (list, _) = Build(ui, loop: false);
        var notices = new List<string>();
        list.Listen(list.DragBegan, () => notices.Add("began"));
        list.Listen(list.DragEnded, () => notices.Add($"ended at {list.ScrollPosition}"));

        ui.Wheel(ui.CentreOf(list), new Vector2(0, -1));
        // Both notices must have come by the time Wheel returns. The position is read inside the
        // callback, so the move of 120 has to be made before the end is told.
        Assert.Equal(["began", "ended at 120"], notices);
    }

    [Fact]
    public void CellsOfTwoTemplatesAndManySizesStackDownAVerticalListAndArePooledByTemplate()
    {
        using var ui = new UiDriver();
        var list = ui.Add(new Canvas()).Add(new RecyclingList(horizontal: false) { SizeDelta = new Vector2(400, 600), Spacing = 10 });
        var source = new Mixed();
        list.Source = source;
        list.ReloadData();
        ui.Step();

        // Sizes 100, 150, 200, 100, 150: the cells in sight start 0, 110, 270, 480 and 590 units down from the top.
        var top = 540 + 300;
        // A rectangle's Y is its lower edge, so each cell's start and its size are both taken from
        // the top. A sixth cell would start at 750, beyond the view's 600.
        Assert.Equal(
            [top - 100, top - 110 - 150, top - 270 - 200, top - 480 - 100, top - 590 - 150],
            list.Content.Children.Cast<Widget>().Select(cell => (int)cell.CanvasRect.Y));
        Assert.Equal([typeof(Even), typeof(Odd), typeof(Even), typeof(Odd), typeof(Even)], list.Content.Children.Select(cell => cell.GetType()));

        // Going away and back sends the first cells to the pools and takes them out again. Around
        // index 20 four cells are in sight, two of each kind, so the five already made are enough.
        list.JumpToDataIndex(20);
        ui.Step();
        list.JumpToDataIndex(0);
        ui.Step();
        Assert.All(list.Content.Children.Cast<Cell>(), cell => Assert.Equal(cell.Number % 2 == 0, cell is Even));
        Assert.Equal(list.Content.Children.Count, source.Made);
    }

    [Fact]
    public void ADragAcrossACellMovesTheListAndADragAlongItMovesTheCell()
    {
        using var ui = new UiDriver();
        var (list, _) = Build(ui, loop: false);
        var cell = (NumberCell)list.CellAt(1)!;
        var inner = cell.Add(new ScrollView(new Widget { SizeDelta = new Vector2(200, 1000) }) { Movement = ScrollMovement.Clamped });
        inner.Stretch();
        ui.Step();
        var centre = ui.CentreOf(inner);

        // The first drag runs along the inner view's direction and the second across it. The same
        // centre serves for both because the first must leave the list at 0; the limits of 130
        // allow 20 units of the 150 to be lost.
        ui.Drag(centre, centre + new Vector2(0, 150), seconds: 0.3);
        ui.Run(1);
        Assert.Equal(0, list.ScrollPosition);
        Assert.True(inner.ContentPosition.Y >= 130, $"the cell moved only to {inner.ContentPosition.Y}");

        ui.Drag(centre, centre + new Vector2(-150, 0), seconds: 0.3);
        Assert.True(list.ScrollPosition >= 130, $"the list moved only to {list.ScrollPosition}");
    }

    private abstract class Cell : Panel
    {
        public int Number { get; set; }
    }

    private sealed class Even : Cell;

    private sealed class Odd : Cell;

    /// <summary>Cells of 100, 150 and 200 units in turn, the even ones from one template and the odd from another.</summary>
    private sealed class Mixed : IListSource
    {
        private readonly CellTemplate<Even> even;
        private readonly CellTemplate<Odd> odd;

        public Mixed()
        {
            // The factory runs only when a new cell has to be made, so counting inside it counts
            // cells made and not cells handed out.
            even = new(() => Count(new Even()));
            odd = new(() => Count(new Odd()));
        }

        public int Made { get; private set; }

        public int CellCount => 40;

        public float CellSize(int dataIndex) => 100 + 50 * (dataIndex % 3);

        public Widget CellFor(RecyclingList list, int dataIndex, int cellIndex)
        {
            // The template must follow the index's parity, since the test checks each cell's type
            // against its number.
            Cell cell = dataIndex % 2 == 0 ? list.TakeCell(even) : list.TakeCell(odd);
            cell.Number = dataIndex;
            return cell;
        }

        /// <summary>
        /// Hands the cell back with its own type, so that each factory can count and return in one
        /// expression.
        /// </summary>
        private T Count<T>(T cell)
        {
            Made++;
            return cell;
        }
    }

    /// <summary>Numbered cells of 200 units from one template, counting how many it had to make.</summary>
    private sealed class Numbers(int count, float size = 200) : IListSource
    {
        private readonly CellTemplate<NumberCell> template = new(() => new NumberCell());

        public int Made { get; private set; }

        public int CellCount => count;

        public float CellSize(int dataIndex) => size;

        public Widget CellFor(RecyclingList list, int dataIndex, int cellIndex)
        {
            var cell = list.TakeCell(template);
            // A number below zero marks a cell fresh from the factory, because data indexes start
            // at 0. The check must come before the number is set, or no cell would be counted.
            if (cell.Number < 0)
                Made++;
            cell.Number = dataIndex;
            return cell;
        }
    }

    private sealed class NumberCell : Panel
    {
        public int Number { get; set; } = -1;
    }

    /// <summary>Asks for a jump from its first update, as a screen would, and notes the frames.</summary>
    private sealed class JumpAsker(RecyclingList list, int dataIndex) : Node, IUpdatable
    {
        public long AskedIn { get; private set; } = -1;

        public long CompletedIn { get; private set; } = -1;

        public void OnUpdate()
        {
            // Updates come every frame, so this lets only the first one ask; later requests would
            // cut the jump short and change the frames noted.
            if (AskedIn >= 0)
                return;

            AskedIn = Stage.Time.Frame;
            // The frame is read when the completion runs, not when the jump is asked for, so the
            // two properties can be compared to give the delay.
            list.JumpToDataIndex(dataIndex, completed: () => CompletedIn = Stage.Time.Frame);
        }
    }
}
