/*
 * Shows one season as three groups of tour cells beside a ranking list, with a selector for
 * switching seasons. The constructor lays out a fixed grid, Initialize builds the TrophiesSeason
 * model and subscribes to events, and BuildScreen creates the ranking and fills the grid.
 * OnBuildCompleted then hands the ranking its rows and starts the staggered fade-in. Choosing
 * another season replaces the model and refills the same cells, then goes through OnBuildCompleted
 * again. The buildRun counter ties the asynchronous work to the latest choice, so an older reveal
 * stops once a newer season is picked.
 */
using System.Numerics;
using Velmora.Engine.Text;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Career.Common;
using Velmora.Game.Career.Lobby;
using Velmora.Game.Shell.Localization;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Career;
using Velmora.Game.UI.Bars;
using Velmora.Game.UI.Root;
using Velmora.Game.UI.Screens;
using Velmora.Game.UI.Tutorial;

namespace Velmora.Game.Career.Trophies;

/// <summary>One season's grand slams, masters and best other tours, and its ranking with the player's own row kept in sight.</summary>
public sealed class TrophiesScreen : ScreenController
{
    /// <summary>
    /// Milliseconds between two steps of Wave. Each cell takes 250 ms to fade in, so the fades of
    /// neighbouring steps overlap.
    /// </summary>
    public const int CELL_DELAY = 50;

    public static readonly UiTemplate<TrophiesSelector> SelectorTemplate = UiTemplate.Of<TrophiesSelector>();

    private static readonly UiTemplate<Velmora.Game.UI.Panels.DynamicTooltip> TooltipTemplate = new("TrophiesTooltip", static () => new(new NoFigures()));

    /// <summary>The reveal: at each step, these cells of the grand-slam, master and other rows fade in.</summary>
    private static readonly (char Row, int Index)[][] Wave =
    [
        [('G', 0)], [('G', 1), ('M', 0)], [('G', 2), ('M', 1), ('M', 4)], [('G', 3), ('M', 2), ('M', 5), ('O', 0)],
        [('M', 3), ('M', 6), ('O', 1), ('O', 4)], [('M', 7), ('O', 2), ('O', 5)], [('O', 3), ('O', 6)], [('O', 7)],
    ];

    private readonly Panel ranksTable = Panel.Card();
    /// <summary>
    /// The three title-and-cells blocks, kept so that PrepareTutorial can register them; the index
    /// order is that of RowTitleKeys.
    /// </summary>
    private readonly Widget[] rowObjects = new Widget[3];
    private readonly List<TrophiesTourCell> grandSlams = [];
    private readonly List<TrophiesTourCell> masters = [];
    private readonly List<TrophiesTourCell> others = [];
    private readonly Panel rankPanel = Panel.Card();
    private static readonly string[] RowTitleKeys = ["GrandSlams", "Masters", "OtherTours"];

    /// <summary>
    /// Empty anchors on the table, one for each row, under which ShowTooltip creates that row's
    /// tooltip.
    /// </summary>
    private readonly Widget[] tooltipParents = new Widget[3];
    private readonly Label[] rowTitles = new Label[3];
    private readonly List<Velmora.Game.UI.Common.SimpleButton> infoButtons = [];
    private TrophiesSeason season = new();
    private int seasonIndex;
    /// <summary>
    /// Set at the end of BuildScreen; until then OnSeasonSelected ignores choices, because
    /// TrophiesSelector may still be null.
    /// </summary>
    private bool built;
    /// <summary>
    /// OnBuildCompleted runs again for each season change, and this flag keeps the tutorial from
    /// being prepared a second time.
    /// </summary>
    private bool tutorialPrepared;
    /// <summary>
    /// Number of the latest season change. Asynchronous methods copy it before waiting and give up
    /// if it has moved on.
    /// </summary>
    private int buildRun;

    public TrophiesScreen()
        : base(SceneEnum.TROPHIES)
    {
        var area = Add(new Widget());
        area.Span(Vector2.Zero, Vector2.One, new Vector2(40, BottomBar.Height + 24), new Vector2(-40, -TopBar.Height - 24));
        area.Add(ranksTable).Span(Vector2.Zero, new Vector2(0.64f, 1));
        area.Add(rankPanel).Span(new Vector2(0.64f, 0), Vector2.One, new Vector2(24, 0), new Vector2(0, -88));
        area.Add(SeasonSelector).Span(new Vector2(0.64f, 1), Vector2.One, new Vector2(24, -72), Vector2.Zero);
        var rows = ranksTable.Add(new Column { Spacing = Theme.Space(1), Padding = Insets.All(Theme.Space(2)), StretchAcross = true });
        rows.Stretch();
        var titles = RowTitleKeys;
        // Lines of four cells in each row, giving 4, 8 and 8 cells. The same numbers serve as
        // growth weights, so all lines get a similar height. Wave indexes cells up to 3, 7 and 7,
        // so shrinking a row here would make the reveal go out of range.
        int[] lines = [1, 2, 2];
        List<TrophiesTourCell>[] cells = [grandSlams, masters, others];
        for (var r = 0; r < 3; r++)
        {
            var row = rows.Add(new Column { Spacing = Theme.Space(1), StretchAcross = true });
            row.Grow = lines[r];
            rowObjects[r] = row;
            var title = row.Add(new Row { Spacing = Theme.Space(1) });
            title.SizeDelta = new Vector2(0, 40);
            rowTitles[r] = title.Add(new Label(CareerText.Get(titles[r]), Styles.Body with { Weight = FontWeight.Bold, Wrap = false, VerticalAlign = TextVerticalAlign.Middle }));
            rowTitles[r].Grow = 1;
            var info = title.Add(new Velmora.Game.UI.Common.SimpleButton(ButtonStyle.Quiet));
            infoButtons.Add(info);
            info.SizeDelta = new Vector2(48, 40);
            info.SetLabel("?");
            // A for loop shares one variable among its closures. Without this copy, each button
            // would pass the final value 3, which is past the end of tooltipParents.
            var index = r;
            info.OnClick(() => ShowTooltip(index).Forget());
            // Tooltips open from the row's title, over the table rather than inside its rows.
            tooltipParents[r] = ranksTable.Add(new Widget()).At(Vector2.One, Vector2.Zero, new Vector2(-72, TooltipHeights[r]));
            for (var line = 0; line < lines[r]; line++)
            {
                var slots = row.Add(new Row { Spacing = Theme.Space(1), StretchAcross = true });
                slots.Grow = 1;
                for (var k = 0; k < 4; k++)
                {
                    var slot = slots.Add(new TrophiesTourCell());
                    slot.Grow = 1;
                    cells[r].Add(slot);
                }
            }
        }
    }

    public SeasonSelector SeasonSelector { get; } = new();

    /// <summary>The info buttons of the three rows, which open their tooltips.</summary>
    public IReadOnlyList<Velmora.Game.UI.Common.SimpleButton> InfoButtons => infoButtons;

    public TrophiesSelector? TrophiesSelector { get; private set; }

    public TrophiesSeason Shown => season;

    public IReadOnlyList<TrophiesTourCell> GrandSlamCells => grandSlams;

    public IReadOnlyList<TrophiesTourCell> MasterCells => masters;

    public IReadOnlyList<TrophiesTourCell> OtherCells => others;

    protected override void Initialize()
    {
        StatSigns.Register();
        InitializeSeasonData(CareerHub.State.activeSeason);
        Listen(SeasonSelector.SeasonSelected, index => OnSeasonSelected(index).Forget());
        // The titles are set only once in the constructor, so a language change has to write them
        // again; the tour cells listen for it themselves.
        Listen(LocalizationController.LanguageChanged, _ =>
        {
            for (var r = 0; r < rowTitles.Length; r++)
                rowTitles[r].Text = CareerText.Get(RowTitleKeys[r]);
        });
        // Until the trophies onboarding is passed, the bottom bar is locked whenever a scene
        // activation is reported.
        Listen(SceneController.SceneActivated, _ =>
        {
            if (!CareerHub.State.IsPassedOnboarding(OnboardingEnum.TROPHIES))
                BottomBar.Interactable = false;
        });
    }

    protected override async Task BuildScreen()
    {
        View.ResolvePersistentBars(true, true);
        // With a single season there is nothing to choose, so the selector is hidden and the
        // ranking takes the full height. Otherwise the ranking stops 88 below the top: 72 for the
        // selector and a gap of 16.
        SeasonSelector.Active = CareerHub.State.seasons!.Count > 1;
        rankPanel.OffsetMax = new Vector2(0, SeasonSelector.Active ? -88 : 0);
        // Created on the first build only; a season change refills this instance through
        // BuildSelector.
        if (TrophiesSelector is null)
            TrophiesSelector = await InstantiateUIElement(SelectorTemplate, rankPanel);
        BuildTable();
        await WaitForTemplates(1);
        // The screen can be destroyed during the awaits above, and the steps below must not touch
        // it then.
        if (IsDestroyed)
            return;
        built = true;
        InvokeBuildCompleted();
    }

    /// <summary>
    /// Relies on TrophiesSelector existing and on season being current. The ranking gets its rows
    /// before it fades in, so the previous season's rows do not show.
    /// </summary>
    protected override void OnBuildCompleted()
    {
        TrophiesSelector!.BuildSelector(season.Leaderboard, season.MyRank);
        TrophiesSelector.Toggle(true);
        ToggleTable(true).Forget();
        PrepareTutorial().Forget();
    }

    /// <summary>
    /// Build picks which other tours are kept but leaves them in the order they were added;
    /// SortOthers then puts them by trophies, so it must come second.
    /// </summary>
    private void InitializeSeasonData(int index)
    {
        seasonIndex = index;
        season = TrophiesSeason.Build(CareerHub.Settings, CareerHub.State, index);
        season.SortOthers();
    }

    private void BuildTable()
    {
        Fill(grandSlams, season.GrandSlams);
        Fill(masters, season.Masters);
        Fill(others, season.Others);
    }

    /// <summary>
    /// Goes through the cells, not the tours: six masters fill cells 0 to 5, and cells 6 and 7 are
    /// cleared with a null tour. Tours beyond the last cell are not shown. The TourWeeks lookup
    /// finds its key because Build records the week of each tour before listing it.
    /// </summary>
    private void Fill(List<TrophiesTourCell> cells, List<TourItem> tours)
    {
        for (var k = 0; k < cells.Count; k++)
        {
            var tour = k < tours.Count ? tours[k] : null;
            cells[k].SetData(tour, tour is null ? null : season.Season.tours.GetValueOrDefault(tour.uid), tour is null ? 0 : season.TourWeeks[tour.uid], season.IsActive);
        }
    }

    /// <summary>Shows another season in place; a choice made while the screen is still building waits for the build.</summary>
    private async Task OnSeasonSelected(int index)
    {
        // Nothing is stored on this return, so a choice made before the build ends, a repeat of
        // the shown season or an index outside the list has no effect.
        if (!built || index == seasonIndex || index < 0 || index >= CareerHub.State.seasons!.Count)
            return;
        // Raising the counter also stops a reveal still stepping through Wave, which would
        // otherwise go on showing cells during the change.
        var run = ++buildRun;
        // The cells and the ranking are hidden before the data is swapped, so the refill is not
        // seen.
        await ToggleTable(false);
        TrophiesSelector?.Toggle(false);
        InitializeSeasonData(index);
        BuildTable();
        if (run != buildRun || IsDestroyed)
            return;
        OnBuildCompleted();
    }

    private async Task ToggleTable(bool activate)
    {
        if (!activate)
        {
            foreach (var cell in grandSlams.Concat(masters).Concat(others))
                cell.Toggle(false).Forget();
            return;
        }

        // Taken at the start of the reveal and compared after each delay, the only points where
        // another season can be chosen in between.
        var run = buildRun;
        foreach (var step in Wave)
        {
            foreach (var (row, index) in step)
                (row == 'G' ? grandSlams : row == 'M' ? masters : others)[index].Toggle(true).Forget();
            await Delay.Milliseconds(CELL_DELAY);
            if (IsDestroyed || run != buildRun)
                return;
        }
    }

    /// <summary>
    /// The two text keys count differently: the title key uses the index from zero and the text key
    /// uses the index plus one, so row 1 pairs title 1 with text 2.
    /// </summary>
    private async Task ShowTooltip(int index)
    {
        var tooltip = await InstantiateUIElement(TooltipTemplate, tooltipParents[index], group: "UI-Tooltip");
        // It hangs from the info button leftwards, over the table.
        (tooltip.AnchorMin, tooltip.AnchorMax, tooltip.Pivot, tooltip.AnchoredPosition) = (Vector2.Zero, Vector2.Zero, Vector2.One, Vector2.Zero);
        tooltip.Layer = DrawLayer.Dialogs;
        // The rows' texts are those the onboarding reads out for them.
        tooltip.Activate("TooltipTitle" + CareerText.Number(index), "TROPHIES" + CareerText.Number(index + 1));
        CareerHub.Game.Audio.PlaySound(Velmora.Game.Shell.Audio.SoundType.Bubble);
    }

    /// <summary>Where each row's title stands below the table's top: the rows share its height one to two to two.</summary>
    private static readonly float[] TooltipHeights = [-64, -235, -561];

    private async Task PrepareTutorial()
    {
        if (tutorialPrepared || CareerHub.State.IsPassedOnboarding(OnboardingEnum.TROPHIES))
            return;
        // Set before the delay, so that a season change within the half second does not start a
        // second preparation.
        tutorialPrepared = true;
        await Delay.Seconds(0.5);
        if (IsDestroyed || TutorialManager.Self is not { } manager)
            return;
        // Object 0 is the whole table and objects 1 to 3 are its rows. They are registered before
        // the tutorial is started, so it can find them.
        manager.RegisterObject(0, ranksTable);
        for (var r = 0; r < rowObjects.Length; r++)
            manager.RegisterObject(r + 1, rowObjects[r]);
        TutorialManager.RegisterTutorial.Raise();
        manager.StartTutorial(OnboardingEnum.TROPHIES);
    }

    /// <summary>The tooltips of this screen show only a title and a text.</summary>
    private sealed class NoFigures : Velmora.Game.UI.Panels.ITooltipSource
    {
        /// <summary>
        /// The tooltip source has to supply these figures; fixed zeros and empty lists satisfy it
        /// without reading any game state.
        /// </summary>
        public int Condition => 0;

        public int MaxConditionRefill => 0;

        public int ConditionRefillValue => 0;

        public TimeSpan TimeToNextRefill => TimeSpan.Zero;

        public string OverallColor => "#FFFFFF";

        public IReadOnlyList<int> RacketTotals => [];

        public IReadOnlyList<int> ApparelTotals => [];
    }
}
