/*
 * Shows one tour of a week and opens its lobby. SetData binds the cell to a tour and its week,
 * then SetContent asks TourAccessView.Decide which left and right parts apply and fills a fixed
 * set of reused labels. SetContent reads the career state afresh on each call and also runs on a
 * language change, so it has to reset whatever an earlier call left behind. Both buttons lead to
 * OpenTour, which leaves the chosen week and tour in static members of MatchScreen before it loads
 * that scene.
 */
using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Text;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Career.Common;
using Velmora.Game.Career.Lobby;
using Velmora.Game.Shell.Localization;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Catalogue.Career;
using Velmora.Game.UI.Common;
using Velmora.Game.UI.Sprites;
using Velmora.Game.UI.Tutorial;

namespace Velmora.Game.Career.Calendar;

/// <summary>One tour of a calendar week: its name, where or how it is entered, and its prize with Join or Enter.</summary>
public sealed class TourCell : Panel, IOnboardingTourCell
{
    public const float Height = 206;
    /// <summary>
    /// EnterHidden compares this with the state's activeWeek, so it is an identifier in the career
    /// data and not a text to show.
    /// </summary>
    public const string FirstWeekUid = "DJ079WeyoE";

    // A line of the left part; one too long for a single line, such as a rule naming a long tour, takes two.
    private const float LineHeight = 34;
    /// <summary>
    /// The least height of a wrapped line; Line goes above it when the measured text needs more.
    /// </summary>
    private const float TwoLineHeight = 52;
    /// <summary>
    /// The left part's width, worked out by hand so that Line can measure text without a finished
    /// layout. The 0.56 and the 24 repeat the anchor and inset given to the left column in the
    /// constructor; change them together, or lines will wrap too early or too late.
    /// </summary>
    private const float LeftWidth = (WeekSelector.ColumnWidth * 0.56f) - 24;
    /// <summary>
    /// Line reads MinSize from this format without a null check, so it must stay set.
    /// </summary>
    private static readonly TextFormat LineFormat = Styles.Secondary with { Size = 25, Wrap = false, MinSize = 18, MaxSize = 25 };

    private static readonly TextFormat PrizeFormat = Styles.Body with { Weight = FontWeight.Bold, Align = TextAlign.Center, VerticalAlign = TextVerticalAlign.Middle, Wrap = false, MinSize = 16, MaxSize = 28 };

    // The prize part stacks its title, the amounts and, for the active week, the button.
    private const float PrizeTitleHeight = 28;
    /// <summary>
    /// Both the top edge of the buttons and the bottom edge of the prize above them. The buttons
    /// start at 8, so they are 42 high.
    /// </summary>
    private const float ButtonTop = 50;

    private static readonly Color FutureBackground = Color.Hex(0xE4E0F2);
    private static readonly Color PastInfo = Theme.Colors.InkSecondary.WithAlpha(0.8f);
    private static readonly Color OnboardingBackground = Color.Hex(0xF8FFE0);

    private readonly Panel header = new() { Radius = Theme.Radius.Card, Rounded = Corners.Top };
    private readonly Label textHeader = new("", Styles.Body with { Weight = FontWeight.Bold, Color = Color.White, VerticalAlign = TextVerticalAlign.Middle, Wrap = false, MinSize = 22, MaxSize = 30 });
    private readonly Column left = new() { Spacing = 4, Alignment = new Vector2(0, 0.5f) };
    private readonly Panel right = Panel.Well();
    /// <summary>
    /// Four is what the longest content needs: SetRules can fill the entry, win, parent and overall
    /// rules. A fifth rule would run past the array.
    /// </summary>
    private readonly Label[] leftLines = new Label[4];
    private readonly Label prizeTitle = new("", Styles.Small with { Size = 21, Align = TextAlign.Center, VerticalAlign = TextVerticalAlign.Middle, Color = Theme.Colors.InkSecondary, Wrap = false, MinSize = 16 });
    private readonly Label prize = new("", PrizeFormat) { Sprites = UiSprites.Common };
    private readonly Label fail = new("", Styles.Body with { Weight = FontWeight.Bold, Align = TextAlign.Center, VerticalAlign = TextVerticalAlign.Middle, MinSize = 20, MaxSize = 28 }) { Sprites = UiSprites.Common };

    public TourCell()
    {
        Radius = Theme.Radius.Card;
        Shadow = Theme.Shadows.Card;
        SizeDelta = new Vector2(0, Height);
        Add(header).Top(60);
        header.Add(textHeader).Stretch();
        textHeader.OffsetMin = new Vector2(24, 0);
        textHeader.OffsetMax = new Vector2(-24, 0);
        Add(left).Span(Vector2.Zero, new Vector2(0.56f, 1), new Vector2(24, 10), new Vector2(0, -66));
        for (var i = 0; i < leftLines.Length; i++)
        {
            leftLines[i] = left.Add(new Label("", LineFormat) { Sprites = UiSprites.Common });
            leftLines[i].SizeDelta = new Vector2(0, LineHeight);
        }

        // Starts at the same 0.56 where the left column ends, with a gap of 12 between them.
        Add(right).Span(new Vector2(0.56f, 0), Vector2.One, new Vector2(12, 14), new Vector2(-14, -74));
        right.Add(prizeTitle).Span(new Vector2(0, 1), Vector2.One, new Vector2(8, -PrizeTitleHeight - 2), new Vector2(-8, -2));
        right.Add(prize).Span(Vector2.Zero, Vector2.One, new Vector2(8, ButtonTop), new Vector2(-8, -PrizeTitleHeight));
        right.Add(fail).Span(Vector2.Zero, Vector2.One, new Vector2(8, 8), new Vector2(-8, -8));
        // Join and Enter take the same rectangle, which works because SetContent shows at most one
        // of them.
        right.Add(ButtonJoin.OnClick(OpenTour)).Span(Vector2.Zero, new Vector2(1, 0), new Vector2(12, 8), new Vector2(-12, ButtonTop));
        right.Add(ButtonEnter.OnClick(OpenTour)).Span(Vector2.Zero, new Vector2(1, 0), new Vector2(12, 8), new Vector2(-12, ButtonTop));
        Add(Blinker);
    }

    public SimpleButton ButtonJoin { get; } = new();

    public SimpleButton ButtonEnter { get; } = new(ButtonStyle.Secondary);

    public Blinker Blinker { get; } = new();

    public TourItem? Tour { get; private set; }

    public TourAccessView? View { get; private set; }

    public int WeekIndex { get; private set; }

    /// <summary>The reason or the result in the right part, as shown.</summary>
    public string FailText => fail.Active ? fail.Text : "";

    public string PrizeText => prize.Active ? prize.Text : "";

    public string PrizeTitle => prizeTitle.Active ? prizeTitle.Text : "";

    public IReadOnlyList<Label> LeftLines => leftLines;

    Widget IOnboardingTourCell.Cell => this;

    Widget IOnboardingTourCell.JoinButton => ButtonJoin;

    private WeekItem? PreviousWeek { get; set; }

    /// <summary>
    /// Binds the cell, which may have shown another tour before. The previous week is kept because
    /// the access and win checks need it each time the content is filled again.
    /// </summary>
    public void SetData(TourItem? tour, int weekIndex, WeekItem? week, WeekItem? previousWeek)
    {
        (Tour, WeekIndex, PreviousWeek) = (tour, weekIndex, previousWeek);
        if (tour is null)
        {
            // A slot without a tour turns transparent and takes no input, but its Active flag is
            // left alone. Toggle checks Tour too, so a later fade-in does not bring the empty cell
            // back.
            Alpha = 0;
            Interactable = false;
            return;
        }

        Alpha = 1;
        Interactable = true;
        var settings = CareerHub.Settings;
        // The header's colours depend only on the tour's type, so they are set once per tour and
        // not on each refill.
        header.Fill = settings.GetTourBackgroundColor(tour.type);
        textHeader.Color = settings.GetTourTextColor(tour.type);
        SetContent();
    }

    /// <summary>Chooses and fills both parts; true when the tour cannot be entered.</summary>
    public bool SetContent()
    {
        // A language change can call this on a cell that has no tour; there is nothing to fill
        // then.
        if (Tour is not { } tour)
            return false;

        textHeader.Text = CareerText.Get(tour.label);
        var center = CareerHub.Center;
        var state = center.State;
        var tourState = state.GetActiveSeasonTour(tour.uid);
        var active = CareerHub.ActiveWeekIndex;
        // The access check is skipped for future weeks, since Decide settles those as rules with a
        // prize before it looks at the denial.
        var denied = WeekIndex <= active && center.IsTourAccessDenied(tour, PreviousWeek);
        var view = TourAccessView.Decide(tour, WeekIndex, active, state.activeTour, tourState, denied);
        View = view;

        // Each case turns on only the lines it uses. Without this reset, a cell going from four
        // rules to the three info lines would keep its old fourth line.
        foreach (var line in leftLines)
            line.Active = false;
        switch (view.Left)
        {
            case TourLeftContent.RULES:
                SetRules(tour, withLock: WeekIndex > active);
                break;
            case TourLeftContent.INFO:
                SetInfo(tour, tourState, view.Expired);
                break;
            case TourLeftContent.WON:
                Line(0, "<sprite=12> <color=" + CareerHub.Settings.GetImprovementHexColor() + ">" + CareerText.Get("TourWon"), Theme.Colors.Ink);
                break;
            default:
                // A past tour without a saved state also ends up here and is shown with round 0.
                var round = tour.GetRound(tourState?.round ?? 0);
                Line(0, "<sprite=6 tint> " + CareerText.Get("TourAttended"), Theme.Colors.Ink);
                Line(1, "<font=\"GilroyLight SDF\">" + CareerText.Get("BestResult") + "</font> " + CareerText.Round(round, true), Theme.Colors.InkSecondary);
                break;
        }

        fail.Active = view.Right == TourRightContent.FAIL;
        prize.Active = !fail.Active;
        prizeTitle.Active = prize.Active;
        prizeTitle.Text = CareerText.Get("Prize") + ":";
        ButtonJoin.Active = false;
        ButtonEnter.Active = false;
        if (fail.Active)
        {
            fail.Text = view.Expired
                ? "<sprite=9 tint> " + CareerText.Get("EntryExpired")
                : "<sprite=10 tint> " + CareerText.Get("EntryDenied");
            fail.Color = Theme.Colors.InkSecondary;
        }
        else
        {
            // Decide does not set Claimed and Joined together, so the order of these tests matters
            // only if that changes.
            var variant = view.Claimed ? TourPrize.Variant.Claimed : view.Joined ? TourPrize.Variant.Remaining : TourPrize.Variant.Full;
            prize.Text = TourPrize.Text(CareerHub.Settings, tour, tourState, variant);
            prize.Color = view.Claimed ? Theme.Colors.InkSecondary : Theme.Colors.Ink;
            var withButton = view.Right == TourRightContent.PRIZE_WITH_BUTTON;
            // With a button the prize's bottom edge is at 50, without one at 8. It is set on each
            // fill because the cell may have shown the other layout before.
            prize.OffsetMin = new Vector2(8, withButton ? ButtonTop : 8);

            // A big prize without a button below it may take a second line.
            prize.Format = PrizeFormat with { Wrap = !withButton };
            ButtonJoin.Active = withButton && !view.Joined;
            // When EnterHidden holds for a joined tour, neither button is shown and the prize
            // keeps the space above the empty place.
            ButtonEnter.Active = withButton && view.Joined && !EnterHidden(state);
            ButtonJoin.SetLabel(CareerText.Get("Join"));
            ButtonEnter.SetLabel(CareerText.Get("Enter"));
        }

        // A tour that cannot be entered gets the same background as one in a future week.
        var future = WeekIndex > active || view.Unavailable;
        Fill = future ? FutureBackground : Theme.Colors.Card;
        return view.Unavailable;
    }

    /// <summary>Joins or enters the tour's lobby; only the active week's tours, and not while that week is being finished.</summary>
    public void OpenTour()
    {
        // The buttons are not disabled while a week is being finished, so the press is refused
        // here. Opening the lobby then would point it at a week that is about to stop being the
        // active one.
        if (Tour is null || WeekIndex != CareerHub.ActiveWeekIndex || CareerScreen.WeekFinishPending)
            return;
        if (TutorialManager.TutorialActive)
            TutorialManager.Self?.NextStepButton(4);
        // The targets are set before LoadScene, so they are in place however soon the new scene
        // reads them.
        MatchScreen.TargetWeekIndex = WeekIndex;
        MatchScreen.TargetTourUid = Tour.uid;
        CareerHub.Game.Scene.LoadScene(SceneEnum.MATCH);
        MatchScreen.MatchWindowIsOpen = true;
    }

    public void SetHighlight(bool on) => CareerCard.Blink(Blinker, on);

    /// <summary>
    /// Replaces the fill chosen by SetContent, which sets it again on its next run.
    /// </summary>
    public void SetOnboardingColour(bool on) => Fill = on ? OnboardingBackground : FutureBackground;

    /// <summary>
    /// Showing fades in over a quarter of a second, while hiding is immediate. A cell without a
    /// tour stays hidden either way.
    /// </summary>
    public void Toggle(bool activate)
    {
        if (activate && Tour is not null)
            this.FadeTo(1, 0.25f);
        else
            Alpha = 0;
    }

    /// <summary>A new player who lost the first match plays the first week again from the calendar, not from its lobby.</summary>
    public static bool EnterHidden(Velmora.Game.State.Records.DataFormula.State state) =>
        state.forceFirstWeek && state.activeWeek == FirstWeekUid && !TutorialManager.TutorialActive && state.activeSeason == 0;

    protected override void OnCreated()
    {
        base.OnCreated();
        Listen(LocalizationController.LanguageChanged, _ => SetContent());
    }

    private void SetRules(TourItem tour, bool withLock)
    {
        var center = CareerHub.Center;
        // WeekIndex counts from zero, so the number put into the rules is that of the week before
        // when counting from one: index 3 is the fourth week, and its rules speak of week 3.
        var week = new Dictionary<string, string> { ["WEEK"] = CareerText.Number(WeekIndex) };
        Rule(0, CareerText.Get("TourRuleEnter", week), true);
        var index = 1;
        if (tour.requirementWin)
            Rule(index++, CareerText.Get("TourRuleWin", week), center.CheckTourWin(tour, PreviousWeek));
        if (tour.requirementParent is { } parent)
        {
            var parentRule = new Dictionary<string, string> { ["TOUR"] = CareerText.Get(parent.label), ["WEEK"] = CareerText.Number(WeekIndex) };
            Rule(index++, CareerText.Get("TourRuleParent", parentRule), center.CheckTourParent(tour));
        }

        // A required overall of 0 means there is no such rule. The index is not advanced because
        // this rule is the last.
        if (tour.requirementOverall > 0)
            Rule(index, CareerText.Get("TourRuleOverall", "OVERALL", tour.requirementOverall), center.CheckTourOverall(tour));

        // The lock icon wins over the result of the check, so a future week does not show its
        // rules as met or failed.
        void Rule(int line, string text, bool holds) =>
            Line(line, "<sprite=" + (withLock ? 5 : holds ? 6 : 7) + " tint> " + text, Theme.Colors.InkSecondary);
    }

    private void SetInfo(TourItem tour, Velmora.Game.State.Records.DataFormula.TourState? tourState, bool expired)
    {
        // The saved place index is clamped to the tour's list: with three places, an index of 5
        // gives the last one. Without a saved state the first place is used, and a tour with no
        // places gives null, which leaves country and city empty and the surface at its default.
        var place = tour.places.Count == 0 ? null : tour.places[Math.Clamp(tourState?.placeIndex ?? 0, 0, tour.places.Count - 1)];
        var info = expired ? PastInfo : Theme.Colors.Ink;
        // Flags are looked up by name on their own sheet, which is why this line passes one. The
        // invariant upper case keeps the name the same whatever the player's culture.
        Line(0, "<sprite name=\"" + (place?.country ?? "").ToUpperInvariant() + "\"> <b>" + (place?.city ?? "") + "</b>", info, UiSprites.Flags);
        var surface = place?.surface ?? default;
        Line(1, "<b>" + CareerText.Get("Surface_" + surface) + "</b>", expired ? PastInfo : CareerHub.Settings.GetSurfaceTextColor(surface));
        Line(2, "<b>" + CareerText.Number(tour.matches) + "</b> " + CareerText.Get("Matches") + ", <b>" + CareerText.Number(tour.matchPoints) + "</b> " + CareerText.Get("MatchPoints"), expired ? PastInfo : Theme.Colors.InkSecondary);
    }

    /// <summary>
    /// Fills one line and settles its size. The text is measured at the smallest font size: if it
    /// fits on one line there, it stays unwrapped and may shrink between 25 and 18; otherwise it
    /// wraps and the line grows taller.
    /// </summary>
    private void Line(int index, string text, Color color, Engine.Text.SpriteSheet? sheet = null)
    {
        var line = leftLines[index];
        line.Active = true;
        line.Sprites = sheet ?? UiSprites.Common;
        line.Text = text;
        line.Color = color;
        var smallest = LineFormat with { Size = LineFormat.MinSize!.Value, LineSpacing = 0.9f };
        line.Format = smallest;
        // An unlimited width makes Measure return the text's full length on one line, to compare
        // with the space there is.
        var wraps = line.Measure(float.MaxValue).X > LeftWidth;
        var height = LineHeight;
        if (wraps)
        {
            // A wrapped line is as tall as it needs at its smallest size, and at least two lines.
            line.Format = smallest with { Wrap = true };
            // A measured height of 47.2 rounds up to 48 and is raised to 52, while 63.4 gives 64.
            height = MathF.Max(TwoLineHeight, MathF.Ceiling(line.Measure(LeftWidth).Y));
        }

        // Measuring left the fixed smallest size on the label, so the size range is put back last.
        // A wrapped line keeps the 0.9 spacing it was measured with, or its height would no longer
        // match.
        line.Format = LineFormat with { Wrap = wraps, LineSpacing = wraps ? 0.9f : 1 };
        line.SizeDelta = new Vector2(0, height);
    }
}
