using System.Numerics;
using SkiaSharp;
using Velmora.Engine.Scenes;

namespace Velmora.Engine.Widgets.Controls;

/// <summary>How a toggle is drawn.</summary>
public enum ToggleLook
{
    /// <summary>A sliding switch, with its words beside it.</summary>
    Switch,

    /// <summary>A pill that fills with the selection colour when on: a tab or a choice among a few.</summary>
    Tab,
}

/// <summary>Something that is on or off. It tells of every real change, whether a player or the code made it.</summary>
public sealed class Toggle : Widget, IMeasurable, IUpdatable, IHoverHandler, IClickHandler
{
    private const float SlideSeconds = 0.15f;
    private static readonly Vector2 TrackSize = new(88, 48);

    private readonly SKPaint paint = new() { IsAntialias = true };
    private readonly SKPaint knobShadow = new() { IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2) };
    private float knob;
    private bool hovered;

    public Toggle(string text = "", ToggleLook look = ToggleLook.Switch, ToggleGroup? group = null)
    {
        Look = look;
        RaycastTarget = true;
        Label = Add(new Label(text, look == ToggleLook.Tab ? Styles.Button(Theme.Colors.InkSecondary) : Styles.Body with
        {
            VerticalAlign = Text.TextVerticalAlign.Middle,
            Wrap = false,
        })
        {
            DisabledColor = Theme.Colors.InkSecondary,
        });
        Label.Stretch();
        Group = group;
        group?.Join(this);
    }

    public ToggleLook Look { get; }

    public Label Label { get; }

    public ToggleGroup? Group { get; }

    /// <summary>Raised with the new state on every real change; setting the state it already has raises nothing.</summary>
    public GameEvent<bool> ValueChanged { get; } = new();

    public bool IsOn
    {
        get;
        set
        {
            if (field == value || IsDestroyed)
                return;

            field = value;
            if (Look == ToggleLook.Tab)
                Label.Color = value ? Color.White : Theme.Colors.InkSecondary;
            if (value)
                Group?.TurnedOn(this);
            ValueChanged.Raise(value);
        }
    }

    /// <summary>Sets the state and shows it at once, without the slide.</summary>
    public void Snap(bool on)
    {
        IsOn = on;
        knob = on ? 1 : 0;
    }

    public Vector2 Measure(float maxWidth)
    {
        var text = Label.Measure(float.PositiveInfinity);
        var natural = Look == ToggleLook.Tab
            ? new Vector2(text.X + 64, Math.Max(64, text.Y + 24))
            : new Vector2(TrackSize.X + (text.X > 0 ? Theme.Spacing.Gap + text.X : 0), Math.Max(TrackSize.Y, text.Y));
        return Sizing.Preferred(this, natural, maxWidth);
    }

    public void OnUpdate()
    {
        var target = IsOn ? 1f : 0f;
        if (knob != target)
            knob = MoveTowards(knob, target, Stage.Time.RealDelta / SlideSeconds);
    }

    // The track keeps its size in a smaller toggle, and the knob's shadow falls below it.
    internal override float InkSpill => base.InkSpill + 8 + Math.Max(0, Math.Max(TrackSize.X - Size.X, (TrackSize.Y - Size.Y) / 2));

    public override void Draw(SKCanvas canvas, in DrawContext context)
    {
        var box = context.Bounds;
        if (Look == ToggleLook.Tab)
        {
            DrawTab(canvas, box, context);
            return;
        }

        var track = SKRect.Create(box.Left, box.MidY - TrackSize.Y / 2, TrackSize.X, TrackSize.Y);
        var off = hovered ? Color.Hex(0xCFCBE0) : Color.Hex(0xDCD9E8);
        var colour = Color.Lerp(off, Theme.Colors.Accent, Ease(knob));
        paint.Color = context.Paint(context.Disabled ? Color.Lerp(colour, Theme.Colors.Disabled, 0.7f) : colour);
        canvas.DrawRoundRect(track, TrackSize.Y / 2, TrackSize.Y / 2, paint);

        var radius = TrackSize.Y / 2 - 5;
        var centre = new SKPoint(track.Left + 5 + radius + Ease(knob) * (TrackSize.X - 10 - 2 * radius), track.MidY);
        knobShadow.Color = context.Paint(Theme.Shadows.Raised.Color);
        canvas.DrawCircle(centre.X, centre.Y + 2, radius, knobShadow);
        paint.Color = context.Paint(Color.White);
        canvas.DrawCircle(centre, radius, paint);
    }

    internal override void NoteLook(LookNotes notes)
    {
        base.NoteLook(notes);
        notes.Add(knob, IsOn ? 1 : 0);
        notes.Add(hovered);
    }

    void IHoverHandler.OnPointerEnter(PointerEvent pointer) => hovered = true;

    void IHoverHandler.OnPointerExit(PointerEvent pointer) => hovered = false;

    void IClickHandler.OnClick(PointerEvent pointer) => Press();

    /// <summary>Switches as a click does: in a group, the toggle that is on stays on unless the group lets it go.</summary>
    public void Press()
    {
        if (!TakesInput)
            return;
        if (IsOn && Group is { } group && !group.MayTurnOff(this))
            return;

        IsOn = !IsOn;
    }

    protected override void ArrangeChildren()
    {
        if (Look == ToggleLook.Switch)
        {
            var indent = TrackSize.X + Theme.Spacing.Gap;
            Label.SizeDelta = new Vector2(-indent, 0);
            Label.AnchoredPosition = new Vector2(indent / 2, 0);
        }

        base.ArrangeChildren();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Group?.Leave(this);
        paint.Dispose();
        knobShadow.MaskFilter?.Dispose();
        knobShadow.Dispose();
    }

    private void DrawTab(SKCanvas canvas, SKRect box, in DrawContext context)
    {
        var fill = IsOn ? Theme.Colors.Accent : hovered ? Theme.Colors.Well : Color.Clear;
        if (fill.A <= 0)
            return;

        paint.Color = context.Paint(context.Disabled ? Color.Lerp(fill, Theme.Colors.Disabled, 0.7f) : fill);
        canvas.DrawRoundRect(box, box.Height / 2, box.Height / 2, paint);
    }

    private static float Ease(float share) => share * share * (3 - 2 * share);

    private static float MoveTowards(float value, float target, float step) =>
        value < target ? Math.Min(value + step, target) : Math.Max(value - step, target);
}
