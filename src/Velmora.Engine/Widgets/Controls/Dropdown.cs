using System.Numerics;
using SkiaSharp;
using Velmora.Engine.Text;

namespace Velmora.Engine.Widgets.Controls;

/// <summary>A field that shows one of a list of choices and opens the list over everything else to change it.</summary>
/// <remarks>It tells of every real change of its value, whether a player or the code made it.</remarks>
public sealed class Dropdown : Widget, IMeasurable, IHoverHandler, IClickHandler
{
    internal const float RowHeight = 64;
    internal const int VisibleRows = 5;
    private const float Height = 72;

    private readonly SKPaint paint = new() { IsAntialias = true };
    private readonly SKPaint stroke = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, StrokeCap = SKStrokeCap.Round };
    private readonly List<string> options = [];
    private readonly List<RichText> parsed = [];
    private readonly TextLayout measurer = new();
    private readonly Label shown;
    private DropdownPopup? popup;
    private bool hovered;

    public Dropdown(IEnumerable<string>? choices = null)
    {
        RaycastTarget = true;
        shown = Add(new Label(string.Empty, Styles.Body with { VerticalAlign = TextVerticalAlign.Middle, Wrap = false, Overflow = TextOverflow.Ellipsis }));
        shown.Stretch();
        if (choices is not null)
            SetOptions(choices);
        Refresh();
    }

    /// <summary>The choices, as markup.</summary>
    public IReadOnlyList<string> Options => options;

    /// <summary>The index of the choice shown, or -1 for none.</summary>
    public int Value
    {
        get;
        set
        {
            value = value >= 0 && value < options.Count ? value : -1;
            if (field == value || IsDestroyed)
                return;

            field = value;
            Refresh();
            ValueChanged.Raise(value);
        }
    } = -1;

    /// <summary>Shown while no choice is made.</summary>
    public string Placeholder
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = string.Empty;

    /// <summary>The sheet that the choices' unnamed sprites come from, such as the flags of the countries.</summary>
    public SpriteSheet? Sprites
    {
        get => shown.Sprites;
        set => shown.Sprites = value;
    }

    /// <summary>Raised with the new index on every real change.</summary>
    public GameEvent<int> ValueChanged { get; } = new();

    public bool IsOpen => popup is { IsDestroyed: false };

    /// <summary>Replaces the choices; a value past the new end becomes -1.</summary>
    public void SetOptions(IEnumerable<string> choices)
    {
        Close();
        options.Clear();
        options.AddRange(choices);
        parsed.Clear();
        foreach (var option in options)
            parsed.Add(RichText.Parse(option));
        InvalidateLayout();
        if (Value >= options.Count)
            Value = -1;
        Refresh();
    }

    public void Open()
    {
        if (IsOpen || options.Count == 0 || !InteractableInTree || RootCanvas is not { } canvas)
            return;

        popup = Add(new DropdownPopup(this, options, Value) { Layer = canvas.Band });
    }

    public void Close()
    {
        popup?.Destroy();
        popup = null;
    }

    public Vector2 Measure(float maxWidth)
    {
        var widest = 0f;
        foreach (var option in parsed)
        {
            measurer.SetContent(option, shown.Format, Sprites);
            widest = Math.Max(widest, measurer.Measure().X);
        }

        return Sizing.Preferred(this, new Vector2(widest + 24 + 72, Height), maxWidth);
    }

    public override void Draw(SKCanvas canvas, in DrawContext context)
    {
        var box = context.Bounds;
        var radius = Math.Min(Theme.Radius.Well, box.Height / 2);
        paint.Color = context.Paint(context.Disabled ? Color.Hex(0xE6E4EE) : Theme.Colors.Well);
        canvas.DrawRoundRect(box, radius, radius, paint);
        stroke.StrokeWidth = 2;
        stroke.Color = context.Paint(IsOpen || hovered ? Theme.Colors.Accent : Color.Hex(0xDEDAEE));
        var edge = box;
        edge.Inflate(-1, -1);
        canvas.DrawRoundRect(edge, radius, radius, stroke);

        // A chevron that points down while closed and up while open.
        var centre = new SKPoint(box.Right - 36, box.MidY);
        var turn = IsOpen ? -1 : 1;
        stroke.StrokeWidth = 3.5f;
        stroke.Color = context.Paint(context.Disabled ? Theme.Colors.Disabled : Theme.Colors.Accent);
        canvas.DrawLine(centre.X - 9, centre.Y - 4 * turn, centre.X, centre.Y + 5 * turn, stroke);
        canvas.DrawLine(centre.X, centre.Y + 5 * turn, centre.X + 9, centre.Y - 4 * turn, stroke);
    }

    internal override void NoteLook(LookNotes notes)
    {
        base.NoteLook(notes);
        notes.Add((IsOpen ? 1 : 0) + (hovered ? 2 : 0));
    }

    void IHoverHandler.OnPointerEnter(PointerEvent pointer) => hovered = true;

    void IHoverHandler.OnPointerExit(PointerEvent pointer) => hovered = false;

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        if (IsOpen)
            Close();
        else
            Open();
    }

    internal void Choose(int index)
    {
        Close();
        Value = index;
    }

    protected override void ArrangeChildren()
    {
        shown.SizeDelta = new Vector2(-24 - 72, 0);
        shown.AnchoredPosition = new Vector2((24 - 72) / 2f, 0);
        base.ArrangeChildren();

        // The open list covers the whole canvas, so that a click beside it closes it.
        if (popup is { IsDestroyed: false } open && RootCanvas is { } canvas)
            ArrangeChild(open, Rect.Between(CanvasToLocal(Vector2.Zero), CanvasToLocal(canvas.Size)));
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Close();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        paint.Dispose();
        stroke.Dispose();
        measurer.Dispose();
    }

    private void Refresh()
    {
        if (Value < 0)
        {
            shown.Text = Placeholder;
            shown.Color = Theme.Colors.InkSecondary;
            return;
        }

        shown.Text = options[Value];
        shown.Color = Theme.Colors.Ink;
    }
}
