using System.Numerics;
using SkiaSharp;
using Velmora.Engine.Text;

namespace Velmora.Engine.Widgets.Controls;

/// <summary>One line of text that a player types: caret, selection, the usual keys, copy and paste, and a limit.</summary>
/// <remarks>What is typed is drawn as typed, tags and all. It tells of every real change, whether typed or set by the code.</remarks>
public sealed partial class TextField : Widget, IMeasurable, IHoverHandler, IClickHandler, IDoubleClickHandler, IDragHandler, IKeyboardHandler
{
    private const float Height = 72;
    private const float Inset = 24;
    private const float BlinkSeconds = 0.53f;

    private readonly SKPaint paint = new() { IsAntialias = true };
    private readonly SKPaint stroke = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2 };
    private readonly TextLayout layout = new();
    private readonly TextLayout placeholder = new();
    private RichText content = RichText.Empty;
    private RichText hint = RichText.Empty;
    private TextFormat hintFormat = Styles.Secondary with { Wrap = false, VerticalAlign = TextVerticalAlign.Middle };
    private int anchor;
    private float scroll;
    private double blinkFrom;
    private bool hovered;

    public TextField(string text = "", string placeholderText = "")
    {
        RaycastTarget = true;
        Placeholder = placeholderText;
        Text = text;
    }

    public string Text
    {
        get;
        set
        {
            value = TextEditing.Clean(value ?? string.Empty);
            if (CharacterLimit > 0 && TextEditing.Length(value) > CharacterLimit)
                value = TextEditing.Take(value, CharacterLimit);
            if (field == value || IsDestroyed)
                return;

            // New text from the code, such as a saved name, is taken up where it ends; typing places its caret after this.
            field = value;
            content = RichText.Literal(value);
            Redraw();
            Caret = anchor = value.Length;
            ValueChanged.Raise(value);
        }
    } = string.Empty;

    /// <summary>Shown, greyed, while the field is empty.</summary>
    public string Placeholder
    {
        get;
        set
        {
            field = value;
            hint = RichText.Literal(value);
            Redraw();
        }
    } = string.Empty;

    /// <summary>The most characters the field takes; 0 for no limit. Lowering it cuts the text.</summary>
    public int CharacterLimit
    {
        get;
        set
        {
            field = Math.Max(0, value);
            if (field > 0 && TextEditing.Length(Text) > field)
                Text = TextEditing.Take(Text, field);
        }
    }

    public TextFormat Format
    {
        get;
        set
        {
            field = value;
            hintFormat = value with { Color = Theme.Colors.InkSecondary };
            Redraw();
        }
    } = Styles.Body with { Wrap = false, VerticalAlign = TextVerticalAlign.Middle };

    /// <summary>The caret's place, as an index into <see cref="Text"/>.</summary>
    public int Caret { get; private set; }

    /// <summary>The selected characters, from <see cref="SelectionStart"/>, as indexes into <see cref="Text"/>.</summary>
    public int SelectionStart => Math.Min(anchor, Caret);

    public int SelectionLength => Math.Abs(anchor - Caret);

    public bool IsFocused => Stage.Widgets.Focused == this;

    /// <summary>Where the caret is drawn, from the field's left edge, with the text scrolled to keep it in view.</summary>
    internal float CaretPosition
    {
        get
        {
            Prepare(new Vector2(Size.X - 2 * Inset, Size.Y));
            return Inset + (Text.Length == 0 ? 0 : layout.CaretX(Caret) - scroll);
        }
    }

    /// <summary>Raised with the new text on every real change.</summary>
    public GameEvent<string> ValueChanged { get; } = new();

    /// <summary>Raised with the text when the player presses Enter.</summary>
    public GameEvent<string> Submitted { get; } = new();

    public void Focus() => Stage.Widgets.Focus(this);

    /// <summary>Selects from <paramref name="start"/> to <paramref name="end"/>, where the caret then stands; equal ends select nothing.</summary>
    public void Select(int start, int end)
    {
        anchor = Math.Clamp(start, 0, Text.Length);
        Caret = Math.Clamp(end, 0, Text.Length);
        blinkFrom = Stage.Time.RealElapsed;
    }

    public Vector2 Measure(float maxWidth) => Sizing.Preferred(this, new Vector2(480, Height), maxWidth);

    public override void Draw(SKCanvas canvas, in DrawContext context)
    {
        var box = context.Bounds;
        var focused = IsFocused && !context.Disabled;
        var radius = Math.Min(Theme.Radius.Well, box.Height / 2);
        paint.Color = context.Paint(context.Disabled ? Color.Hex(0xE6E4EE) : Theme.Colors.Well);
        canvas.DrawRoundRect(box, radius, radius, paint);
        stroke.StrokeWidth = focused ? 3 : 2;
        stroke.Color = context.Paint(focused ? Theme.Colors.Accent : hovered ? Color.Hex(0xC9C2EC) : Color.Hex(0xDEDAEE));
        var edge = box;
        edge.Inflate(-stroke.StrokeWidth / 2, -stroke.StrokeWidth / 2);
        canvas.DrawRoundRect(edge, radius, radius, stroke);

        var inner = new Vector2(box.Width - 2 * Inset, box.Height);
        canvas.Save();
        canvas.ClipRect(new SKRect(Inset - 2, 0, box.Width - Inset + 4, box.Height));
        if (Text.Length == 0)
        {
            placeholder.SetContent(hint, hintFormat, null);
            placeholder.Arrange(inner);
            placeholder.Draw(canvas, new Vector2(Inset, 0), context.Alpha);
        }
        else
        {
            Prepare(inner);
            if (focused && SelectionLength > 0)
            {
                var from = layout.CaretX(SelectionStart) - scroll;
                var to = layout.CaretX(SelectionStart + SelectionLength) - scroll;
                paint.Color = context.Paint(Theme.Colors.Accent.WithAlpha(0.28f));
                canvas.DrawRect(new SKRect(Inset + from, box.MidY - Format.Size * 0.7f, Inset + to, box.MidY + Format.Size * 0.7f), paint);
            }

            layout.Draw(canvas, new Vector2(Inset - scroll, 0), context.Alpha, context.Disabled ? Theme.Colors.InkSecondary : null);
        }

        if (focused && CaretShown)
        {
            var x = CaretPosition;
            paint.Color = context.Paint(Theme.Colors.Accent);
            canvas.DrawRect(SKRect.Create(x - 1.5f, box.MidY - Format.Size * 0.65f, 3, Format.Size * 1.3f), paint);
        }

        canvas.Restore();
    }

    internal override void NoteLook(LookNotes notes)
    {
        base.NoteLook(notes);
        notes.Add(Caret, anchor);
        var focused = IsFocused;
        notes.Add((focused ? 1 : 0) + (focused && CaretShown ? 2 : 0) + (hovered ? 4 : 0));
    }

    void IHoverHandler.OnPointerEnter(PointerEvent pointer) => hovered = true;

    void IHoverHandler.OnPointerExit(PointerEvent pointer) => hovered = false;

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        if (!InteractableInTree)
            return;

        Focus();
        var at = IndexAt(pointer.Position);
        Select(at, at);
    }

    /// <summary>Selects the word under the pointer.</summary>
    void IDoubleClickHandler.OnDoubleClick(PointerEvent pointer)
    {
        if (!InteractableInTree)
            return;

        var (start, end) = TextEditing.WordAround(Text, IndexAt(pointer.Position));
        Select(start, end);
    }

    void IDragHandler.OnDragBegin(PointerEvent pointer)
    {
        if (!InteractableInTree)
            return;

        Focus();
        var at = IndexAt(pointer.PressPosition);
        Select(at, IndexAt(pointer.Position));
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (IsFocused)
            Select(anchor, IndexAt(pointer.Position));
    }

    void IDragHandler.OnDragEnd(PointerEvent pointer)
    {
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        paint.Dispose();
        stroke.Dispose();
        layout.Dispose();
        placeholder.Dispose();
    }

    /// <summary>Lays the text out and scrolls it so that the caret stays in view.</summary>
    /// <summary>Whether the caret is in the lit half of its blink, should the field have the focus.</summary>
    private bool CaretShown => (Stage.Time.RealElapsed - blinkFrom) / BlinkSeconds % 2 < 1;

    private void Prepare(Vector2 inner)
    {
        layout.SetContent(content, Format, null);
        layout.Arrange(new Vector2(float.PositiveInfinity, inner.Y));
        var caret = layout.CaretX(Caret);
        if (caret - scroll > inner.X)
            scroll = caret - inner.X;
        else if (caret - scroll < 0)
            scroll = caret;
        scroll = Math.Clamp(scroll, 0, Math.Max(0, layout.Size.X - inner.X));
    }

    private int IndexAt(Vector2 canvasPoint)
    {
        var local = CanvasToLocal(canvasPoint);
        var box = LocalRect;
        Prepare(new Vector2(Size.X - 2 * Inset, Size.Y));
        return layout.CaretIndexAt(local.X - box.X - Inset + scroll);
    }
}
