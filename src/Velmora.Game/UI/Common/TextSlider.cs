/*
 * Slides a label held in a wrapper across the masked box in an endless linear tween. SetTextValue
 * parks the text beyond the right edge and schedules StartAnimate after a short delay;
 * StartAnimate measures the text and starts the tween. Disabling stops both the pending start and
 * the tween, and enabling schedules a start again.
 */
using System.Numerics;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;

namespace Velmora.Game.UI.Common;

/// <summary>A line of text that runs across its box from right to left, again and again.</summary>
public sealed class TextSlider : Mask
{
    public const float StartDelay = 0.25f;

    private readonly Widget slideWrapper;
    private readonly Label slideText;
    private Tween? slide;
    private Routine? start;

    public TextSlider(float durationPerPixel = 0.03f, bool autoStartAnimate = false)
    {
        DurationPerPixel = durationPerPixel;
        AutoStartAnimate = autoStartAnimate;
        // Anchored to the left edge with its pivot there too, so X is the text's left end: Size.X
        // is just past the right edge, minus the width just past the left.
        slideWrapper = Add(new Widget { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(0, 1), Pivot = new Vector2(0, 0.5f) });
        slideText = slideWrapper.Add(new Label(string.Empty, Styles.Body with { Wrap = false, VerticalAlign = Engine.Text.TextVerticalAlign.Middle }));
        slideText.Stretch();
    }

    public float DurationPerPixel { get; }

    public bool AutoStartAnimate { get; }

    public bool AlreadyStarted { get; private set; }

    public float WrapperX => slideWrapper.AnchoredPosition.X;

    public void SetTextValue(string text)
    {
        slideText.Visible = false;
        slideText.Text = text;
        StopSlide();
        slideWrapper.AnchoredPosition = new Vector2(Size.X, 0);
        slideText.Visible = true;
        start = After(StartDelay, StartAnimate);
        AlreadyStarted = true;
    }

    public void StartAnimate()
    {
        StopSlide();
        // Measured without a limit, because the text must keep its full length even when wider
        // than the box.
        var width = slideText.Measure(float.PositiveInfinity).X;
        slideWrapper.SizeDelta = new Vector2(width, 0);
        slideWrapper.AnchoredPosition = new Vector2(Size.X, 0);
        slideText.Visible = true;
        // At the default 0.03, a text 200 wide takes 6 seconds, whatever the box's width. The
        // floor keeps an empty text from giving a zero duration.
        var seconds = MathF.Max(width * DurationPerPixel, 0.01f);
        slide = slideWrapper.MoveTo(new Vector2(-width, 0), seconds).With(Ease.Linear).Repeat();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // Without auto start, nothing runs until SetTextValue has been called once.
        if (!AutoStartAnimate && !AlreadyStarted)
            return;

        slideText.Visible = false;
        start = After(StartDelay, StartAnimate);
    }

    protected override void OnDisabled()
    {
        StopSlide();
        slideText.Visible = false;
        base.OnDisabled();
    }

    private void StopSlide()
    {
        start?.Stop();
        slide?.Stop();
    }
}
