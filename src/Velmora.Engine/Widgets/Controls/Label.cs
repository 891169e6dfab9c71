using System.Numerics;
using SkiaSharp;
using Velmora.Engine.Text;

namespace Velmora.Engine.Widgets.Controls;

/// <summary>Rich text in a box: wraps or shrinks to fit, and sizes rows and columns to its text.</summary>
/// <remarks>
/// The markup is read once per change of text and the lines are kept until the text, format or size changes, so a label at
/// rest costs only its drawing. A <see cref="LinkLabel"/> also hears clicks on its links.
/// </remarks>
public class Label : Widget, IMeasurable
{
    private readonly TextLayout layout = new();
    private RichText content = RichText.Empty;

    public Label(string text = "", TextFormat? format = null)
    {
        Format = format ?? Styles.Body;
        Text = text;
    }

    /// <summary>Markup, or, with <see cref="Literal"/>, text to show as it stands.</summary>
    public string Text
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Reread();
        }
    } = string.Empty;

    /// <summary>Draws the text as typed, tags and all: for what a player wrote.</summary>
    public bool Literal
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Reread();
        }
    }

    public TextFormat Format
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>The label's own sheet, which markup's unnamed sprites come from.</summary>
    public SpriteSheet? Sprites
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>The colour of the text, where markup chose none, while the label is disabled; none keeps it.</summary>
    public Color? DisabledColor
    {
        get;
        set => SetDrawn(ref field, value);
    }

    /// <summary>Whether some of the text, as last drawn, lies outside the label and is not cut off with "…".</summary>
    public bool Overflows
    {
        get
        {
            Prepare(Size);
            return layout.Overflows;
        }
    }

    /// <summary>The size the text was set at, after shrinking to fit.</summary>
    public float FontSize
    {
        get
        {
            Prepare(Size);
            return layout.FontSize;
        }
    }

    /// <summary>Sets the text's colour, keeping the rest of its format.</summary>
    public Color Color
    {
        get => Format.TextColor;
        set => Format = Format with { Color = value };
    }

    public Vector2 Measure(float maxWidth)
    {
        layout.SetContent(content, Format, Sprites);
        return layout.Measure(maxWidth);
    }

    /// <summary>The link under a point of the canvas, or none.</summary>
    public string? LinkAt(Vector2 canvasPoint)
    {
        Prepare(Size);
        var local = CanvasToLocal(canvasPoint);
        var box = LocalRect;
        return layout.LinkAt(new Vector2(local.X - box.X, box.YMax - local.Y));
    }

    // Glyphs may stand a little out of their lines, and text that overflows may stand out on any side.
    internal override float InkSpill
    {
        get
        {
            Prepare(Size);
            var over = layout.Overflows ? Math.Max(layout.Size.X - Size.X, layout.Size.Y - Size.Y) : 0;
            return base.InkSpill + Math.Max(over, 0) + (0.3f * layout.FontSize);
        }
    }

    public override void Draw(SKCanvas canvas, in DrawContext context)
    {
        Prepare(new Vector2(context.Bounds.Width, context.Bounds.Height));
        layout.Draw(canvas, Vector2.Zero, context.Alpha, context.Disabled ? DisabledColor : null);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        layout.Dispose();
    }

    private void Prepare(Vector2 box)
    {
        layout.SetContent(content, Format, Sprites);
        layout.Arrange(box);
    }

    private void Reread()
    {
        content = Literal ? RichText.Literal(Text) : RichText.Parse(Text);
        InvalidateLayout();
        Redraw();
    }
}
