using Velmora.Engine;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;

namespace Velmora.Game.UI.Common;

/// <summary>A rounded well with a fill that grows from the left; the progress may run past full, the fill never does.</summary>
public sealed class ProgressBar : Widget
{
    private readonly Panel fill;
    private Tween? running;

    public ProgressBar(float animTime = 0.5f)
    {
        AnimTime = animTime;
        Add(new Panel { Fill = Theme.Colors.Well, Radius = Theme.Radius.Well }).Stretch();
        fill = Add(new Panel { Fill = Theme.Colors.Accent, Radius = Theme.Radius.Well });
        fill.AnchorMin = System.Numerics.Vector2.Zero;
        ApplyFill(0);
    }

    public float AnimTime { get; }

    public float Progress { get; private set; }

    /// <summary>The share of the bar filled, 0 to 1.</summary>
    public float FillAmount { get; private set; }

    /// <summary>The share of the way from min to max; a bar whose ends are equal is full.</summary>
    public static float Fraction(long min, long max, long value) => max == min ? 1 : (float)(value - min) / (max - min);

    public void SetFillAmount(long min, long max, long value)
    {
        Progress = Fraction(min, max, value);
        SetFillAmount();
    }

    public void SetFillAmount()
    {
        running?.Stop();
        ApplyFill(Progress);
    }

    public void UpdateProgress(long min, long max, long value) => UpdateProgress(Fraction(min, max, value));

    public void UpdateProgress(float target)
    {
        if (target == Progress)
            return;

        running?.Stop();
        running = this.TweenValue(Progress, Math.Clamp(target, 0, 1), AnimTime, value =>
        {
            Progress = value;
            ApplyFill(value);
        }).With(Ease.OutQuad);
    }

    public void SetFillColor(Color color) => fill.Fill = color;

    public void SetFillColor(string html)
    {
        if (Color.TryParse(html, out var color))
            fill.Fill = color;
    }

    private void ApplyFill(float progress)
    {
        FillAmount = Math.Clamp(progress, 0, 1);
        fill.AnchorMax = new System.Numerics.Vector2(FillAmount, 1);
        fill.Visible = FillAmount > 0;
        InvalidateLayout();
    }
}
