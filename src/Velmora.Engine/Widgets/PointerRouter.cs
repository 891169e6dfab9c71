/*
 * Raw input arrives at Handle through the stage's input subscription and leaves as calls on widget
 * handler interfaces, each made through stage.Guard. Pointer events run Move first, which updates
 * the shared PointerEvent, the widget under the pointer and the hover notices, so Press and
 * Release work from the position just hit. A press records its handlers, and later moves and the
 * release go by that record until the release clears it. Wheel notices use the widget last hit,
 * while keys and text follow the focus instead of the pointer.
 */
using System.Numerics;
using Velmora.Engine.Input;

namespace Velmora.Engine.Widgets;

/// <summary>Turns the raw pointer, wheel and keys into widget notices.</summary>
/// <remarks>
/// A notice goes to the nearest widget, from the one hit upwards, that handles its kind and takes input. A press that moves
/// beyond <see cref="DragThreshold"/> becomes a drag of the nearest drag handler and is no longer a click.
/// </remarks>
internal sealed class PointerRouter
{
    /// <summary>Canvas units that a press may wander and still be a click.</summary>
    public const float DragThreshold = 10;

    /// <summary>Seconds within which a second click on the same widget is a double click.</summary>
    public const double DoubleClickSeconds = 0.35;

    private readonly Stage stage;
    private readonly WidgetStage widgets;
    private readonly PointerEvent pointer = new();
    /// <summary>
    /// Handlers already told of the pointer, against those under it now; UpdateHover compares the
    /// two to choose exits and enters, then copies the second into the first.
    /// </summary>
    private readonly List<IHoverHandler> hovered = [];
    private readonly List<IHoverHandler> hovering = [];

    private bool seen;
    private Widget? pressed;
    private IPressHandler? pressHandler;
    private IClickHandler? clickHandler;
    private IDragHandler? dragHandler;
    private bool held;
    /// <summary>
    /// Set once a press passes the threshold, even if nothing takes the drag, so a handler is
    /// sought only once per press.
    /// </summary>
    private bool wandered;
    private Vector2 lastDragPosition;
    /// <summary>
    /// The first click of a possible double click; null when none is waiting for a second.
    /// </summary>
    private IClickHandler? lastClicked;
    private double lastClickTime = double.NegativeInfinity;

    public PointerRouter(Stage stage, WidgetStage widgets)
    {
        this.stage = stage;
        this.widgets = widgets;
        _ = new Subscription(stage, stage.Input.Received, (Action<InputEvent>)Handle);
    }

    /// <summary>The widget under the pointer as of its last move or refresh.</summary>
    public Widget? Over { get; private set; }

    private void Handle(InputEvent input)
    {
        switch (input.Kind)
        {
            case InputKind.PointerMoved:
                Move(input.Vector);
                break;
            case InputKind.PointerPressed:
                Move(input.Vector);
                Press();
                break;
            case InputKind.PointerReleased:
                Move(input.Vector);
                Release();
                break;
            case InputKind.Wheel:
                // Clears the last event's movement and renews the time; the pointer itself has not
                // moved, so nothing is hit again.
                Prepare(pointer.Position);
                pointer.Scroll = input.Vector;
                if (Nearest<IScrollHandler>(Over) is { } scrolled)
                    stage.Guard(scrolled, call => call.OnScroll(pointer));
                break;
            case InputKind.KeyPressed when widgets.Focused is { } focused && TakesTyping(focused):
                stage.Guard(focused, call => call.OnKey(input.Key, input.Modifiers));
                break;
            case InputKind.Text when widgets.Focused is { } focused && TakesTyping(focused):
                stage.Guard(focused, call => call.OnText(input.Text));
                break;
        }
    }

    /// <summary>Hits again where the pointer rests, so that a widget that moved under it or away from it hears so.</summary>
    public void Refresh()
    {
        // Until a pointer event arrives the position is only the default (0, 0), which could hover
        // a widget in that corner.
        if (!seen)
            return;

        var over = HitTester.Find(widgets.Canvases, pointer.Position);
        if (over == Over)
            return;

        Over = over;
        UpdateHover();
    }

    private void Move(Vector2 pixels)
    {
        seen = true;
        var position = widgets.WindowToCanvas(pixels);
        Prepare(position);
        Over = widgets.HitTest(position);
        UpdateHover();
        if (!held)
            return;

        // Exactly 10 units is still a click, as the comparison is strict.
        if (!wandered && Vector2.Distance(position, pointer.PressPosition) > DragThreshold)
            BeginDrag(position);
        else if (dragHandler is not null && position != lastDragPosition)
            Drag(position);
    }

    private void Press()
    {
        held = true;
        wandered = false;
        pressed = Over;
        pointer.PressPosition = pointer.Position;
        // The old focus is dropped before the press is announced, so a handler that takes the
        // focus in OnPointerDown keeps it.
        if (widgets.Focused is Widget focused && (pressed is null || !pressed.IsWithin(focused)))
            widgets.Focus(null);

        pressHandler = Nearest<IPressHandler>(pressed);
        clickHandler = Nearest<IClickHandler>(pressed);
        dragHandler = null;
        if (pressHandler is not null)
            stage.Guard(pressHandler, call => call.OnPointerDown(pointer));
    }

    private void Release()
    {
        if (!held)
            return;

        held = false;
        // The drag is taken out of the field before any handler runs, and the local copy also
        // rules out a click below.
        var dragged = dragHandler;
        dragHandler = null;
        if (dragged is not null && Live(dragged))
        {
            // Move has already delivered the final stretch, so this comes to zero and OnDragEnd
            // does not hear that distance a second time.
            pointer.Delta = pointer.Position - lastDragPosition;
            stage.Guard(dragged, call => call.OnDragEnd(pointer));
        }

        if (pressHandler is { } press && Live(press))
            stage.Guard(press, call => call.OnPointerUp(pointer));

        // Looked up after OnPointerUp, so a click needs the release to be over the same handler
        // and that widget to be taking input still.
        var clicked = dragged is null && clickHandler is not null && Nearest<IClickHandler>(Over) == clickHandler ? clickHandler : null;
        pressed = null;
        pressHandler = null;
        clickHandler = null;
        if (clicked is null)
            return;

        // Clicks on one widget at 1.0, 1.3 and 1.5 seconds give single, double, single: the double
        // clears lastClicked, so the third starts a new pair. The second click is heard as OnClick
        // first, then as OnDoubleClick.
        var isDouble = clicked == lastClicked && pointer.Time - lastClickTime <= DoubleClickSeconds;
        lastClicked = isDouble ? null : clicked;
        lastClickTime = pointer.Time;
        stage.Guard(clicked, call => call.OnClick(pointer));
        if (isDouble && Nearest<IDoubleClickHandler>(Over) is { } doubled)
            stage.Guard(doubled, call => call.OnDoubleClick(pointer));
    }

    private void BeginDrag(Vector2 position)
    {
        wandered = true;
        // Coming back within the threshold does not restore the click.
        clickHandler = null;
        dragHandler = NearestTaking(pressed, position - pointer.PressPosition);
        // Starting from the press position gives the first notice the whole way: pressed at (100,
        // 100) and moved to (112, 100), Delta is (12, 0); a next move to (115, 100) gives (3, 0).
        lastDragPosition = pointer.PressPosition;
        if (dragHandler is null)
            return;

        pointer.Delta = position - lastDragPosition;
        lastDragPosition = position;
        stage.Guard(dragHandler, call => call.OnDragBegin(pointer));
    }

    private void Drag(Vector2 position)
    {
        // A handler that has left the active tree loses the drag for the rest of the press,
        // without an OnDragEnd.
        if (dragHandler is not { } dragged || !Live(dragged))
        {
            dragHandler = null;
            return;
        }

        pointer.Delta = position - lastDragPosition;
        lastDragPosition = position;
        stage.Guard(dragged, call => call.OnDrag(pointer));
    }

    private void UpdateHover()
    {
        // Parents count as hovered too, so moving from a child onto its parent sends the child an
        // exit and the parent nothing.
        hovering.Clear();
        for (var widget = Over; widget is not null; widget = widget.ParentWidget)
        {
            if (widget is IHoverHandler handler && widget.TakesInput)
                hovering.Add(handler);
        }

        for (var i = 0; i < hovered.Count; i++)
        {
            if (!hovering.Contains(hovered[i]) && Live(hovered[i]))
                stage.Guard(hovered[i], call => call.OnPointerExit(pointer));
        }

        for (var i = 0; i < hovering.Count; i++)
        {
            if (!hovered.Contains(hovering[i]))
                stage.Guard(hovering[i], call => call.OnPointerEnter(pointer));
        }

        hovered.Clear();
        hovered.AddRange(hovering);
    }

    private void Prepare(Vector2 position)
    {
        pointer.Position = position;
        pointer.Delta = Vector2.Zero;
        pointer.Scroll = Vector2.Zero;
        pointer.Time = stage.Time.RealElapsed;
    }

    private static T? Nearest<T>(Widget? from)
        where T : class
    {
        for (var widget = from; widget is not null; widget = widget.ParentWidget)
        {
            // The search ends at the first widget of this kind even if it takes no input, so a
            // disabled button does not pass its click to a handler above it. NearestTaking, by
            // contrast, goes on upwards.
            if (widget is T handler)
                return widget.TakesInput ? handler : null;
        }

        return null;
    }

    /// <summary>The nearest drag handler that takes a drag setting off this way.</summary>
    private static IDragHandler? NearestTaking(Widget? from, Vector2 direction)
    {
        for (var widget = from; widget is not null; widget = widget.ParentWidget)
        {
            if (widget is IDragHandler handler && widget.TakesInput && handler.TakesDrag(direction))
                return handler;
        }

        return null;
    }

    /// <summary>
    /// A handler that is not a widget has no place in the tree and counts as live.
    /// </summary>
    private static bool Live(object handler) => handler is not Widget widget || widget.ActiveInTree;

    // A field of a dialog that is closing, hidden or shrunk to nothing keeps the focus for when it is back, but hears nothing meanwhile.
    private bool TakesTyping(IKeyboardHandler handler)
    {
        if (handler is not Widget widget)
            return true;

        // Layout comes first so that IsFlat is judged on current sizes.
        widgets.LayoutCanvases();
        return widget.ActiveInTree && widget.TakesInput && !widget.IsFlat;
    }
}
