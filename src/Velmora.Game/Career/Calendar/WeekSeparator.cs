/*
 * Draws the marker that stands before a week in the calendar and offers to skip that week for
 * gems. RectButtonSkip slides a panel in and out, and ButtonSkip on that panel runs SkipWeek,
 * which takes the price, finishes the week, saves, and only then closes the panel and raises
 * WeekFinished. FinishWeek is the other route to that event, for a week finished elsewhere.
 * SkipPanelTweening and SkipRunning keep presses from interfering with a movement or a skip under
 * way. Positions are in the coordinates of the track that WeekSelector scrolls.
 */
using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Text;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Career.Common;
using Velmora.Game.Career.Lobby;
using Velmora.Game.Shell.Audio;
using Velmora.Game.Shell.Formatting;
using Velmora.Game.Shell.Localization;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Rules;
using Velmora.Game.UI.Common;
using Velmora.Game.UI.Sprites;

namespace Velmora.Game.Career.Calendar;

/// <summary>The marker before the active week: a bouncing ball on a line, and a panel that skips the week for gems.</summary>
public sealed class WeekSeparator : Widget
{
    /// <summary>
    /// This and SpaceAdditionPosX must match WeekSelector.ColumnWidth and ColumnGap; otherwise the
    /// separator drifts further from its column with each week.
    /// </summary>
    public const int PanelAdditionPosX = 655;
    public const int SpaceAdditionPosX = 50;
    /// <summary>
    /// The panel is 655 - 24 = 631 wide, so at -640 its right edge lies at -9, just outside the
    /// mask.
    /// </summary>
    public const float SkipPanelPosXHidden = -640;
    public const float SkipBtnPosXClosed = 91.5f;
    public const float SkipBtnPosXOpened = 563.5f;
    public const float Width = 50;

    private static readonly GameLocal<WeekSeparator?> self = new((WeekSeparator?)null);

    private readonly Panel ball = new() { Fill = Theme.Colors.Main, Radius = 16, SizeDelta = new Vector2(32, 32) };
    private readonly Panel line = new() { Fill = Theme.Colors.Main.WithAlpha(0.8f), Radius = 2 };
    /// <summary>
    /// Clips the skip panel, so that it disappears at the mask's left edge as it slides out.
    /// </summary>
    private readonly Mask panelMask = new();
    private readonly Panel rectPanelSkip = Panel.Card();
    private readonly Label textSkip = new("", Styles.Body with { Size = 26, VerticalAlign = TextVerticalAlign.Middle, MinSize = 18, MaxSize = 26 });
    private readonly Image skipIcon = new(StatSigns.Sheet[1]) { PreserveAspect = true, RaycastTarget = false };
    private Tween? bounce;

    public WeekSeparator()
    {
        Pivot = new Vector2(0.5f, 0);
        AnchorMin = Vector2.Zero;
        AnchorMax = new Vector2(0, 1);
        SizeDelta = new Vector2(Width, 0);
        Add(line).Span(new Vector2(0.5f, 0), new Vector2(0.5f, 1), new Vector2(-2, 112), new Vector2(2, -62));
        Add(ball).At(new Vector2(0.5f, 1), ball.SizeDelta, new Vector2(0, -26), new Vector2(0.5f));
        Add(BallDecorator).At(new Vector2(0.5f, 1), new Vector2(48, 48), new Vector2(0, -26), new Vector2(0.5f));

        Add(panelMask).At(new Vector2(0.5f, 0), new Vector2(PanelAdditionPosX, 80), new Vector2(0, 12), new Vector2(0, 0));
        panelMask.Add(rectPanelSkip).At(new Vector2(0, 0.5f), new Vector2(PanelAdditionPosX - 24, 80), new Vector2(SkipPanelPosXHidden, 0), new Vector2(0, 0.5f));
        rectPanelSkip.Add(textSkip).Span(Vector2.Zero, Vector2.One, new Vector2(24, 0), new Vector2(-376, 0));
        rectPanelSkip.Add(ButtonSkip.OnClick(SkipWeek)).At(new Vector2(1, 0.5f), new Vector2(264, 64), new Vector2(-100, 0), new Vector2(1, 0.5f));

        Add(RectButtonSkip.OnClick(ToggleSkipPanel)).At(new Vector2(0.5f, 0), new Vector2(64, 64), new Vector2(SkipBtnPosXClosed, 20), new Vector2(0.5f, 0));
        RectButtonSkip.SetLabel("");
        RectButtonSkip.Button.Add(skipIcon).Stretch(20);
    }

    /// <summary>Raised with whether the season ended, after a skip or after the calendar finished the week.</summary>
    public static GameEvent<bool> WeekFinished { get; } = new();

    public static WeekSeparator? Self => self.Value;

    public SplittedButton ButtonSkip { get; } = new();

    public SimpleButton RectButtonSkip { get; } = new(ButtonStyle.Secondary);

    public Panel BallDecorator { get; } = new() { Fill = Color.Clear, BorderColor = Theme.Colors.Main.WithAlpha(0.5f), BorderWidth = 4, Radius = 24 };

    /// <summary>
    /// Holds the state last asked for, not the current alpha, which may still be fading towards it.
    /// </summary>
    public bool SeparatorInvisible { get; private set; }

    public int WeekIndex { get; private set; } = -1;

    /// <summary>
    /// Changes as soon as opening or closing begins, not when the movement ends.
    /// </summary>
    public bool SkipPanelActive { get; private set; }

    public bool SkipPanelTweening { get; private set; }

    /// <summary>A skip runs from the press until its week is finished and the panel closed.</summary>
    public bool SkipRunning { get; private set; }

    public string SkipText => textSkip.Text;

    public float SkipPanelX => rectPanelSkip.AnchoredPosition.X;

    public float SkipButtonX => RectButtonSkip.AnchoredPosition.X;

    /// <summary>Where the separator stands before a week, in the columns' coordinates.</summary>
    public static int PositionOf(int weekIndex) => (weekIndex * (PanelAdditionPosX + SpaceAdditionPosX)) + 730;

    public void AnimatePosition(int weekIndex, bool immediate, Action? onComplete)
    {
        WeekIndex = weekIndex;
        // Only x changes. Week 0 stands at 730, week 1 at 730 + 705 = 1435 and week 2 at 2140.
        var target = new Vector2(PositionOf(weekIndex), AnchoredPosition.Y);
        if (immediate)
        {
            AnchoredPosition = target;
            // The callback belongs to the animated move; an immediate placement returns without
            // calling it.
            return;
        }

        this.MoveTo(target, 1).Then(onComplete);
    }

    public void ChangeAlpha(bool invisible, bool immediate)
    {
        // A repeated request is dropped, so it neither restarts a fade nor cuts one short, even
        // when it asks for an immediate change.
        if (invisible == SeparatorInvisible)
            return;
        SeparatorInvisible = invisible;
        if (immediate)
            Alpha = invisible ? 0 : 1;
        else
            this.FadeTo(invisible ? 0 : 1, 0.5f);
    }

    public void ShowSkipPanelButton(bool immediate) => MoveSkipPanelButton(SkipBtnPosXClosed, immediate);

    /// <summary>
    /// Moves the button to x 0, the separator's own centre, and leaves its Active flag alone.
    /// </summary>
    public void HideSkipPanelButton(bool immediate) => MoveSkipPanelButton(0, immediate);

    public void MoveSkipPanelButton(float posX, bool immediate)
    {
        var target = new Vector2(posX, RectButtonSkip.AnchoredPosition.Y);
        if (immediate)
            RectButtonSkip.AnchoredPosition = target;
        else
            RectButtonSkip.MoveTo(target, 0.25f);
    }

    /// <summary>Opens or closes the skip panel; a press while it moves changes nothing.</summary>
    public void ToggleSkipPanel()
    {
        // During a skip CloseAfterSkip closes the panel itself, so a toggle then would work
        // against it.
        if (SkipPanelTweening || SkipRunning)
            return;
        if (SkipPanelActive)
            HideSkipPanel(null);
        else
            ShowSkipPanel();
        SkipPanelActive = !SkipPanelActive;
        CareerHub.Game.Audio.PlaySound(SoundType.Button);
    }

    /// <summary>Pays the price and finishes the week; once per press, with enough gems, while the season runs.</summary>
    public void SkipWeek()
    {
        var center = CareerHub.Center;
        // Read once, so the amount checked against the gems is the amount taken.
        var price = SkipPrice;
        // The gems are checked again here because the button's enabled state was worked out when
        // the panel opened and they may have changed since.
        if (SkipRunning || !SkipPanelActive || center.State.gems < price || string.IsNullOrWhiteSpace(center.State.activeWeek)
            || CareerScreen.WeekFinishPending)
            return;

        // Set before anything is paid, so a second press stops at the check above; CloseAfterSkip
        // clears it.
        SkipRunning = true;
        ButtonSkip.SetInteractable(false);
        center.UpdateTopBarData(TopBarType.GEMS, -price, true);
        // The result says whether the season ended, and it travels through CloseAfterSkip to the
        // listeners of WeekFinished.
        var newSeason = center.FinishWeek();
        // Saved before the closing animation, so the payment and the finished week do not depend
        // on that animation completing.
        CareerHub.Save();
        CloseAfterSkip(newSeason).Forget();
    }

    /// <summary>Closes the panel if open and tells the calendar the week is finished; changes nothing itself.</summary>
    public void FinishWeek(bool isFinal)
    {
        if (SkipPanelActive)
        {
            // The closing is not awaited: WeekFinished is raised below while the panel is still
            // sliding out.
            HideSkipPanel(null);
            SkipPanelActive = false;
        }

        WeekFinished.Raise(isFinal);
    }

    public void SetSkipText()
    {
        var weeks = CareerHub.Settings.GetSeasonWeeks().Count;
        // WeekIndex counts from zero: in a season of 10 weeks, index 9 is the last and leads to
        // the season's end.
        if (WeekIndex + 1 == weeks)
        {
            textSkip.Text = CareerText.Get("SkipToSeasonEnd");
            return;
        }

        // The next week in one-based numbering is WeekIndex + 2: at index 3, shown as week 4, the
        // text names week 5.
        var next = "<font=\"GilroyLight SDF\">" + CareerText.Get("Week") + " " + CareerText.Number(WeekIndex + 2) + " -</font> "
            + CareerText.Get("Season") + " " + CareerText.Number(CareerHub.State.activeSeason + 1);
        textSkip.Text = CareerText.Get("SkipToNextWeek", new Dictionary<string, string> { ["NEXT_WEEK"] = next });
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // Makes the newest separator the one that Self returns.
        self.Value = this;
        Listen(LocalizationController.LanguageChanged, _ => SetSkipText());
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // The swing must start from normal size, because OnDisabled leaves the ball at 1.45.
        ball.Scale = Vector2.One;
        bounce = ball.ScaleTo(1.45f, 2).Swing();
        BallDecorator.Active = CareerHub.State.IsPassedOnboarding(OnboardingEnum.CAREER);
    }

    protected override void OnDisabled()
    {
        // Stopped first, so the tween cannot overwrite the scale set next.
        bounce?.Stop();
        ball.Scale = new Vector2(1.45f);
        base.OnDisabled();
    }

    private static int SkipPrice => CareerHub.Settings.costSkipWeek.GetValue();

    private void ShowSkipPanel()
    {
        // Set before the movement starts, so that a second press during it is ignored by
        // ToggleSkipPanel.
        SkipPanelTweening = true;
        SetSkipText();
        var price = SkipPrice;
        ButtonSkip.SetLabel(CareerText.Get("SkipWeek"));
        ButtonSkip.SetInfo(ViewHelper.FormatCurrency(CurrencyEnum.GEM, price));
        // Also switches the button back on after an earlier skip disabled it, provided the gems
        // cover the price.
        ButtonSkip.SetInteractable(CareerHub.State.gems >= price);
        ButtonSkip.Button.Label.Sprites = UiSprites.Common;
        // The flag clears when the panel arrives after 0.25 seconds; the button, delayed by 0.1,
        // arrives at 0.35.
        rectPanelSkip.MoveTo(new Vector2(0, 0), 0.25f).Then(() => SkipPanelTweening = false);
        RectButtonSkip.MoveTo(new Vector2(SkipBtnPosXOpened, RectButtonSkip.AnchoredPosition.Y), 0.25f).Delayed(0.1f);
        // Timed to the moment the delayed button starts to move.
        After(0.1f, () => skipIcon.Sprite = StatSigns.Sheet[0]);
    }

    /// <summary>
    /// Leaves SkipPanelActive untouched, so each caller has to update it. The returned task
    /// completes once the panel is out of sight.
    /// </summary>
    private Task HideSkipPanel(Action? onComplete)
    {
        SkipPanelTweening = true;
        var done = new TaskCompletionSource();
        RectButtonSkip.MoveTo(new Vector2(SkipBtnPosXClosed, RectButtonSkip.AnchoredPosition.Y), 0.25f)
            .Then(() => skipIcon.Sprite = StatSigns.Sheet[1]);
        // Here the button leads and the panel follows 0.1 seconds later, the reverse of opening,
        // so the flag clears after 0.35 seconds.
        rectPanelSkip.MoveTo(new Vector2(SkipPanelPosXHidden, 0), 0.25f).Delayed(0.1f).Then(() =>
        {
            SkipPanelTweening = false;
            onComplete?.Invoke();
            done.TrySetResult();
        });
        return done.Task;
    }

    /// <summary>The week is finished and saved already; whatever the panel is doing, the calendar hears of it.</summary>
    private async Task CloseAfterSkip(bool newSeason)
    {
        // ButtonSkip can be pressed while the panel is still sliding in, since SkipPanelActive is
        // already true; waiting keeps the two movements from overlapping.
        await Until(() => !SkipPanelTweening);
        // A destroyed separator has nothing to animate, but the steps below still run, so
        // listeners learn of the finished week.
        if (!IsDestroyed)
            await HideSkipPanel(null);
        SkipPanelActive = false;
        // Cleared before the event, so listeners find the separator ready for another skip.
        SkipRunning = false;
        WeekFinished.Raise(newSeason);
    }
}
