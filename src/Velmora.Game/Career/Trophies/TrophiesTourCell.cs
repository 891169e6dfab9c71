/*
 * Shows one tour slot in the season table as empty, joined, being played, missed or still to come.
 * SetData stores the tour with its state and week, switches the optional parts off and picks the
 * background, then SetContent switches on what applies. SetContent works only from the stored
 * values and CareerHub, so a language change can run it again alone. When the tour is the one
 * being played, the border appears and the button opens the match scene through OpenTour.
 */
using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Text;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Career.Calendar;
using Velmora.Game.Career.Common;
using Velmora.Game.Career.Lobby;
using Velmora.Game.Shell.Localization;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Catalogue.Career;
using Velmora.Game.State.Records;
using Velmora.Game.UI.Sprites;

namespace Velmora.Game.Career.Trophies;

/// <summary>One tour of the season's table: the trophies won there, the tour being played, or when it comes.</summary>
public sealed class TrophiesTourCell : Panel
{
    /// <summary>
    /// By index: an empty slot, a tour not joined, a joined tour.
    /// </summary>
    private static readonly Color[] PanelColors = [Theme.Colors.Well, Color.Hex(0xE4E0F2), Theme.Colors.Card];

    private readonly Panel header = new() { Radius = Theme.Radius.Well, Rounded = Corners.Top, RaycastTarget = false };
    private readonly Label headerText = new("", Styles.Small with { Size = 22, Weight = FontWeight.Bold, Color = Color.White, VerticalAlign = TextVerticalAlign.Middle, LineSpacing = 0.9f, MinSize = 16, MaxSize = 22 });
    private readonly Label notWonText = new("", Styles.Small with { Align = TextAlign.Center, VerticalAlign = TextVerticalAlign.Middle, Color = Theme.Colors.InkSecondary, MinSize = 16 }) { Sprites = UiSprites.Common };
    private readonly Label wonText = new("", Styles.Title with { Align = TextAlign.Center, VerticalAlign = TextVerticalAlign.Middle, Wrap = false, MinSize = 20 }) { Sprites = UiSprites.Common };
    private readonly Panel activeBackground = new() { Fill = Color.Clear, BorderColor = Theme.Colors.Main, BorderWidth = 5, Radius = Theme.Radius.Well, RaycastTarget = false };
    private readonly Button button = new(ButtonStyle.Quiet);

    public TrophiesTourCell()
    {
        Radius = Theme.Radius.Well;
        // Starts invisible; the screen's reveal fades it in through Toggle.
        Alpha = 0;
        Add(button).Stretch();
        button.Text = "";
        Add(header).Top(56);
        header.Add(headerText).Span(Vector2.Zero, Vector2.One, new Vector2(12, 2), new Vector2(-12, -2));
        Add(notWonText).Span(Vector2.Zero, Vector2.One, new Vector2(8, 4), new Vector2(-8, -58));
        Add(wonText).Span(Vector2.Zero, Vector2.One, new Vector2(8, 4), new Vector2(-8, -58));
        Add(activeBackground).Stretch();
        button.OnClick(OpenTour);
    }

    public TourItem? Tour { get; private set; }

    public DataFormula.TourState? TourState { get; private set; }

    public int WeekIndex { get; private set; }

    /// <summary>
    /// The border's active state is the only record of play, so SetContent decides it and OpenTour
    /// obeys it.
    /// </summary>
    public bool Playing => activeBackground.Active;

    /// <summary>
    /// SetData hides the label without clearing it, so text from an earlier tour is kept back by
    /// checking Active.
    /// </summary>
    public string WonText => wonText.Active ? wonText.Text : "";

    public string NotWonText => notWonText.Active ? notWonText.Text : "";

    public bool IsOpenable => button.Interactable;

    /// <summary>Fills the cell; the season shown may be an archived one, whose weeks are all past and whose tours are not played now.</summary>
    public void SetData(TourItem? tour, DataFormula.TourState? tourState, int weekIndex, bool activeSeason)
    {
        (Tour, TourState, WeekIndex, ActiveSeason) = (tour, tourState, weekIndex, activeSeason);
        // Cells are refilled when the season changes, and SetContent only switches on what it
        // needs, so leftovers of the previous tour must be turned off here first.
        header.Active = tour is not null;
        activeBackground.Active = false;
        button.Interactable = false;
        button.Active = false;
        notWonText.Active = false;
        wonText.Active = false;
        if (tour is null)
        {
            Fill = PanelColors[0];
            return;
        }

        header.Fill = CareerHub.Settings.GetTourBackgroundColor(tour.type);
        headerText.Color = CareerHub.Settings.GetTourTextColor(tour.type);
        // A missing state does not match the pattern, so such a tour gets the colour of one not
        // joined.
        Fill = tourState is { joined: true } ? PanelColors[2] : PanelColors[1];
        SetContent();
    }

    public void SetContent()
    {
        if (Tour is not { } tour)
            return;
        headerText.Text = CareerText.Get(tour.label);
        // Without a state only the header is filled; neither the trophies nor the week is shown.
        if (TourState is not { } state)
            return;
        var saved = CareerHub.State;
        if (state.joined)
        {
            // An archived season can hold the same tour uid as the active one, so the uid alone is
            // not enough to call the tour played now.
            var playing = ActiveSeason && saved.activeTour == tour.uid && !TourCell.EnterHidden(saved);
            wonText.Active = true;
            // While played, the count stands against the tour's total, such as 45/100; otherwise
            // only the 45 is shown.
            wonText.Text = playing
                ? "<sprite=2>" + CareerText.Number(state.trophies) + "<size=28>/" + CareerText.Number(tour.GetTrophies())
                : "<sprite=2>" + CareerText.Number(state.trophies);
            wonText.Color = playing ? Theme.Colors.Ink : CareerHub.Settings.GetImprovementColor();
            activeBackground.Active = playing;
            button.Interactable = playing;
            button.Active = playing;
            return;
        }

        notWonText.Active = true;
        // In an archived season each tour not joined counts as past. In the active one, with
        // active week index 10, index 9 is past while index 10 still shows its week.
        var past = !ActiveSeason || WeekIndex < CareerHub.ActiveWeekIndex;
        // Week indexes start at zero and the label at one, so index 4 reads 5. A combined tour
        // also names the week before: 4 & 5.
        notWonText.Text = past
            ? "<sprite=10 tint>\n" + CareerText.Get("EntryDenied")
            : "<sprite=5 tint> " + CareerText.Get("Week") + " " + (tour.combined
                ? CareerText.Number(WeekIndex) + " & " + CareerText.Number(WeekIndex + 1)
                : CareerText.Number(WeekIndex + 1));
    }

    /// <summary>
    /// Fading in takes a quarter of a second; hiding is immediate, so the screen can refill the
    /// cell straight afterwards.
    /// </summary>
    public async Task Toggle(bool activate)
    {
        if (activate)
            await this.FadeTo(1, 0.25f);
        else
            Alpha = 0;
    }

    /// <summary>Opens the lobby of the tour being played.</summary>
    public void OpenTour()
    {
        // The method is public, so it checks the state itself and does not rely on the button
        // being disabled.
        if (Tour is null || !Playing)
            return;
        // Both static targets are set before the scene load is requested, so that the match scene
        // can find the chosen tour when it starts.
        MatchScreen.TargetWeekIndex = WeekIndex;
        MatchScreen.TargetTourUid = Tour.uid;
        CareerHub.Game.Scene.LoadScene(SceneEnum.MATCH);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Listen(LocalizationController.LanguageChanged, _ => SetContent());
    }

    /// <summary>
    /// Kept from SetData so that SetContent can be repeated without its arguments.
    /// </summary>
    private bool ActiveSeason { get; set; }
}
