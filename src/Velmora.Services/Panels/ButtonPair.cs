/*
 * Measures and places two buttons so that both get the width of the wider one, with a fixed gap
 * between them.
 */
using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;

namespace Velmora.Services.Panels;

/// <summary>Two buttons side by side, of equal width whatever their words: the quieter one left, the main action right.</summary>
public sealed class ButtonPair : Widget, IMeasurable
{
    private readonly Button left;
    private readonly Button right;

    public ButtonPair(Button left, Button right)
    {
        this.left = Add(left);
        this.right = Add(right);
    }

    public Vector2 Measure(float maxWidth)
    {
        var a = left.Measure(maxWidth);
        var b = right.Measure(maxWidth);
        // Buttons wanting 100 and 140 ask for 280 plus the gap, cut to maxWidth if that is less.
        return new Vector2(MathF.Min(maxWidth, 2 * MathF.Max(a.X, b.X) + Theme.Space(3)), MathF.Max(a.Y, b.Y));
    }

    protected override void ArrangeChildren()
    {
        var box = LocalRect;
        // Shares out the width actually given, which may differ from the measured one.
        var width = (box.Width - Theme.Space(3)) / 2;
        ArrangeChild(left, new Rect(box.X, box.Y, width, box.Height));
        ArrangeChild(right, new Rect(box.XMax - width, box.Y, width, box.Height));
    }
}
