using System.Numerics;
using System.Text;
using Velmora.Engine;
using Velmora.Engine.Input;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;

namespace Velmora.Driver;

/// <summary>Plays the interface as a player does: it finds widgets, and clicks, drags and types through the real input path.</summary>
/// <remarks>Positions are canvas units from the bottom left, as the widgets give them.</remarks>
public class UiDriver(StageOptions? options = null) : HeadlessHost(options)
{
    /// <summary>The one live widget of a type that matches, in tree order; fails when there is none.</summary>
    public T Find<T>(Func<T, bool>? where = null)
        where T : Widget =>
        FindAll(where) is [var first, ..]
            ? first
            : throw new DriverException($"No live {typeof(T).Name}{(where is null ? "" : " that matches")} is in the tree.");

    /// <summary>Every live widget of a type that matches, in tree order.</summary>
    public IReadOnlyList<T> FindAll<T>(Func<T, bool>? where = null)
        where T : Widget =>
        [.. Stage.Root.Descendants().OfType<T>().Where(widget => widget.ActiveInTree && (where?.Invoke(widget) ?? true))];

    /// <summary>Where the widget's centre is drawn, after the present layout.</summary>
    public Vector2 CentreOf(Widget widget)
    {
        Stage.Widgets.Layout();
        return widget.LocalToCanvas(widget.LocalRect.Center);
    }

    /// <summary>Presses and releases at the centre of the widget; fails if the press would not reach it there.</summary>
    public void Click(Widget widget)
    {
        var point = CentreOf(widget);
        CheckReachable(widget, point);
        Press(point);
        Release(point);
    }

    /// <summary>Two clicks, one frame apart.</summary>
    public void DoubleClick(Widget widget)
    {
        Click(widget);
        Click(widget);
    }

    /// <summary>Presses at one point, moves in even steps for so many seconds, and releases at the other.</summary>
    public void Drag(Vector2 from, Vector2 to, double seconds = 0.5)
    {
        Press(from);
        var frames = Math.Max(1, (int)Math.Round(seconds * FramesPerSecond));
        for (var i = 1; i <= frames; i++)
        {
            Post(InputKind.PointerMoved, Vector2.Lerp(from, to, (float)i / frames));
            Step();
        }

        Release(to);
    }

    /// <summary>Drags from the centre of a widget, which must be reachable there, by an offset.</summary>
    public void Drag(Widget widget, Vector2 by, double seconds = 0.5)
    {
        var from = CentreOf(widget);
        CheckReachable(widget, from);
        Drag(from, from + by, seconds);
    }

    /// <summary>A quick flick: a drag over a tenth of a second.</summary>
    public void Swipe(Vector2 from, Vector2 to) => Drag(from, to, seconds: 0.1);

    /// <summary>Turns the wheel over a point, in notches (positive y away from the player).</summary>
    public void Wheel(Vector2 at, Vector2 notches)
    {
        Post(InputKind.PointerMoved, at);
        Stage.Input.Post(new InputEvent(InputKind.Wheel, notches));
        Step();
    }

    /// <summary>Types text as the keyboard would, in one frame.</summary>
    public void Type(string text)
    {
        Stage.Input.Post(new InputEvent(InputKind.Text, Text: text));
        Step();
    }

    public void Key(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        Stage.Input.Post(new InputEvent(InputKind.KeyPressed, Key: key, Modifiers: modifiers));
        Step();
    }

    /// <summary>Changes the window's size in pixels, as a player dragging its corner would.</summary>
    public void Resize(int width, int height)
    {
        Stage.Input.Post(new InputEvent(InputKind.Resized, new Vector2(width, height)));
        Step();
    }

    /// <summary>Saves a PNG of what the window shows now, at its size.</summary>
    public void Screenshot(string path)
    {
        var size = Stage.Input.WindowSize;
        using var image = WidgetRenderer.RenderToImage(Stage, (int)size.X, (int)size.Y);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        WidgetRenderer.SavePng(image, path);
    }

    private static string Describe(Widget widget)
    {
        var path = new StringBuilder(widget.GetType().Name);
        for (var parent = widget.Parent; parent is not null && parent is not Canvas; parent = parent.Parent)
            path.Insert(0, parent.GetType().Name + " > ");
        return path.ToString();
    }

    /// <summary>Whether a click at the widget's centre would reach it now, as <see cref="Click"/> requires.</summary>
    public bool CanClick(Widget widget) => WhyNotClickable(widget) is null;

    /// <summary>Why a click at the widget's centre would not reach it now, or nothing when it would.</summary>
    public string? WhyNotClickable(Widget widget) => Unreachable(widget, CentreOf(widget)) is { } reason ? $"{Describe(widget)} {reason}" : null;

    /// <summary>The live button whose label reads the text, as a player finds it by its words; fails when there is none.</summary>
    public Button FindButton(string text) => Find<Button>(button => button.Text == text);

    private void CheckReachable(Widget widget, Vector2 point)
    {
        if (Unreachable(widget, point) is { } reason)
            throw new DriverException($"Cannot click {Describe(widget)}: it {reason}.");
    }

    private string? Unreachable(Widget widget, Vector2 point)
    {
        var window = Stage.Widgets.CanvasSize;
        var reason = true switch
        {
            _ when widget.IsDestroyed => "has been destroyed",
            _ when !widget.VisibleInTree => "is hidden",
            _ when widget.AlphaInTree <= 0 => "is faded out",
            _ when !widget.InteractableInTree => "is disabled",
            _ when !widget.AcceptsInputInTree => "takes no input now",
            _ when point.X < 0 || point.Y < 0 || point.X >= window.X || point.Y >= window.Y => $"lies outside the window, at {point}",
            _ => null,
        };
        return reason ?? HitProblem(widget, point);
    }

    /// <summary>Why a press at the point would not reach the widget, or nothing if it would.</summary>
    private string? HitProblem(Widget widget, Vector2 point)
    {
        var hit = Stage.Widgets.HitTest(point);
        var reached = hit is not null
            && (hit.IsWithin(widget) || (widget.IsWithin(hit) && !HasTargets(widget) && ClickTaker(widget) == ClickTaker(hit)));
        if (!reached && ClippedAway(widget, point))
            return $"is clipped away by a mask at {point}";
        if (hit is null)
            return $"is not hit at {point}: nothing there takes the pointer";
        if (!reached)
            return $"is covered at {point} by {Describe(hit)}";
        return hit.TakesInput ? null : $"is reached at {point} through {Describe(hit)}, which takes no input";
    }

    private static Widget? ClickTaker(Widget? widget)
    {
        while (widget is not null and not IClickHandler)
            widget = widget.ParentWidget;
        return widget;
    }

    // A widget that is not hit itself, such as a picture on a button, is reached through the nearest one above it.
    private static bool HasTargets(Widget widget) =>
        widget.RaycastTarget || widget.Children.OfType<Widget>().Any(child => child.ActiveInTree && HasTargets(child));

    /// <summary>Whether a mask above the widget hides the point; masks above a subtree lifted for input do not count.</summary>
    private static bool ClippedAway(Widget widget, Vector2 point)
    {
        for (var below = widget; below.ParentWidget is { } above && !below.LiftInput && below.Layer is null; below = above)
        {
            if (above is Mask mask && !mask.ClipRect.Contains(mask.CanvasToLocal(point)))
                return true;
        }

        return false;
    }

    private void Press(Vector2 point)
    {
        Post(InputKind.PointerMoved, point);
        Post(InputKind.PointerPressed, point);
        Step();
    }

    private void Release(Vector2 point)
    {
        Post(InputKind.PointerReleased, point);
        Step();
    }

    private void Post(InputKind kind, Vector2 canvasPoint) =>
        Stage.Input.Post(new InputEvent(kind, Stage.Widgets.CanvasToWindow(canvasPoint)));
}
