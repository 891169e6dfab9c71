using System.Numerics;
using SkiaSharp;
using Velmora.Engine.Assets;

namespace Velmora.Engine.Widgets.Controls;

/// <summary>A button with a face over a darker lower edge; it answers hover and press and has a clear disabled look.</summary>
public sealed class Button : Widget, IMeasurable, IHoverHandler, IPressHandler, IClickHandler
{
    private const float Padding = 32;
    private const float MinHeight = 72;

    private readonly SKPaint paint = new() { IsAntialias = true };
    private readonly SKPaint shadow = new() { IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3) };
    private readonly SKPaint iconPaint = new();
    private SKColor iconTint;
    private SKColorFilter? iconFilter;
    private readonly List<Action> handlers = [];
    private readonly ButtonLook look;
    private readonly ButtonLook disabledLook;
    private bool hovered;
    private bool pressed;

    public Button(ButtonStyle style = ButtonStyle.Primary, string text = "")
    {
        Style = style;
        look = ButtonLook.For(style);
        disabledLook = ButtonLook.DisabledFor(style);
        RaycastTarget = true;
        Label = Add(new Label(text, Styles.Button(look.Text)) { DisabledColor = disabledLook.Text });
        Label.Stretch();
    }

    public ButtonStyle Style { get; }

    /// <summary>The words on the button; set <see cref="Label"/>'s text for markup.</summary>
    public string Text
    {
        get => Label.Text;
        set => Label.Text = value;
    }

    public Label Label { get; }

    /// <summary>A picture on the face: alone in the middle, or before the words.</summary>
    public Sprite? Icon
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>Raised when the button is clicked while it takes input.</summary>
    public GameEvent Clicked { get; } = new();

    /// <summary>Shows a state whatever the pointer does: for galleries and pictures of the look.</summary>
    public ButtonState? PreviewState
    {
        get;
        set
        {
            field = value;
            Label.Color = value == ButtonState.Disabled ? disabledLook.Text : look.Text;
            PlaceLabel();
        }
    }

    public ButtonState State => PreviewState ?? (!InteractableInTree ? ButtonState.Disabled
        : pressed && hovered ? ButtonState.Pressed
        : hovered ? ButtonState.Hovered
        : ButtonState.Normal);

    /// <summary>Calls the handler on every click, for as long as the button lives.</summary>
    public Button OnClick(Action handler)
    {
        handlers.Add(handler);
        return this;
    }

    /// <summary>Clicks the button as a player would, if it takes input.</summary>
    public void Click()
    {
        if (!TakesInput)
            return;

        Clicked.Raise();
        foreach (var handler in handlers.ToArray())
            handler();
    }

    public Vector2 Measure(float maxWidth)
    {
        var text = Label.Measure(float.PositiveInfinity);
        var icon = Icon is null ? 0 : IconSize(MinHeight) + (text.X > 0 ? Theme.Spacing.Step : 0);
        var natural = new Vector2(text.X + icon + 2 * Padding, Math.Max(MinHeight, text.Y + 24 + look.Depth));
        return Sizing.Preferred(this, Style == ButtonStyle.Icon ? new Vector2(natural.Y) : natural, maxWidth);
    }

    // The raised shadow: three pixels down, blurred by three.
    internal override float InkSpill => base.InkSpill + 12;

    public override void Draw(SKCanvas canvas, in DrawContext context)
    {
        var state = context.Disabled && PreviewState is null ? ButtonState.Disabled : State;
        var colours = state == ButtonState.Disabled ? disabledLook : look;
        var box = context.Bounds;
        var sink = state == ButtonState.Pressed ? colours.Depth * 0.7f : 0;
        var radius = Style == ButtonStyle.Icon ? box.Height / 2 : MathF.Min(Theme.Radius.Button, MathF.Min(box.Width, box.Height) / 2);

        if (colours.Raised && state != ButtonState.Pressed)
        {
            shadow.Color = context.Paint(Theme.Shadows.Raised.Color);
            var drop = box;
            drop.Offset(0, 3);
            canvas.DrawRoundRect(drop, radius, radius, shadow);
        }

        paint.Color = context.Paint(colours.Edge);
        canvas.DrawRoundRect(box, radius, radius, paint);
        var face = new SKRect(box.Left, box.Top + sink, box.Right, box.Bottom - colours.Depth + sink);
        paint.Color = context.Paint(colours.FaceIn(state));
        canvas.DrawRoundRect(face, radius, radius, paint);

        if (Icon is { } icon)
            DrawIcon(canvas, icon, face, context, colours.Text);
    }

    internal override void NoteLook(LookNotes notes)
    {
        base.NoteLook(notes);
        notes.Add((long)State);

        // The icon stands beside the words, wherever their width puts them.
        notes.Add(Label.LookVersion);
    }

    void IHoverHandler.OnPointerEnter(PointerEvent pointer) => hovered = true;

    void IHoverHandler.OnPointerExit(PointerEvent pointer) => hovered = false;

    void IPressHandler.OnPointerDown(PointerEvent pointer)
    {
        pressed = true;
        hovered = true;
        PlaceLabel();
    }

    void IPressHandler.OnPointerUp(PointerEvent pointer)
    {
        pressed = false;
        PlaceLabel();
    }

    void IClickHandler.OnClick(PointerEvent pointer) => Click();

    protected override void ArrangeChildren()
    {
        PlaceLabel();
        base.ArrangeChildren();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        (hovered, pressed) = (false, false);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        paint.Dispose();
        shadow.MaskFilter?.Dispose();
        shadow.Dispose();
        iconFilter?.Dispose();
        iconPaint.Dispose();
    }

    private static float IconSize(float height) => height * 0.5f;

    /// <summary>Keeps the words on the face: above the edge, past the icon, and down with the face while it is held.</summary>
    private void PlaceLabel()
    {
        var depth = look.Depth;
        var sink = State == ButtonState.Pressed ? depth * 0.7f : 0;
        var icon = Icon is null || Label.Text.Length == 0 ? 0 : IconSize(Size.Y) + Theme.Spacing.Step;
        Label.SizeDelta = new Vector2(-Padding - icon, -depth);
        Label.AnchoredPosition = new Vector2(icon / 2, depth / 2 - sink);
    }

    private void DrawIcon(SKCanvas canvas, Sprite icon, SKRect face, in DrawContext context, Color tint)
    {
        var size = IconSize(face.Height + look.Depth);
        var text = Label.Text.Length == 0 ? 0 : Label.Measure(float.PositiveInfinity).X;
        var left = text == 0 ? face.MidX - size / 2 : face.MidX - (size + Theme.Spacing.Step + Math.Min(text, face.Width - 2 * Padding)) / 2;
        var area = SKRect.Create(left, face.MidY - size / 2, size, size);
        var colour = context.Paint(tint);
        // Held here, as asking the paint would wrap the filter anew whenever the collector has let the wrapper go.
        if (colour != iconTint || iconFilter is null)
        {
            iconTint = colour;
            iconFilter?.Dispose();
            iconFilter = SKColorFilter.CreateBlendMode(colour, SKBlendMode.SrcIn);
            iconPaint.ColorFilter = iconFilter;
        }

        icon.Draw(canvas, area, iconPaint);
    }
}
