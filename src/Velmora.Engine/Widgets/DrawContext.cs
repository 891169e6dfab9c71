using SkiaSharp;

namespace Velmora.Engine.Widgets;

/// <summary>What a widget needs to draw itself: its box, with the top left corner at the origin and y running down.</summary>
/// <param name="Bounds">The widget's rectangle in its own units: (0, 0) to its width and height.</param>
/// <param name="Alpha">The widget's alpha times that of every group above it.</param>
/// <param name="Disabled">The widget or a group above it is not interactable: draw the disabled look.</param>
/// <param name="PixelsPerUnit">How many window pixels one canvas unit covers.</param>
public readonly record struct DrawContext(SKRect Bounds, float Alpha, bool Disabled, float PixelsPerUnit)
{
    /// <summary>The colour as Skia wants it, faded by <see cref="Alpha"/>.</summary>
    public SKColor Paint(Color color) =>
        new(Color.ToByte(color.R), Color.ToByte(color.G), Color.ToByte(color.B), Color.ToByte(color.A * Alpha));
}
