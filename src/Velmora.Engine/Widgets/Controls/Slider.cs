/*
 * Turns a pointer's place along a track into a number, and that number back into a knob's place.
 * Presses and drags go through SlideTo to the Value setter, which code uses as well, so clamping,
 * rounding and the change event happen in one spot. Draw and SlideTo both keep the knob's radius
 * free at either end of the track and have to agree on it.
 */
using System.Numerics;
using SkiaSharp;

namespace Velmora.Engine.Widgets.Controls;

/// <summary>A value between two ends that a player sets by pressing or dragging along a track.</summary>
/// <remarks>It tells of every real change of its value, whether a player or the code made it.</remarks>
public sealed class Slider : Widget, IMeasurable, IHoverHandler, IPressHandler, IDragHandler
{
    private const float TrackHeight = 12;
    private const float KnobRadius = 20;

    private readonly SKPaint paint = new() { IsAntialias = true };
    private readonly SKPaint shadow = new() { IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3) };
    private bool hovered;
    private bool held;

    public Slider(float min = 0, float max = 1, float value = 0)
    {
        // The ends come before the value, because the setter clamps to them. A max below min is
        // raised to it, so 5 and 2 give a slider fixed at 5; Math.Clamp would throw on reversed
        // ends.
        RaycastTarget = true;
        (Min, Max) = (min, Math.Max(min, max));
        Value = value;
    }

    public float Min { get; }

    public float Max { get; }

    /// <summary>Rounds every value to a whole number, also the one given to the constructor.</summary>
    public bool WholeNumbers
    {
        get;
        init
        {
            // An initialiser runs after the constructor has stored its value, so that value is
            // sent through the setter again to be rounded: 2.6 becomes 3.
            field = value;
            var given = Value;
            Value = given;
        }
    }

    public float Value
    {
        get;
        set
        {
            // NaN and both infinities become Min, so even positive infinity does not end at Max.
            value = Math.Clamp(float.IsFinite(value) ? value : Min, Min, Max);
            if (WholeNumbers)
                value = MathF.Round(value);
            // The field starts as NaN, which equals nothing, so the constructor's first value gets
            // past this check, even when it is 0.
            if (field == value || IsDestroyed)
                return;

            field = value;
            ValueChanged.Raise(value);
        }
    } = float.NaN;

    /// <summary>Where the value lies between the ends, from 0 to 1.</summary>
    public float Share => Max > Min ? (Value - Min) / (Max - Min) : 0;

    /// <summary>Raised with the new value on every real change.</summary>
    public GameEvent<float> ValueChanged { get; } = new();

    /// <summary>
    /// Wants 400 by 48 where the author gave no size.
    /// </summary>
    public Vector2 Measure(float maxWidth) => Sizing.Preferred(this, new Vector2(400, 2 * KnobRadius + 8), maxWidth);

    // The held knob and its shadow may stand out of a slider lower than the knob.
    internal override float InkSpill => base.InkSpill + Math.Max(0, (KnobRadius * 1.08f) + 12 - (Size.Y / 2));

    public override void Draw(SKCanvas canvas, in DrawContext context)
    {
        var box = context.Bounds;
        var left = box.Left + KnobRadius;
        var right = box.Right - KnobRadius;
        var track = new SKRect(left, box.MidY - TrackHeight / 2, right, box.MidY + TrackHeight / 2);
        paint.Color = context.Paint(Color.Hex(0xDCD9E8));
        canvas.DrawRoundRect(track, TrackHeight / 2, TrackHeight / 2, paint);

        // The knob's centre stops a radius short of each edge. In a box 400 wide the track runs
        // from 20 to 380, and a share of 0.25 puts the knob at 110.
        var x = left + Share * (right - left);
        var accent = context.Disabled ? Theme.Colors.Disabled : Theme.Colors.Accent;
        paint.Color = context.Paint(accent);
        // The filled part is never narrower than the track is high, which leaves room for its two
        // round ends at the lowest value.
        canvas.DrawRoundRect(track with { Right = Math.Max(x, left + TrackHeight) }, TrackHeight / 2, TrackHeight / 2, paint);

        var radius = KnobRadius * (held ? 1.08f : hovered ? 1.04f : 1);
        shadow.Color = context.Paint(Theme.Shadows.Raised.Color);
        canvas.DrawCircle(x, box.MidY + 3, radius, shadow);
        paint.Color = context.Paint(Color.White);
        canvas.DrawCircle(x, box.MidY, radius, paint);
        paint.Color = context.Paint(accent);
        canvas.DrawCircle(x, box.MidY, radius * 0.42f, paint);
    }

    internal override void NoteLook(LookNotes notes)
    {
        base.NoteLook(notes);
        // Hovered and held are packed into one number from 0 to 3, so that each combination is
        // told apart.
        notes.Add(Value, (hovered ? 1 : 0) + (held ? 2 : 0));
    }

    void IHoverHandler.OnPointerEnter(PointerEvent pointer) => hovered = true;

    void IHoverHandler.OnPointerExit(PointerEvent pointer) => hovered = false;

    void IPressHandler.OnPointerDown(PointerEvent pointer)
    {
        held = true;
        SlideTo(pointer.Position);
    }

    void IPressHandler.OnPointerUp(PointerEvent pointer) => held = false;

    void IDragHandler.OnDragBegin(PointerEvent pointer) => SlideTo(pointer.Position);

    void IDragHandler.OnDrag(PointerEvent pointer) => SlideTo(pointer.Position);

    /// <summary>
    /// Cleared here as well as on release, so whichever comes first lets the knob shrink back.
    /// </summary>
    void IDragHandler.OnDragEnd(PointerEvent pointer) => held = false;

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        paint.Dispose();
        shadow.MaskFilter?.Dispose();
        shadow.Dispose();
    }

    private void SlideTo(Vector2 canvasPoint)
    {
        if (!TakesInput)
            return;

        var local = CanvasToLocal(canvasPoint);
        var box = LocalRect;
        // The inverse of Draw's placing: at 200 into a box 400 wide, (200 - 20) / 360 is 0.5,
        // which is 5 on a slider from 0 to 10. Points past the ends count as the ends, and a box
        // with no room for a track gives Min.
        var span = box.Width - 2 * KnobRadius;
        var share = span > 0 ? Math.Clamp((local.X - box.X - KnobRadius) / span, 0, 1) : 0;
        Value = Min + share * (Max - Min);
    }
}
