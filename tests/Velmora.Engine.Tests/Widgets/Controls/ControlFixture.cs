using System.Numerics;
using SkiaSharp;
using Velmora.Driver;
using Velmora.Engine.Input;
using Velmora.Engine.Widgets;

namespace Velmora.Engine.Tests.Widgets.Controls;

/// <summary>A canvas to put controls on, and the pointer moves that the driver does not make itself.</summary>
internal static class ControlFixture
{
    public static T Place<T>(this Canvas canvas, T widget, Vector2 centre, Vector2 size)
        where T : Widget
    {
        widget.Anchor = Vector2.Zero;
        widget.AnchoredPosition = centre;
        widget.SizeDelta = size;
        return canvas.Add(widget);
    }

    public static void Hover(this UiDriver ui, Vector2 point)
    {
        ui.Stage.Input.Post(new InputEvent(InputKind.PointerMoved, ui.Stage.Widgets.CanvasToWindow(point)));
        ui.Step();
    }

    public static void PressAt(this UiDriver ui, Vector2 point)
    {
        ui.Hover(point);
        ui.Stage.Input.Post(new InputEvent(InputKind.PointerPressed, ui.Stage.Widgets.CanvasToWindow(point)));
        ui.Step();
    }

    public static void ReleaseAt(this UiDriver ui, Vector2 point)
    {
        ui.Stage.Input.Post(new InputEvent(InputKind.PointerReleased, ui.Stage.Widgets.CanvasToWindow(point)));
        ui.Step();
    }

    /// <summary>The colour drawn at a canvas point, in a picture of the window at 1920 by 1080.</summary>
    public static SKColor ColourAt(this UiDriver ui, Vector2 point)
    {
        using var image = WidgetRenderer.RenderToImage(ui.Stage, 1920, 1080, SKColors.Black);
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.GetPixel((int)point.X, 1080 - 1 - (int)point.Y);
    }

    /// <summary>Counts the notices of an event, with the values they carried.</summary>
    public static List<T> Record<T>(this Widget listener, GameEvent<T> source)
    {
        var heard = new List<T>();
        listener.Listen(source, heard.Add);
        return heard;
    }
}
