using SkiaSharp;
using Velmora.Desktop.Placeholder;
using Velmora.Driver;
using Velmora.Engine;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;

namespace Velmora.Desktop.Tests.EndToEnd;

/// <summary>Where the stand-in screen puts its parts in a window of a given size, in pixels from the window's top left.</summary>
/// <remarks>Laid out by the same code without a window, so that the real window's test clicks where the player would see them.</remarks>
internal sealed record PlaceholderLayout(SKRectI Title, SKRectI Field, SKRectI Button)
{
    public static PlaceholderLayout At(int width, int height)
    {
        using var ui = new UiDriver(new StageOptions { WindowSize = new(width, height) });
        var scene = (PlaceholderScene)ui.Await(ui.Stage.Scenes.Load(() => new PlaceholderScene()));
        ui.Step();
        var title = ui.Find<Label>(label => label.Text == "Velmora");
        return new PlaceholderLayout(
            InWindow(ui.Stage.Widgets, title, height), InWindow(ui.Stage.Widgets, scene.NameField, height), InWindow(ui.Stage.Widgets, scene.HitButton, height));
    }

    private static SKRectI InWindow(WidgetStage widgets, Widget widget, int height)
    {
        var rect = widget.CanvasRect;
        var min = widgets.CanvasToWindow(rect.Min);
        var max = widgets.CanvasToWindow(rect.Max);
        return SKRectI.Create((int)MathF.Ceiling(min.X), height - (int)max.Y, (int)(max.X - min.X), (int)(max.Y - min.Y));
    }
}
