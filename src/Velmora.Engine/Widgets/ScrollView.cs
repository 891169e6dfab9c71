using System.Numerics;
using Velmora.Engine.Scenes;

namespace Velmora.Engine.Widgets;

/// <summary>A masked view onto content that a drag or the wheel moves, gliding on after a flick and held within the content's ends.</summary>
/// <remarks>
/// The content hangs from the view's top left corner. A vertical view moves it up as the player reads on; a horizontal one
/// moves it left. Motion runs on real time, after the updates.
/// </remarks>
public class ScrollView : Mask, IDragHandler, IScrollHandler, ILateUpdatable
{
    private Vector2 pointerStart;
    private Vector2 contentStart;
    private Vector2 previousPosition;
    private Vector2 reportedPosition = new(float.NaN);

    public ScrollView(Widget? content = null)
    {
        RaycastTarget = true;
        Content = Add(content ?? new Widget());
        Content.AnchorMin = Content.AnchorMax = Content.Pivot = new Vector2(0, 1);
    }

    public Widget Content { get; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;

    /// <summary>Whether a flick glides on after the pointer lets go.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The share of a glide's speed kept after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>About how many seconds content takes to spring back from past an end.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Units moved by one notch of the wheel.</summary>
    public float WheelStep { get; set; } = 120;

    /// <summary>Off, the view ignores drags and the wheel; carousels are frozen this way during a tutorial.</summary>
    public bool ScrollEnabled { get; set; } = true;

    /// <summary>The content's speed in units a second, as dragged or gliding.</summary>
    public Vector2 Velocity { get; set; }

    public bool Dragging { get; private set; }

    /// <summary>The scroll position, from 0 to 1 along each axis: (0, 1) shows the top left of the content, and content without ends.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var (min, max) = Bounds();
            var p = Content.AnchoredPosition;
            return new Vector2(Share(p.X, max.X, min.X), max.Y > min.Y ? 1 - Share(p.Y, min.Y, max.Y) : 1);
        }
        set
        {
            var (min, max) = Bounds();
            ContentPosition = new Vector2(
                float.IsFinite(min.X) ? float.Lerp(max.X, min.X, Math.Clamp(value.X, 0, 1)) : ContentPosition.X,
                float.IsFinite(max.Y) ? float.Lerp(max.Y, min.Y, Math.Clamp(value.Y, 0, 1)) : ContentPosition.Y);
            Velocity = Vector2.Zero;
        }
    }

    /// <summary>The content's position as the scroll moves it: x 0 or less, y 0 or more.</summary>
    public Vector2 ContentPosition
    {
        get => Content.AnchoredPosition;
        set => Content.AnchoredPosition = value;
    }

    /// <summary>Raised in the frame in which the content moved, with <see cref="NormalizedPosition"/>.</summary>
    public GameEvent<Vector2> ValueChanged { get; } = new();

    public GameEvent DragBegan { get; } = new();

    public GameEvent DragEnded { get; } = new();

    /// <summary>A view that scrolls one way only leaves drags the other way to the views around it.</summary>
    bool IDragHandler.TakesDrag(Vector2 direction) =>
        (Horizontal && Vertical) || (Horizontal ? MathF.Abs(direction.X) >= MathF.Abs(direction.Y) : MathF.Abs(direction.Y) >= MathF.Abs(direction.X));

    void IDragHandler.OnDragBegin(PointerEvent pointer)
    {
        if (!ScrollEnabled)
            return;

        Dragging = true;
        Velocity = Vector2.Zero;
        pointerStart = CanvasToLocal(pointer.Position);
        contentStart = ContentPosition;
        OnDragBegan();
        DragBegan.Raise();
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (!Dragging)
            return;

        var wanted = contentStart + Axes(CanvasToLocal(pointer.Position) - pointerStart);
        var (min, max) = Bounds();
        if (Movement == ScrollMovement.Clamped)
            wanted = Vector2.Clamp(wanted, min, max);
        else if (Movement == ScrollMovement.Elastic)
            wanted = new Vector2(Band(wanted.X, min.X, max.X, Size.X), Band(wanted.Y, min.Y, max.Y, Size.Y));
        ContentPosition = wanted;
    }

    void IDragHandler.OnDragEnd(PointerEvent pointer)
    {
        if (!Dragging)
            return;

        Dragging = false;
        if (!Inertia)
            Velocity = Vector2.Zero;
        DragEnded.Raise();
    }

    void IScrollHandler.OnScroll(PointerEvent pointer)
    {
        if (!ScrollEnabled || Dragging)
            return;

        // Turning the wheel away reads back up a vertical view; a horizontal one takes either wheel axis.
        var notches = Horizontal && !Vertical ? new Vector2(pointer.Scroll.Y - pointer.Scroll.X, 0) : new Vector2(-pointer.Scroll.X, -pointer.Scroll.Y);
        OnWheel(Axes(notches * WheelStep));
    }

    public virtual void OnLateUpdate()
    {
        var seconds = Stage.Time.RealDelta;
        var position = ContentPosition;
        if (Dragging)
        {
            if (seconds > 0)
                Velocity = Vector2.Lerp(Velocity, (position - previousPosition) / seconds, MathF.Min(seconds * 10, 1));
        }
        else if (seconds > 0 && (Velocity != Vector2.Zero || !InBounds(position)))
        {
            var (min, max) = Bounds();
            position = new Vector2(Glide(position.X, min.X, max.X, 0, seconds), Glide(position.Y, min.Y, max.Y, 1, seconds));
            ContentPosition = position;
        }

        previousPosition = position;
        if (position != reportedPosition)
        {
            var first = float.IsNaN(reportedPosition.X);
            reportedPosition = position;
            if (!first)
                ValueChanged.Raise(NormalizedPosition);
        }
    }

    /// <summary>Moves the content by so many units at once, held within its ends unless it has none.</summary>
    public void Scroll(Vector2 by)
    {
        var (min, max) = Bounds();
        var wanted = ContentPosition + by;
        ContentPosition = Movement == ScrollMovement.Unrestricted ? wanted : Vector2.Clamp(wanted, min, max);
        Velocity = Vector2.Zero;
    }

    /// <summary>The range of the content's position along each axis that keeps the view full.</summary>
    protected virtual (Vector2 Min, Vector2 Max) Bounds()
    {
        var spare = Vector2.Max(Content.Size - ClipRect.Size, Vector2.Zero);
        return (new Vector2(-spare.X, 0), new Vector2(0, spare.Y));
    }

    /// <summary>The wheel asks to move the content by so many units; by default it moves at once.</summary>
    protected virtual void OnWheel(Vector2 by) => Scroll(by);

    /// <summary>A drag began; before the notice goes out.</summary>
    protected virtual void OnDragBegan()
    {
    }

    // Content without ends, as in a looping list, has no share of the way to give.
    private static float Share(float value, float from, float to) =>
        to == from || !float.IsFinite(to - from) ? 0 : Math.Clamp((value - from) / (to - from), 0, 1);

    private static float Band(float value, float min, float max, float view) =>
        value < min ? min + ScrollPhysics.Rubber(value - min, view)
        : value > max ? max + ScrollPhysics.Rubber(value - max, view)
        : value;

    private Vector2 Axes(Vector2 move) => new(Horizontal ? move.X : 0, Vertical ? move.Y : 0);

    private bool InBounds(Vector2 position)
    {
        if (Movement == ScrollMovement.Unrestricted)
            return true;

        var (min, max) = Bounds();
        return position == Vector2.Clamp(position, min, max);
    }

    private float Glide(float position, float min, float max, int axis, float seconds)
    {
        var velocity = axis == 0 ? Velocity.X : Velocity.Y;
        if (Movement == ScrollMovement.Elastic && (position < min || position > max))
        {
            // Past an end the glide turns into a spring back to it.
            position = ScrollPhysics.SpringTowards(position, Math.Clamp(position, min, max), ref velocity, Elasticity, seconds);
            if (MathF.Abs(velocity) < 1 && MathF.Abs(position - Math.Clamp(position, min, max)) < 0.5f)
                (position, velocity) = (Math.Clamp(position, min, max), 0);
        }
        else
        {
            velocity = Inertia ? ScrollPhysics.Decelerate(velocity, DecelerationRate, seconds) : 0;
            position += velocity * seconds;
            if (Movement == ScrollMovement.Clamped && (position < min || position > max))
                (position, velocity) = (Math.Clamp(position, min, max), 0);
        }

        Velocity = axis == 0 ? Velocity with { X = velocity } : Velocity with { Y = velocity };
        return position;
    }
}
