/*
 * Shows a small table comparing the finished season's opening figures with the current ones, and
 * moves the career on when the button is pressed. SetData reads the career state once, at
 * creation, while the finished season is still the active one. BeginNewSeason then changes that
 * state, saves it, raises SeasonStarted for the calendar and closes the modal, in that order.
 */
using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Text;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Career.Common;
using Velmora.Game.UI.Common;
using Velmora.Game.UI.Dialogs;
using Velmora.Game.UI.Root;
using Velmora.Game.UI.Sprites;

namespace Velmora.Game.Career.Calendar;

/// <summary>Compares overall, trophies and rank at the start of the finished season with now, and starts the next season.</summary>
public sealed class SeasonEndModal : ModalController
{
    public static readonly UiTemplate<SeasonEndModal> Template = UiTemplate.Of<SeasonEndModal>();

    private readonly DialogCard card = new("SeasonEnded");
    /// <summary>
    /// Set on the first accepted press and not cleared again, so one modal instance starts at most
    /// one season.
    /// </summary>
    private bool begun;

    public SeasonEndModal()
    {
        OverlayClose = false;
    }

    /// <summary>Raised once the new season has begun and been saved.</summary>
    public static GameEvent SeasonStarted { get; } = new();

    public Label OverallBegin { get; } = Value();

    public Label OverallEnd { get; } = Value();

    public Label TrophiesBegin { get; } = Value();

    public Label TrophiesEnd { get; } = Value();

    public Label RankBegin { get; } = Value();

    public Label RankEnd { get; } = Value();

    public SimpleButton BeginButton { get; } = new() { SizeDelta = new Vector2(480, 0) };

    public string Title => card.Title.Text;

    /// <summary>Starts the next season once, however often the button is pressed.</summary>
    public void BeginNewSeason()
    {
        if (begun || !IsOpen)
            return;
        // Set before the work below, so a press that arrives while the season is being started or
        // the modal is closing stops at the check above.
        begun = true;
        CareerHub.Center.BeginNewSeason();
        // Saving comes before the event, so the calendar, which jumps to the new active week on
        // SeasonStarted, reacts to a season that is already stored.
        CareerHub.Save();
        SeasonStarted.Raise();
        CloseModal(false, false);
    }

    protected override Widget Build()
    {
        // Cells are added row by row, three to a row: a caption, the value at the start, the value
        // now. The empty header fills the corner above the captions; leaving it out would shift
        // each later cell by one column.
        var grid = new Grid { Columns = 3, CellSize = new Vector2(240, 60), Spacing = new Vector2(Theme.Space(2), Theme.Space(1)), Alignment = new Vector2(0.5f) };
        grid.Add(Header(""));
        grid.Add(Header(CareerText.Get("SeasonStart")));
        grid.Add(Header(CareerText.Get("SeasonNow")));
        grid.Add(Header(UiText.Get("Overall") + " <sprite=1>"));
        grid.Add(OverallBegin);
        grid.Add(OverallEnd);
        grid.Add(Header(UiText.Get("Trophies") + " <sprite=2>"));
        grid.Add(TrophiesBegin);
        grid.Add(TrophiesEnd);
        grid.Add(Header(CareerText.Get("Rank")));
        grid.Add(RankBegin);
        grid.Add(RankEnd);
        card.Add(new Image(UiSprites.Common[12]) { SizeDelta = new Vector2(140, 140), PreserveAspect = true });
        card.Add(grid);
        card.Add(BeginButton.OnClick(BeginNewSeason));
        return card;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        SetData();
    }

    private void SetData()
    {
        var state = CareerHub.State;
        // The active season is a zero-based index, so season 0 is titled as season 1. This has to
        // run before BeginNewSeason, or it would read the new season's opening figures.
        var season = state.seasons![state.activeSeason];
        card.Title.Text = CareerText.Get("SeasonEnded", "SEASON", state.activeSeason + 1);
        var colour = CareerHub.Settings.GetOverallHexColor();
        OverallBegin.Text = "<color=" + colour + ">" + CareerText.Number(season.startOverall) + "</color>";
        // The opening overall is a stored figure, while the current one is worked out from the
        // state and the settings.
        OverallEnd.Text = "<color=" + colour + ">" + CareerText.Number(state.GetOverall(CareerHub.Settings)) + "</color>";
        TrophiesBegin.Text = CareerText.Number(season.startTrophies);
        TrophiesEnd.Text = CareerText.Number(state.trophies);
        // Ranks are stored from zero and shown from one: a stored rank of 0 reads as 1.
        RankBegin.Text = CareerText.Number(season.startRank + 1);
        RankEnd.Text = CareerText.Number(state.rank + 1);
        BeginButton.SetLabel(CareerText.Get("BeginNewSeason"));
    }

    private static Label Value() => new("", Styles.Figure with { Size = 40, Align = TextAlign.Center, Wrap = false }) { Sprites = UiSprites.Common };

    /// <summary>
    /// The captions of the overall and trophies rows carry sprite tags, so the label needs the
    /// sheet that those indices refer to.
    /// </summary>
    private static Label Header(string text) => new(text, Styles.Secondary with { Wrap = false }) { Sprites = UiSprites.Common };
}
