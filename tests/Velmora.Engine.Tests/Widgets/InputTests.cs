/*
 * Checks which widget gets a press, a drag, the hover or the keyboard when layers, masks, fading,
 * scaling and disabled states compete for it. Handlers write short lines to one shared list, and a
 * test compares the whole list, so an extra or misplaced event fails as surely as a missing one.
 * UiDriver.Click refuses a target that can't be reached and says why in a DriverException, while
 * ClickAt presses a bare point whatever is there. Tests use the first for the reason and the
 * second for the effect.
 */
using System.Numerics;
using Velmora.Driver;
using Velmora.Engine.Input;
using Velmora.Engine.Scenes;
using Velmora.Engine.Widgets;

namespace Velmora.Engine.Tests.Widgets;

public sealed class InputTests
{
    private static readonly Vector2 Square = new(200, 200);
    /// <summary>
    /// The test framework creates a new instance of the class for each test, so the list starts
    /// empty; a test with several stages clears it in between.
    /// </summary>
    private readonly List<string> heard = [];

    [Fact]
    public void TheTopBandTakesTheClickUnlessItIsFadedOrClosing()
    {
        using var ui = new UiDriver();

        // The dialog's canvas comes first, so only its band puts it on top.
        var dialogs = ui.Add(new Canvas(DrawLayer.Dialogs));
        var dialog = dialogs.Add(new Probe("dialog", heard, Vector2.Zero, Square));
        var screen = ui.Add(new Canvas()).Add(new Probe("screen", heard, Vector2.Zero, Square));
        ui.Add(new Canvas(DrawLayer.Bars)).Add(new Probe("bar", heard, new Vector2(150, 0), Square));

        ui.Click(dialog);
        // The driver names what lies on top: the dialog covers the screen's probe though its
        // canvas was added first.
        var covered = Assert.Throws<DriverException>(() => ui.Click(screen));
        Assert.Contains("covered", covered.Message);
        Assert.Contains("Probe", covered.Message);

        // A closing dialog still covers the screen but takes nothing.
        dialogs.AcceptsInput = false;
        ClickAt(ui, Vector2.Zero);
        Assert.Contains("takes no input", Assert.Throws<DriverException>(() => ui.Click(dialog)).Message);

        // Faded to nothing, it lets the press through.
        dialogs.AcceptsInput = true;
        dialog.Alpha = 0;
        ui.Click(screen);
        Assert.Equal(["dialog click", "screen click"], heard);
    }

    [Fact]
    public void TheRawPointerIsSeenInPixelsFromTheBottomLeftWhileAWidgetTakesTheClick()
    {
        using var ui = new UiDriver();
        ui.Resize(1280, 720);
        var button = ui.Add(new Canvas()).Add(new Probe("button", heard, Vector2.Zero, Square));
        var input = ui.Stage.Input;
        var seen = new List<(bool Pressed, bool Released, Vector2 Pointer)>();
        // The watcher adds an entry in every update, so only the last two, the press and the
        // release, are compared below.
        ui.Add(new Watcher(() => seen.Add((input.PointerPressed, input.PointerReleased, input.Pointer))));

        ui.Click(button);
        Assert.Equal(["button click"], heard);
        // The pointer is in window pixels: the middle of a 1280 by 720 window is (640, 360), not
        // the canvas's (960, 540). The widget taking the click does not hide the press from the
        // raw input.
        Assert.Equal([(true, false, new Vector2(640, 360)), (false, true, new Vector2(640, 360))], seen[^2..]);
    }

    [Fact]
    public void ADialogShrunkToNothingCoversNothing()
    {
        using var ui = new UiDriver();
        var canvas = ui.Add(new Canvas());
        var screen = canvas.Add(new Probe("screen", heard, new Vector2(400, 0), Square));
        var dialogs = ui.Add(new Canvas(DrawLayer.Dialogs));
        var dialog = dialogs.Add(new Probe("dialog", heard, Vector2.Zero, new Vector2(1200, 800)));
        dialog.Add(new Probe("button", heard, Vector2.Zero, Square));

        // At full size the dialog reaches 600 to each side and would cover the screen's probe at
        // 400. Scaled to zero, neither it nor its button takes a press, even at the very centre.
        dialog.Scale = Vector2.Zero;
        ui.Click(screen);
        ClickAt(ui, new Vector2(960, 540));
        Assert.Equal(["screen click"], heard);
    }

    [Fact]
    public void AHiddenWidgetLetsThePressThroughWhileADisabledOneSwallowsIt()
    {
        using var ui = new UiDriver();
        var canvas = ui.Add(new Canvas());
        var below = canvas.Add(new Probe("below", heard, Vector2.Zero, Square));
        var above = canvas.Add(new Probe("above", heard, Vector2.Zero, Square));

        above.Interactable = false;
        ClickAt(ui, Vector2.Zero);
        Assert.Contains("disabled", Assert.Throws<DriverException>(() => ui.Click(above)).Message);
        // The disabled probe still counts as a cover, so the one below can't be reached until the
        // upper one is hidden.
        Assert.Contains("covered", Assert.Throws<DriverException>(() => ui.Click(below)).Message);

        above.Visible = false;
        Assert.Contains("hidden", Assert.Throws<DriverException>(() => ui.Click(above)).Message);
        ui.Click(below);
        Assert.Equal(["below click"], heard);
    }

    [Fact]
    public void ALiftedChildTakesPressesAboveTheDimAndOutsideItsMask()
    {
        using var ui = new UiDriver();
        // The mask reaches 200 from its centre, and the child spans 200 to 400, so the child lies
        // wholly outside it.
        var mask = ui.Add(new Canvas()).Add(new Mask { SizeDelta = new Vector2(400, 400) });
        var outside = mask.Add(new Probe("outside", heard, new Vector2(300, 0), Square));
        var dim = ui.Add(new Canvas(DrawLayer.TutorialDim)).Add(new Probe("dim", heard, Vector2.Zero, Vector2.Zero));
        dim.Stretch();
        var point = new Vector2(960 + 300, 540);

        ClickAt(ui, point);
        // Lifting the drawing alone leaves the input where it was, so the dim takes this second
        // click as well. Only LiftInput moves the child's hits above it.
        outside.LiftDrawing = true;
        ClickAt(ui, point);
        outside.LiftInput = true;
        ClickAt(ui, point);

        // Without the dim, the mask still hides it where it overflows.
        outside.LiftInput = false;
        dim.Visible = false;
        // With the dim gone and the input no longer lifted, this click reaches nobody and adds no
        // line.
        ClickAt(ui, point);
        Assert.Contains("clipped away", Assert.Throws<DriverException>(() => ui.Click(outside)).Message);
        Assert.Equal(["dim click", "dim click", "outside click"], heard);
    }

    [Fact]
    public void APressThatMovesFarBecomesADragOfTheNearestDragHandler()
    {
        using var ui = new UiDriver();
        var canvas = ui.Add(new Canvas());
        var list = canvas.Add(new Probe("list", heard, Vector2.Zero, new Vector2(800, 400)));
        var cell = list.Add(new Probe("cell", heard, Vector2.Zero, Square));
        var centre = ui.CentreOf(cell);

        ui.Drag(centre, centre + new Vector2(6, 0), seconds: 0.05);
        ui.Drag(centre, centre + new Vector2(100, 0), seconds: 0.05);
        // The move of 6 stays a click, and the move of 100 becomes a drag, which ends without a
        // click.
        Assert.Equal(["cell click", "cell drag begin", "cell drag", "cell drag", "cell drag end"], heard);

        // A cell that only clicks hands the drag on to its list.
        heard.Clear();
        var button = list.Add(new ClickOnly(heard) { SizeDelta = Square, AnchoredPosition = new Vector2(250, 0) });
        // The button has no drag handler, so the drag climbs to its parent, the list. The button
        // hears nothing of it and still takes the plain click that follows.
        ui.Drag(button, new Vector2(0, 100), seconds: 0.05);
        ui.Click(button);
        Assert.Equal(["list drag begin", "list drag", "list drag", "list drag end", "button click"], heard);
    }

    [Fact]
    public void TwoQuickClicksMakeADoubleClickAndSlowOnesDoNot()
    {
        using var ui = new UiDriver();
        var probe = ui.Add(new Canvas()).Add(new Probe("probe", heard, Vector2.Zero, Square));

        ui.DoubleClick(probe);
        // A second without input keeps the next click from pairing with the last one.
        ui.Run(1);
        ui.Click(probe);
        ui.Run(1);
        ui.Click(probe);
        // Both clicks of the pair are reported as clicks, and the double click comes after the
        // second.
        Assert.Equal(["probe click", "probe click", "probe double", "probe click", "probe click"], heard);
    }

    [Fact]
    public void HoverAndPressFollowThePointerOverNestedHandlers()
    {
        using var ui = new UiDriver();
        var card = ui.Add(new Canvas()).Add(new Probe("card", heard, Vector2.Zero, new Vector2(600, 300)) { WritesHoverAndPress = true });
        var button = card.Add(new Probe("button", heard, new Vector2(150, 0), new Vector2(100, 100)) { WritesHoverAndPress = true });

        ui.Drag(ui.CentreOf(card), ui.CentreOf(button), seconds: 0.02);
        // Entering the nested button does not exit the card, which stays hovered as its parent.
        // The card took the press, so it also gets the drag and the release; the button hears
        // neither down nor up.
        Assert.Equal(["card enter", "card down", "button enter", "card drag begin", "card drag end", "card up"], heard);

        // A dialog that opens over the resting pointer takes the hover away.
        heard.Clear();
        ui.Add(new Canvas(DrawLayer.Dialogs)).Add(new Panel()).Stretch();
        // The pointer has not moved, so the step itself must work out the hover again. The inner
        // widget is told first.
        ui.Step();
        Assert.Equal(["button exit", "card exit"], heard);
    }

    /// <summary>A click at a point, slow enough after the last one not to make a double click.</summary>
    [Fact]
    public void TheFocusedWidgetTakesKeysAndTextUntilAPressElsewhere()
    {
        using var ui = new UiDriver();
        var canvas = ui.Add(new Canvas());
        var field = canvas.Add(new Field(heard) { SizeDelta = Square });
        var elsewhere = canvas.Add(new Probe("elsewhere", heard, new Vector2(400, 0), Square));

        ui.Type("lost");
        ui.Click(field);
        ui.Type("Ünïcode ✓");
        ui.Key(Key.Backspace);
        ui.Click(elsewhere);
        ui.Type("lost too");
        // The press elsewhere takes the focus away before its own click is reported. Text typed
        // with nothing focused is dropped.
        Assert.Equal(["focus True", "text Ünïcode ✓", "key Backspace", "focus False", "elsewhere click"], heard);
    }

    [Fact]
    public void AFieldOfADialogThatIsClosingHiddenOrShrunkToNothingTakesNoTyping()
    {
        using var ui = new UiDriver();
        var dialog = ui.Add(new Canvas(DrawLayer.Dialogs)).Add(new Panel { SizeDelta = new Vector2(600, 400) });
        var field = dialog.Add(new Field(heard) { SizeDelta = Square });
        ui.Click(field);

        dialog.AcceptsInput = false;
        // Three states block typing in turn: a dialog that accepts no input, one scaled to zero,
        // and one that is hidden.
        ui.Type("closing");
        (dialog.AcceptsInput, dialog.Scale) = (true, Vector2.Zero);
        ui.Type("kept");
        (dialog.Scale, dialog.Visible) = (Vector2.One, false);
        ui.Type("hidden");
        dialog.Visible = true;
        ui.Type("open");
        // No loss of focus is reported in between, and the last text arrives without a new click:
        // the field keeps its focus while blocked. The blocked texts are dropped, not delivered
        // late.
        Assert.Equal(["focus True", "text open"], heard);
    }

    [Fact]
    public void TheDriverSaysWhenAMaskHidesWhatItWouldClick()
    {
        using var ui = new UiDriver();
        var view = ui.Add(new Canvas()).Add(new ScrollView { SizeDelta = new Vector2(400, 400) });
        // The view is 400 high, so a probe centred 600 down lies beyond its lower edge, while the
        // one at 200 is in view.
        var below = view.Content.Add(new Probe("below", heard, new Vector2(200, -600), Square));
        var inside = view.Content.Add(new Probe("inside", heard, new Vector2(200, -200), Square) { RaycastTarget = false });
        var picture = inside.Add(new Widget());
        picture.Stretch();

        // A picture that is not hit itself is clicked through what lies under it, which here takes no clicks.
        Assert.Contains("clipped away", Assert.Throws<DriverException>(() => ui.Click(below)).Message);
        // With its parent out of hit testing, nothing that belongs to the picture takes the press.
        // Once the parent is a target again, clicking the picture counts as clicking the parent.
        Assert.Contains("covered", Assert.Throws<DriverException>(() => ui.Click(picture)).Message);
        inside.RaycastTarget = true;
        ui.Click(picture);
        Assert.Equal(["inside click"], heard);
    }

    private static void ClickAt(UiDriver ui, Vector2 point)
    {
        // The pause keeps this click from joining an earlier one as a double click. A drag from a
        // point to itself never moves, so it ends as a click, and no target is checked.
        ui.Run(0.5);
        ui.Drag(point, point, seconds: 0.01);
    }

    /// <summary>Takes the focus when clicked, as a text field does.</summary>
    private sealed class Field(List<string> heard) : Panel, IClickHandler, IKeyboardHandler
    {
        /// <summary>
        /// Focusing leads back to OnFocusChanged, which writes the line that the tests expect.
        /// </summary>
        public void OnClick(PointerEvent pointer) => Stage.Widgets.Focus(this);

        public void OnFocusChanged(bool focused) => heard.Add($"focus {focused}");

        public void OnKey(Key key, KeyModifiers modifiers) => heard.Add($"key {key}");

        public void OnText(string text) => heard.Add($"text {text}");
    }

    /// <summary>
    /// Handles clicks and nothing else, so that a drag begun on it has to find a handler further
    /// up.
    /// </summary>
    private sealed class ClickOnly(List<string> heard) : Panel, IClickHandler
    {
        public void OnClick(PointerEvent pointer) => heard.Add("button click");
    }

    /// <summary>Runs its check in every update, as the match reads the pointer.</summary>
    private sealed class Watcher(Action check) : Node, IUpdatable
    {
        public void OnUpdate() => check();
    }
}
