using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Text;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.State.Catalogue.Onboarding;
using Velmora.Game.UI.Root;

namespace Velmora.Game.UI.Tutorial;

/// <summary>The coach beside a speech bubble that tells the player about a step, and the tooltip that points at the Career tab.</summary>
public sealed class TutorialCoach : Widget
{
    public static readonly Vector2 TapBubbleSize = new(680, 332);
    public static readonly Vector2 InteractiveBubbleSize = new(680, 238);

    private const float TooltipY = 112;

    public TutorialCoach()
    {
        Stretch();
        Panel = Add(new Widget { RaycastTarget = false, Alpha = 0 });
        Panel.Stretch();
        Avatar = Panel.Add(new Image(TutorialArt.Coach(CoachAttitude.Relaxed))
        {
            Anchor = new Vector2(0.5f),
            SizeDelta = new Vector2(360, 480),
            PreserveAspect = true,
        });
        Bubble = Panel.Add(new Panel
        {
            Anchor = new Vector2(0.5f),
            SizeDelta = TapBubbleSize,
            Radius = Theme.Radius.Card,
            Shadow = Theme.Shadows.Card,
            RaycastTarget = false,
        });
        // The bubble's point towards the coach: a turned square half under the bubble's edge.
        Tail = Bubble.Add(new Panel { Radius = 4, Anchor = new Vector2(0, 0.5f), SizeDelta = new Vector2(40), Rotation = 45, RaycastTarget = false });
        Text = Bubble.Add(new Label(string.Empty, Styles.Body with { Align = TextAlign.Center, VerticalAlign = TextVerticalAlign.Middle, MinSize = 20, MaxSize = 30 }));
        Text.Stretch(Theme.Space(4));
        TapPanel = Bubble.Add(new Panel
        {
            Fill = Theme.Colors.Well,
            Radius = Theme.Radius.Pill,
            AnchorMin = new Vector2(0, 0),
            AnchorMax = new Vector2(1, 0),
            Pivot = new Vector2(0.5f, 0),
            OffsetMin = new Vector2(Theme.Space(4), Theme.Space(3)),
            OffsetMax = new Vector2(-Theme.Space(4), Theme.Space(3) + 56),
        });
        TapText = TapPanel.Add(new Label(string.Empty, Styles.Small with { Align = TextAlign.Center, VerticalAlign = TextVerticalAlign.Middle, MinSize = 18, MaxSize = 24 }));
        TapText.Stretch(Theme.Space(1));
        NextMatchTooltip = Add(new Panel
        {
            Fill = Theme.Colors.Accent,
            Radius = Theme.Radius.Card,
            Shadow = Theme.Shadows.Raised,
            Anchor = Vector2.Zero,
            Pivot = new Vector2(0.5f, 0),
            SizeDelta = new Vector2(420, 120),
            AnchoredPosition = new Vector2(400, TooltipY),
            Visible = false,
            Alpha = 0,
        });
        // A turned square half under the tooltip makes its point towards the tab.
        NextMatchTooltip.Add(new Panel { Fill = Theme.Colors.Accent, Radius = 4, Anchor = new Vector2(0.5f, 0), SizeDelta = new Vector2(32), Rotation = 45, RaycastTarget = false });
        TooltipText = NextMatchTooltip.Add(new Label(string.Empty, Styles.Button(Color.White) with { Align = TextAlign.Center, VerticalAlign = TextVerticalAlign.Middle, Wrap = true, MinSize = 18, MaxSize = 26 }));
        TooltipText.Stretch(Theme.Space(2));
    }

    /// <summary>The bubble and the coach, faded together.</summary>
    public Widget Panel { get; }

    public Panel Bubble { get; }

    public Image Avatar { get; }

    public Label Text { get; }

    public Panel Tail { get; }

    /// <summary>The prompt to tap or click on, shown only when any tap goes on.</summary>
    public Panel TapPanel { get; }

    public Label TapText { get; }

    public Panel NextMatchTooltip { get; }

    public Label TooltipText { get; }

    /// <summary>Sizes the bubble for a step that waits for its button or for any tap.</summary>
    public void HandleDialogue(bool interactive)
    {
        TapPanel.Visible = !interactive;
        Bubble.SizeDelta = interactive ? InteractiveBubbleSize : TapBubbleSize;
        Text.OffsetMin = new Vector2(Theme.Space(4), interactive ? Theme.Space(4) : Theme.Space(4) + 64);
        TapText.Text = UiText.Get("TapToContinue");
    }

    public void SetCoachAvatar(CoachAttitude attitude) => Avatar.Sprite = TutorialArt.Coach(attitude);

    public void ShowTooltip(bool show)
    {
        NextMatchTooltip.Visible = show;
        if (show)
        {
            TooltipText.Text = UiText.Get("NextMatchTooltip");
            NextMatchTooltip.FadeTo(1, 0.3f).With(Ease.InSine);
        }
        else
        {
            NextMatchTooltip.SetAlpha(0);
        }
    }

    /// <summary>Places the bubble and the coach where the step asks, above the part of the screen kept free, then moves the bubble clear of the step's widget.</summary>
    public void Place(Vector2 bubble, Vector2 coach, Widget? target, float bottomInset)
    {
        Bubble.AnchoredPosition = bubble;
        Avatar.AnchoredPosition = coach;
        Stage.Widgets.Layout();
        var screen = CanvasRect;
        screen = screen with { Y = screen.Y + bottomInset, Height = screen.Height - bottomInset };
        var lowest = Avatar.Visible ? MathF.Min(Bubble.CanvasRect.Y, Avatar.CanvasRect.Y) : Bubble.CanvasRect.Y;
        var rise = MathF.Max(0, screen.Y + Theme.Space(1) - lowest);
        Bubble.AnchoredPosition += new Vector2(0, rise);
        Avatar.AnchoredPosition += new Vector2(0, rise);
        if (target is not { IsDestroyed: false })
        {
            PointTail();
            return;
        }

        // Only the bubble moves aside: the coach stays at the screen's edge, where it rarely hides anything.
        Stage.Widgets.Layout();
        Bubble.AnchoredPosition += BubbleLayout.ClearOf(Bubble.CanvasRect, target.CanvasRect, screen, Theme.Space(3));
        PointTail();
    }

    /// <summary>Shows the bubble's point on the side of a shown coach, at the coach's height where the bubble reaches it.</summary>
    private void PointTail()
    {
        Stage.Widgets.Layout();
        var bubble = Bubble.CanvasRect;
        var coach = Avatar.CanvasRect;
        Tail.Visible = Avatar.Visible && (coach.XMax <= bubble.X || coach.X >= bubble.XMax);
        if (!Tail.Visible)
            return;

        var left = coach.XMax <= bubble.X;
        var y = Math.Clamp(coach.Y + coach.Height * 0.62f, bubble.Y + 48, bubble.YMax - 48) - bubble.Center.Y;
        Tail.Anchor = new Vector2(left ? 0 : 1, 0.5f);
        Tail.AnchoredPosition = new Vector2(0, y);
    }

    /// <summary>Puts the tooltip over a point of the bottom bar, keeping its height.</summary>
    public void AdjustPosition(float x) =>
        NextMatchTooltip.AnchoredPosition = new Vector2(x, NextMatchTooltip.AnchoredPosition.Y);
}
