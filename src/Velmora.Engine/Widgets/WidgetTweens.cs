using System.Numerics;
using Velmora.Engine.Timing;

namespace Velmora.Engine.Widgets;

/// <summary>Fades, moves, sizes, scales and turns widgets over time; a later tween of the same property replaces an earlier one.</summary>
public static class WidgetTweens
{
    private static readonly TweenProperty<Widget, float> Alpha =
        new(static widget => widget.Alpha, static (widget, value) => widget.Alpha = value, float.Lerp);

    private static readonly TweenProperty<Widget, Vector2> Position =
        new(static widget => widget.AnchoredPosition, static (widget, value) => widget.AnchoredPosition = value, Vector2.Lerp);

    private static readonly TweenProperty<Widget, Vector2> Size =
        new(static widget => widget.SizeDelta, static (widget, value) => widget.SizeDelta = value, Vector2.Lerp);

    private static readonly TweenProperty<Widget, Vector2> Scale =
        new(static widget => widget.Scale, static (widget, value) => widget.Scale = value, Vector2.Lerp);

    private static readonly TweenProperty<Widget, float> Rotation =
        new(static widget => widget.Rotation, static (widget, value) => widget.Rotation = value, float.Lerp);

    public static Tween FadeTo(this Widget widget, float alpha, float seconds) => Alpha.To(widget, alpha, seconds);

    public static Tween MoveTo(this Widget widget, Vector2 anchoredPosition, float seconds) => Position.To(widget, anchoredPosition, seconds);

    public static Tween SizeTo(this Widget widget, Vector2 sizeDelta, float seconds) => Size.To(widget, sizeDelta, seconds);

    public static Tween ScaleTo(this Widget widget, Vector2 scale, float seconds) => Scale.To(widget, scale, seconds);

    public static Tween ScaleTo(this Widget widget, float scale, float seconds) => Scale.To(widget, new Vector2(scale), seconds);

    /// <summary>Turns to so many degrees anticlockwise.</summary>
    public static Tween RotateTo(this Widget widget, float degrees, float seconds) => Rotation.To(widget, degrees, seconds);

    /// <summary>Shows a widget by fading it in linearly, or hides it at once, ending a fade in progress.</summary>
    public static void FadeInOrHide(this Widget widget, bool show, float seconds = 0.25f)
    {
        if (show)
            widget.FadeTo(1, seconds).With(Ease.Linear);
        else
            widget.SetAlpha(0);
    }

    /// <summary>Sets the alpha at once, ending a fade in progress.</summary>
    public static void SetAlpha(this Widget widget, float alpha) => Alpha.Set(widget, alpha);
}
