using System.Numerics;
using SkiaSharp;

namespace Velmora.Engine.Widgets;

/// <summary>The live canvases of a game: it lays them out after the cameras, draws them band by band, and routes the pointer.</summary>
public sealed class WidgetStage
{
    private readonly Stage stage;
    private readonly List<Canvas> canvases = [];
    private readonly PointerRouter pointer;
    private readonly LookNotes look = new();
    private Matrix3x2 surveyToPixels;
    private long arrivals;
    private Vector2? drawnUnits;

    internal WidgetStage(Stage stage)
    {
        this.stage = stage;
        pointer = new PointerRouter(stage, this);
    }

    /// <summary>The live canvases, in drawing order.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>The widget under the pointer, if any, as of its last move or the last layout; the match asks it before it takes a swipe.</summary>
    public Widget? PointerOver => pointer.Over;

    /// <summary>Pixels per canvas unit in the window as it is now.</summary>
    public float PixelsPerUnit => Canvas.Scaling(stage.Input.WindowSize).PixelsPerUnit;

    /// <summary>The size, in canvas units, of every canvas: it depends only on the window's shape.</summary>
    public Vector2 CanvasSize => drawnUnits ?? Canvas.Scaling(stage.Input.WindowSize).Units;

    /// <summary>The widget that takes the keyboard, if any; a press anywhere else takes the focus from it.</summary>
    public IKeyboardHandler? Focused { get; private set; }

    /// <summary>Gives the keyboard to a widget, or to none, telling the one that had it.</summary>
    public void Focus(IKeyboardHandler? widget)
    {
        if (widget == Focused)
            return;

        var previous = Focused;
        Focused = widget;
        if (previous is not null)
            stage.Guard(previous, static handler => handler.OnFocusChanged(false));
        if (widget is not null && widget == Focused)
            stage.Guard(widget, static handler => handler.OnFocusChanged(true));
    }

    /// <summary>Turns a window position (pixels from the bottom left) into canvas units.</summary>
    public Vector2 WindowToCanvas(Vector2 pixels) => pixels / PixelsPerUnit;

    public Vector2 CanvasToWindow(Vector2 units) => units * PixelsPerUnit;

    /// <summary>The widget that a press at this point of the canvas would meet first, whether or not it then takes input.</summary>
    public Widget? HitTest(Vector2 canvasPoint)
    {
        LayoutCanvases();
        return HitTester.Find(canvases, canvasPoint);
    }

    /// <summary>Lays out every canvas that changed, and tells widgets that came or went under a resting pointer; part of each frame.</summary>
    public void Layout()
    {
        LayoutCanvases();
        pointer.Refresh();
    }

    /// <summary>Draws every canvas onto a Skia canvas of so many pixels, whose origin is its top left corner.</summary>
    public void Draw(SKCanvas target, Vector2 pixelSize) => Draw(target, pixelSize, only: null);

    /// <summary>Draws one canvas, or all when <paramref name="only"/> is none, band by band.</summary>
    internal void Draw(SKCanvas target, Vector2 pixelSize, Canvas? only, int from = 0, int to = int.MaxValue, SKRect? cull = null)
    {
        // A picture of another shape than the window is laid out for its own shape; one of the same shape, such as the
        // window's drawable on a dense screen, only scales.
        var (units, scale) = Canvas.Scaling(pixelSize);
        var window = Canvas.Scaling(stage.Input.WindowSize).Units;
        drawnUnits = units == window ? null : units;
        LayoutCanvases();
        var painter = new WidgetPainter(target, new Matrix3x2(scale, 0, 0, -scale, 0, units.Y * scale), scale, from, to, cull is null ? null : look, cull ?? default);
        target.Save();
        for (var band = DrawLayer.Screen; band <= DrawLayer.ServicePanels; band++)
        {
            for (var i = 0; i < canvases.Count; i++)
            {
                var canvas = canvases[i];
                if (only is not null && canvas != only)
                    continue;
                if (canvas.Band == band)
                    painter.DrawTree(canvas);
                for (var r = 0; r < canvas.DrawRoots.Count; r++)
                {
                    if (canvas.DrawRoots[r].DrawLayerOverride == band)
                        painter.DrawTree(canvas.DrawRoots[r]);
                }
            }
        }

        target.Restore();

        if (drawnUnits is not null)
        {
            drawnUnits = null;
            for (var i = 0; i < canvases.Count; i++)
                canvases[i].MarkLayoutDirty();
        }
    }

    /// <summary>
    /// Lays the canvases out and compares what each widget would draw now, at this size, with what it drew at the last
    /// survey; the widgets are counted in the order the painter draws them.
    /// </summary>
    /// <remarks>Asked once a frame by a window that keeps pictures of the interface; it costs a walk of the shown widgets.</remarks>
    internal InterfaceSurvey Survey(Vector2 pixelSize)
    {
        if (Canvas.Scaling(pixelSize).Units != Canvas.Scaling(stage.Input.WindowSize).Units)
        {
            look.Forget();
            return InterfaceSurvey.Unknown;
        }

        LayoutCanvases();
        var (units, scale) = Canvas.Scaling(pixelSize);
        surveyToPixels = new Matrix3x2(scale, 0, 0, -scale, 0, units.Y * scale);
        look.Begin(((long)BitConverter.SingleToInt32Bits(pixelSize.X) << 32) | (uint)BitConverter.SingleToInt32Bits(pixelSize.Y));
        for (var band = DrawLayer.Screen; band <= DrawLayer.ServicePanels; band++)
        {
            for (var i = 0; i < canvases.Count; i++)
            {
                var canvas = canvases[i];
                if (canvas.Band == band)
                    NoteTree(canvas);
                for (var r = 0; r < canvas.DrawRoots.Count; r++)
                {
                    if (canvas.DrawRoots[r].DrawLayerOverride == band)
                        NoteTree(canvas.DrawRoots[r]);
                }
            }
        }

        return look.End();
    }

    /// <summary>
    /// The pixels, within a picture of the surveyed size, where the last survey's changes to the widgets from one place
    /// in drawing order up to another lay before or lie now; for a survey that found nothing restructured.
    /// </summary>
    internal SKRectI Touched(int from, int to, SKSizeI picture) => look.Touched(from, to, picture);

    /// <summary>Draws the widgets from one place in drawing order up to another, as counted by <see cref="Survey"/>.</summary>
    internal void Draw(SKCanvas target, Vector2 pixelSize, int from, int to) => Draw(target, pixelSize, null, from, to);

    /// <summary>
    /// Draws those widgets again where their ink, as the last survey found it, meets a rectangle of pixels: what a mend
    /// inside that rectangle needs; the caller clips to it.
    /// </summary>
    internal void Mend(SKCanvas target, Vector2 pixelSize, int from, int to, SKRect area) => Draw(target, pixelSize, null, from, to, area);

    internal void LayoutCanvases()
    {
        for (var i = 0; i < canvases.Count; i++)
            canvases[i].Layout();
    }

    internal void Register(Canvas canvas)
    {
        canvas.Arrival = ++arrivals;
        canvases.Add(canvas);
        SortCanvases();
    }

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

    /// <summary>Drops the focus of a widget that is leaving, so that it hears no more keys.</summary>
    internal void Release(Widget widget)
    {
        if (Focused is Widget focused && focused.IsWithin(widget))
            Focus(null);
    }

    internal void SortCanvases() =>
        canvases.Sort(static (a, b) => (a.Band, a.Order, a.Arrival).CompareTo((b.Band, b.Order, b.Arrival)));

    private void NoteTree(Widget root)
    {
        var parent = root.ParentWidget;
        Note(root, root, parent?.AlphaInTree ?? 1, !(parent?.InteractableInTree ?? true), 0, live: false, clipChanged: false);
    }

    /// <summary>Notes what a widget and those below it draw from, in the order and by the rules of <see cref="WidgetPainter"/>.</summary>
    private void Note(Widget widget, Widget root, float parentAlpha, bool parentDisabled, int depth, bool live, bool clipChanged)
    {
        var alpha = parentAlpha * widget.Alpha;
        if (!WidgetPainter.Draws(widget, root, alpha))
            return;

        var index = look.BeginWidget(widget.DrawId);
        var disabled = parentDisabled || !widget.Interactable;
        var toCanvas = widget.ToCanvas;
        look.Add(depth, alpha);
        look.Add(disabled);
        look.Add(toCanvas.M11, toCanvas.M12);
        look.Add(toCanvas.M21, toCanvas.M22);
        look.Add(toCanvas.M31, toCanvas.M32);
        look.Add(widget.Size.X, widget.Size.Y);
        look.Add(widget.Pivot.X, widget.Pivot.Y);
        widget.NoteLook(look);
        var changed = look.EndWidget(index, live || !widget.ReportsDrawing, clipChanged, InkOf(widget));

        // A clip that is not reported may change under any child, so the children count as live; a reported one that
        // changed may have hidden or shown any of them.
        live |= widget.ClipsChildren && !widget.ReportsClipping;
        clipChanged |= widget.ClipsChildren && changed;
        var children = widget.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is Widget child)
                Note(child, root, alpha, disabled, depth + 1, live, clipChanged);
        }
    }

    /// <summary>Where in the surveyed picture a widget's drawing may reach, in pixels, as the painter would place it.</summary>
    private SKRect InkOf(Widget widget)
    {
        var size = widget.Size;
        var fromDrawing = new Matrix3x2(1, 0, 0, -1, -widget.Pivot.X * size.X, (1 - widget.Pivot.Y) * size.Y);
        var matrix = fromDrawing * widget.ToCanvas * surveyToPixels;
        var spill = widget.InkSpill;
        var (a, b) = (Vector2.Transform(new(-spill, -spill), matrix), Vector2.Transform(new(size.X + spill, -spill), matrix));
        var (c, d) = (Vector2.Transform(new(-spill, size.Y + spill), matrix), Vector2.Transform(new(size.X + spill, size.Y + spill), matrix));
        return new SKRect(
            MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
            MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)), MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
    }
}
