/*
 * Shows one column of the career calendar: a week header above up to three tour rows, or a panel
 * that marks the end of the season. SetData stores the column's data and calls Reinitialize, which
 * fills the header first and then the content; the same refresh runs when the active week changes
 * or the cell is enabled again. The special index in WeekCellData decides which of the two forms
 * is shown. ToggleColumn fades the rows in, started by WeekSelector during its first reveal and by
 * the cell itself for columns made afterwards.
 */
using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Text;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Career.Common;
using Velmora.Game.Shell.Localization;
using Velmora.Game.State.Catalogue.Career;
using Velmora.Game.UI.Sprites;
using Velmora.Game.UI.Tutorial;

namespace Velmora.Game.Career.Calendar;

/// <summary>One week of the calendar: its header with the trophies won of the week's best, and its tours; or the season's end.</summary>
public sealed class WeekCell : Widget, IOnboardingWeekCell
{
    public const int Rows = 3;
    public const float HeaderHeight = 84;
    public const float RowGap = 24;
    public const float PreviousWeekAlpha = 0.6f;

    private static readonly Color FutureText = Theme.Colors.QuietText;

    private readonly Widget headerPanel = new();
    private readonly Label textWeek = new("", Styles.Title with { Color = Color.White, Wrap = false, VerticalAlign = TextVerticalAlign.Middle, MinSize = 26, MaxSize = 38 });
    private readonly Label textTrophies = new("", Styles.Body with { Weight = FontWeight.Bold, Color = Color.White, Align = TextAlign.Right, Wrap = false, VerticalAlign = TextVerticalAlign.Middle }) { Sprites = UiSprites.Common };
    private readonly Label textLastGain = new("", Styles.Small with { Color = Theme.Colors.QuietText, Wrap = false }) { Sprites = UiSprites.Common };
    private readonly Panel seasonEndPanel = Panel.Card();
    private readonly List<TourCell> listTour = [];

    public WeekCell()
    {
        Add(headerPanel).Top(HeaderHeight);
        headerPanel.Add(textWeek).Span(new Vector2(0, 0.3f), new Vector2(0.68f, 1), new Vector2(8, 0));
        headerPanel.Add(textTrophies).Span(new Vector2(0.68f, 0.3f), Vector2.One, Vector2.Zero, new Vector2(-8, 0));
        headerPanel.Add(textLastGain).Span(Vector2.Zero, new Vector2(1, 0.3f), new Vector2(8, -6), new Vector2(-8, 6));
        headerPanel.Add(Blinker);
        for (var i = 0; i < Rows; i++)
        {
            // Offsets count down from the cell's top edge: row 0 starts at 84 + 8 = 92, and each
            // further row starts TourCell.Height + 24 lower.
            var top = HeaderHeight + 8 + (i * (TourCell.Height + RowGap));
            listTour.Add(Add(new TourCell()).Span(new Vector2(0, 1), Vector2.One, new Vector2(0, -top - TourCell.Height), new Vector2(0, -top)));
        }

        // Starts at the same offset of 92 as the first row, so SetContent must show either this
        // panel or the rows, not both.
        Add(seasonEndPanel).Span(new Vector2(0, 1), Vector2.One, new Vector2(0, -HeaderHeight - 8 - 360), new Vector2(0, -HeaderHeight - 8));
        var column = seasonEndPanel.Add(new Column { Spacing = Theme.Space(2), Alignment = new Vector2(0.5f), Padding = Insets.All(Theme.Space(4)) });
        column.Stretch();
        column.Add(new Image(UiSprites.Common[12]) { SizeDelta = new Vector2(120, 120), PreserveAspect = true });
        SeasonEndTitle = column.Add(new Label("", Styles.Title with { Align = TextAlign.Center }));
        SeasonEndText = column.Add(new Label("", Styles.Secondary with { Align = TextAlign.Center }));
        SeasonEndTitle.SizeDelta = new Vector2(560, 0);
        SeasonEndText.SizeDelta = new Vector2(560, 0);
    }

    /// <summary>
    /// -1 until SetData has run, 0 or more for a week, and WeekCellData.SeasonEndIndex for the
    /// season's end.
    /// </summary>
    public int WeekIndex { get; private set; } = -1;

    public WeekItem? Week { get; private set; }

    public Blinker Blinker { get; } = new();

    public Label SeasonEndTitle { get; }

    public Label SeasonEndText { get; }

    public string WeekText => textWeek.Text;

    public string TrophiesText => textTrophies.Text;

    public bool IsSeasonEnd => WeekIndex == WeekCellData.SeasonEndIndex;

    public IReadOnlyList<TourCell> Tours => listTour;

    Widget IOnboardingWeekCell.Cell => this;

    Widget IOnboardingWeekCell.Header => headerPanel;

    /// <summary>
    /// Rows without a tour are left out, so the onboarding gets only rows that hold one.
    /// </summary>
    IReadOnlyList<IOnboardingTourCell> IOnboardingWeekCell.Tours => [.. listTour.Where(static tour => tour.Tour is not null)];

    private WeekItem? PreviousWeek { get; set; }

    public void SetData(WeekCellData data)
    {
        (WeekIndex, Week, PreviousWeek) = (data.Index, data.Item, data.PreviousItem);
        Reinitialize();
    }

    public void Reinitialize()
    {
        SetHeader();
        SetContent();
    }

    /// <summary>Fades the rows in one by one, or hides them at once.</summary>
    public async Task ToggleColumn(bool activate)
    {
        // The season-end column has its tour rows switched off, so there is nothing to fade.
        if (IsSeasonEnd)
            return;
        if (!activate)
        {
            // Hiding has no await before it returns, so all rows are hidden by the time the call
            // comes back.
            foreach (var tour in listTour)
                tour.Toggle(false);
            return;
        }

        foreach (var tour in listTour)
        {
            tour.Toggle(true);
            // With three rows the fades start at about 0, 50 and 100 ms.
            await Delay.Milliseconds(50);
            // The cell can be destroyed during the delay, so this is checked before the next row
            // is touched.
            if (IsDestroyed)
                return;
        }
    }

    public void SetHighlight(bool on) => CareerCard.Blink(Blinker, on);

    protected override void OnCreated()
    {
        base.OnCreated();
        // The active week decides both the fading of past weeks and the header colours, so a
        // change needs the full refresh.
        Listen(CareerScreen.ActiveWeekChanged, Reinitialize);
        // Only words change with the language; SetHeaderText covers the week header and the
        // season-end texts alike.
        Listen(LocalizationController.LanguageChanged, _ => SetHeaderText());
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        // Rows start hidden. Before the selector's first reveal has finished they stay so until
        // ToggleSelector reaches this column; afterwards the column has to fade itself in.
        ToggleColumn(false).Forget();
        if (WeekSelector.Initialized)
            ToggleColumn(true).Forget();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // Skips the refresh while no data is set (-1) and also for the season-end column (-2).
        if (WeekIndex >= 0)
            Reinitialize();
    }

    private void SetHeader()
    {
        if (IsSeasonEnd || Week is null)
        {
            headerPanel.Active = false;
            // Resets the fading that an earlier SetData may have left on this cell, since a past
            // week sets Alpha to 0.6.
            Alpha = 1;
            return;
        }

        headerPanel.Active = true;
        var active = CareerHub.ActiveWeekIndex;
        // With active week 3, week 2 is drawn at 0.6, week 3 at full strength in white, and week 4
        // at full strength in the quiet text colour.
        Alpha = WeekIndex < active ? PreviousWeekAlpha : 1;
        var colour = active >= WeekIndex ? Color.White : FutureText;
        textWeek.Color = colour;
        textTrophies.Color = colour;
        var season = CareerHub.State.GetActiveSeason();
        int won = 0, best = 0;
        foreach (var tour in Week.GetItems<TourItem>())
        {
            // A tour with no entry in the active season adds to neither figure.
            if (!season.tours.TryGetValue(tour.uid, out var state))
                continue;
            won += state.trophies;
            best = Math.Max(best, tour.GetTrophies());
        }

        textTrophies.Text = "<sprite=2>" + CareerText.Number(won) + "<font=\"GilroyLight SDF\">/" + CareerText.Number(best);
        SetHeaderText();
        // In the first season there is no earlier gain to show, and SetHeaderText leaves this
        // label's text unset.
        textLastGain.Active = !CareerHub.State.IsFirstSeason();
    }

    private void SetHeaderText()
    {
        if (IsSeasonEnd)
        {
            SeasonEndTitle.Text = CareerText.Get("SeasonEndColumn");
            SeasonEndText.Text = CareerText.Get("SeasonEndColumnText");
            return;
        }

        if (Week is null)
            return;
        var state = CareerHub.State;
        // Week and season are stored from zero and shown from one, so index 0 reads as week 1.
        textWeek.Text = CareerText.Get("Week") + " " + CareerText.Number(WeekIndex + 1) + " <size=28><font=\"GilroyLight SDF\"><color=#AB94E8>"
            + CareerText.Get("Season") + " " + CareerText.Number(state.activeSeason + 1);
        // Must come before the lookup below, which reads the season at activeSeason - 1.
        if (state.IsFirstSeason())
            return;
        var previous = state.seasons![state.activeSeason - 1];
        // Sums the trophies won last season in the tours this week holds now; a tour last season
        // did not record counts as 0.
        var gain = Week.GetItems<TourItem>().Sum(tour => previous.tours.GetValueOrDefault(tour.uid)?.trophies ?? 0);
        textLastGain.Text = CareerText.Get("LastSeasonGain") + " <font=\"GilroyBold SDF\"><sprite=2>" + CareerText.Number(gain);
    }

    private void SetContent()
    {
        seasonEndPanel.Active = IsSeasonEnd;
        if (IsSeasonEnd)
        {
            foreach (var tour in listTour)
                tour.Active = false;
            // SetHeader returns early for the season's end without setting any text, so the title
            // and text are filled here.
            SetHeaderText();
            return;
        }

        var tours = Week?.GetItems<TourItem>() ?? [];
        for (var i = 0; i < listTour.Count; i++)
        {
            // Switches rows back on that a season-end column turned off, in case this cell showed
            // one before.
            listTour[i].Active = true;
            // Rows beyond the week's tours get null: with 2 tours, row 2 is set without one. Tours
            // past the third have no row.
            listTour[i].SetData(i < tours.Count ? tours[i] : null, WeekIndex, Week, PreviousWeek);
        }
    }
}

/// <summary>One column of the calendar: a week and the week before it, or the season's end.</summary>
public sealed record WeekCellData(int Index, WeekItem? Item, WeekItem? PreviousItem)
{
    /// <summary>
    /// Negative, so it cannot collide with a week's position, and different from the -1 of a cell
    /// that has no data yet.
    /// </summary>
    public const int SeasonEndIndex = -2;
}
