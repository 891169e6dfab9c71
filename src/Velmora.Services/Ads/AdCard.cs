/*
 * Draws a countdown card in place of an ad and reports back through two callbacks. The constructor
 * builds the body and shows the full time; OnUpdate then takes off each frame's time until none is
 * left, marks the card finished, swaps the two buttons and calls finished. Closing calls closed
 * whether or not the count ended, so a caller learns of an earned reward from finished alone.
 */
using System.Globalization;
using System.Numerics;
using Velmora.Engine.Text;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Services.Panels;

namespace Velmora.Services.Ads;

/// <summary>Stands in for an ad: it says it is a placeholder and counts down; a rewarded one pays only when the count ends.</summary>
public sealed class AdCard : ServicePanel
{
    public const float RewardedSeconds = 5;
    public const float InterstitialSeconds = 3;

    private readonly bool rewarded;
    private readonly Action? finished;
    private readonly Action closed;
    private readonly float length;
    private readonly Label countdown;
    private readonly Label note;
    private readonly Panel progress;
    /// <summary>
    /// Seconds still to run; the last frame can take it below zero.
    /// </summary>
    private float left;
    /// <summary>
    /// The whole second now in the texts; -1 matches no count, so the first ShowTime writes them.
    /// </summary>
    private int shownSeconds = -1;

    public AdCard(string placement, bool rewarded, Action? finished, Action closed)
        : base(new Vector2(960, 700))
    {
        Placement = placement;
        this.rewarded = rewarded;
        this.finished = finished;
        this.closed = closed;
        left = length = rewarded ? RewardedSeconds : InterstitialSeconds;

        var tag = Body.Add(new Row { Alignment = new Vector2(0.5f, 0.5f) });
        var pill = tag.Add(new Panel { Fill = Theme.Colors.Accent, Radius = Theme.Radius.Pill });
        pill.SizeDelta = new Vector2(260, 48);
        pill.Add(new Label(Text("ServicesAdTag"), Styles.Small with
        {
            Color = Theme.Colors.Card,
            Weight = FontWeight.Bold,
            Align = TextAlign.Center,
            VerticalAlign = TextVerticalAlign.Middle,
        })).Stretch();

        Body.Add(new Label(Text("ServicesAdTitle"), Styles.Title with { Align = TextAlign.Center }));
        Body.Add(new Label(Text("ServicesAdNote"), Styles.Secondary with { Align = TextAlign.Center }));

        var dial = Body.Add(new Row { Fill = Theme.Colors.Well, Radius = Theme.Radius.Well, Spacing = Theme.Space(4), Alignment = new Vector2(0.5f, 0.5f) });
        dial.Padding = Insets.Symmetric(Theme.Space(4), Theme.Space(3));
        dial.Add(new Image(PanelIcons.Play) { SizeDelta = new Vector2(104), RaycastTarget = false });
        countdown = dial.Add(new Label("", Styles.Figure with { Size = 72, VerticalAlign = TextVerticalAlign.Middle }));

        var track = Body.Add(new Panel { Fill = Theme.Colors.Well, Radius = Theme.Radius.Pill });
        track.SizeDelta = new Vector2(0, 16);
        progress = track.Add(new Panel { Fill = Theme.Colors.Accent, Radius = Theme.Radius.Pill });
        // Both anchors and the pivot sit at the left edge, so the bar starts with no width and
        // grows rightwards as ShowTime moves AnchorMax.X towards 1.
        progress.AnchorMin = Vector2.Zero;
        progress.AnchorMax = new Vector2(0, 1);
        progress.Pivot = new Vector2(0, 0.5f);

        note = Body.Add(new Label("", Styles.Small with { Align = TextAlign.Center }));
        CloseButton = Body.Add(new Button(ButtonStyle.Secondary, Text("ServicesClose"))).OnClick(Close);
        DoneButton = Body.Add(new Button(ButtonStyle.Primary, Text(rewarded ? "ServicesAdCollect" : "ServicesClose"))).OnClick(Close);
        DoneButton.Visible = false;
        // Must come after the widgets and length are set, because ShowTime uses progress,
        // countdown, note and length.
        ShowTime(length);
    }

    public string Placement { get; }

    /// <summary>Closes the card before its time: a rewarded one then pays nothing.</summary>
    public Button CloseButton { get; }

    /// <summary>Closes the card once its time is over.</summary>
    public Button DoneButton { get; }

    public bool Finished { get; private set; }

    public override void OnUpdate()
    {
        base.OnUpdate();
        // Nothing counts on after the end or a close, so finished is called at most once, and not
        // at all for a card closed early.
        if (Finished || IsClosed)
            return;

        left -= Stage.Time.RealDelta;
        if (left > 0)
        {
            ShowTime(left);
            return;
        }

        // Set before ShowTime(0), which picks the note's text by it. The count showed at least 1
        // until now, so the 0 is a change and the final text is written.
        Finished = true;
        ShowTime(0);
        CloseButton.Visible = false;
        DoneButton.Visible = true;
        if (rewarded)
        {
            note.Format = note.Format with { Color = Theme.Colors.Gain, Weight = FontWeight.Bold };
            progress.Fill = Theme.Colors.Gain;
        }
        // Runs when the count ends, not when DoneButton is tapped, so a reward is reported while
        // the card is still open.
        finished?.Invoke();
    }

    protected override void OnClosing() => closed();

    private void ShowTime(float seconds)
    {
        // Moves on every call, ahead of the early return: with 2 of 5 seconds left, AnchorMax.X is
        // 1 - 2/5 = 0.6.
        progress.AnchorMax = new Vector2(1 - seconds / length, 1);
        // Rounded up, so 4.2 seconds show as 5, and 0 appears only once the time is over.
        var whole = (int)MathF.Ceiling(seconds);
        if (whole == shownSeconds)
            return;

        // The texts change once a second, not in every frame.
        shownSeconds = whole;
        countdown.Text = whole.ToString(CultureInfo.InvariantCulture);
        note.Text = Finished
            ? Text(rewarded ? "ServicesAdRewardEarned" : "ServicesAdOver")
            : Text(rewarded ? "ServicesAdRewardIn" : "ServicesAdEndsIn").Replace("{SECONDS}", whole.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }
}
