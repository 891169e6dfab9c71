using System.Numerics;
using SkiaSharp;

namespace Velmora.Engine.Widgets;

/// <summary>The live canvases of a game: it lays them out after the cameras, draws them band by band, and routes the pointer.</summary>
public sealed class WidgetStage
{
    private readonly Stage stage;
    private readonly List<Canvas> canvases = [];
    private readonly PointerRouter pointer;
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
    internal void Draw(SKCanvas target, Vector2 pixelSize, Canvas? only)
    {
        // A picture of another shape than the window is laid out for its own shape; one of the same shape, such as the
        // window's drawable on a dense screen, only scales.
        var (units, scale) = Canvas.Scaling(pixelSize);
        var window = Canvas.Scaling(stage.Input.WindowSize).Units;
        drawnUnits = units == window ? null : units;
        LayoutCanvases();
        var painter = new WidgetPainter(target, new Matrix3x2(scale, 0, 0, -scale, 0, units.Y * scale), scale);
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
}
