/*
 * Runs the lobby of one tour, from picking a round and booster to launching the match and settling
 * its result. Static hand-overs say which week, tour and finished round to open with; Initialize
 * resolves them and leaves tour null when it can't, which stops BuildScreen. Once the panels
 * exist, OnBuildCompleted books a waiting result before drawing, then OnRoundSelected fills the
 * panels and serves as the common redraw after joining and settling. While settling is set, its
 * round stays on show and no match can start. OnPlayRequested writes the round record from which a
 * played round is later drawn.
 */
using System.Numerics;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;
using Velmora.Game.Career.Common;
using Velmora.Game.Shell;
using Velmora.Game.Shell.Launch;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Career;
using Velmora.Game.State.Catalogue.Shop;
using Velmora.Game.State.Catalogue.Tasks;
using Velmora.Game.State.Records;
using Velmora.Game.State.Rules;
using Velmora.Game.UI.Bars;
using Velmora.Game.UI.Root;
using Velmora.Game.UI.Screens;
using Velmora.Game.UI.Tutorial;

namespace Velmora.Game.Career.Lobby;

/// <summary>
/// The lobby of one tour: its rounds, the actions for the round on show, the stats against the opponent and both cards. The
/// player joins here, picks a booster and plays; a finished match comes back here to be booked and paid.
/// </summary>
public sealed partial class MatchScreen : ScreenController
{
    /// <summary>
    /// Initialize pairs this tour with week 0 while the match onboarding is not passed, overriding
    /// whatever target was handed over.
    /// </summary>
    public const string FirstTourUid = "E4RzhIIKyr";
    public const float RoundsHeight = 176;
    public const float StatsHeight = 264;

    public static readonly UiTemplate<RoundPicker> RoundPickerTemplate = UiTemplate.Of<RoundPicker>();
    public static readonly UiTemplate<MatchActionsPanel> ActionsTemplate = UiTemplate.Of<MatchActionsPanel>();
    public static readonly UiTemplate<MatchStatsPanel> StatsTemplate = UiTemplate.Of<MatchStatsPanel>();
    public static readonly UiTemplate<PlayerPanel> PlayerTemplate = new("PlayerPanel", static () => new PlayerPanel(true));
    public static readonly UiTemplate<PlayerPanel> OpponentTemplate = new("OpponentPanel", static () => new PlayerPanel(false));

    /// <summary>
    /// Static, so a value set before a scene change can be read by the next screen instance. The
    /// properties below return refs, so assigning to one writes straight into its hand-over.
    /// </summary>
    private static readonly HandOver<int> targetWeekIndex = new(0);
    private static readonly HandOver<string?> targetTourUid = new(null);
    private static readonly HandOver<bool> matchWindowIsOpen = new(false);
    private static readonly HandOver<int> selectedBooster = new(0);
    private static readonly HandOver<int> matchCost = new(0);

    private readonly Widget rounds = new();
    private readonly Widget actions = new();
    private readonly Widget summary = new();
    private readonly Widget player = new();
    private readonly Widget opponent = new();
    /// <summary>
    /// Null after a failed Initialize; the build and the join, play and round handlers test it
    /// before doing anything.
    /// </summary>
    private TourItem? tour;
    private DataFormula.TourState? tourState;
    private List<TourRound> roundList = [];
    private List<BoosterItem> availableBoosters = [];
    /// <summary>
    /// Index of the round on show, -1 until the first one is drawn. It tells OnRoundSelected which
    /// cell to unmark.
    /// </summary>
    private int lastRoundIndex = -1;
    private TourRound? activeRound;
    /// <summary>
    /// Built for rounds not yet played and kept when a played one is shown. On play this same
    /// object becomes the round record's playerState.
    /// </summary>
    private DataFormula.CharacterState? activePlayer;
    private DataFormula.CharacterState? activeOpponent;
    private BoosterItem? activeBooster;
    /// <summary>
    /// Stock of the active booster as read when it was selected; spending one in OnPlayRequested
    /// lowers the saved count, not this copy.
    /// </summary>
    private int activeBoosterCount;
    private int activeCost;
    /// <summary>
    /// Set when a match starts, or when a first match sends the player to the home screen. Nothing
    /// in this class clears it, so play stays blocked for the life of the screen.
    /// </summary>
    private bool launched;

    public MatchScreen()
        : base(SceneEnum.MATCH)
    {
        // The round strip takes the top 176 units, with columns of 24%, 52% and 24% below it. In
        // the middle one the stats run from 176 + 24 = 200 to 200 + 264 = 464 below the top, and
        // the actions start at 176 + 48 + 264 = 488, which leaves the same gap of 24. A change to
        // either height constant moves all of these together.
        var area = Add(new Widget());
        area.Span(Vector2.Zero, Vector2.One, new Vector2(40, BottomBar.Height + 24), new Vector2(-40, -TopBar.Height - 24));
        area.Add(rounds).Span(new Vector2(0, 1), Vector2.One, new Vector2(0, -RoundsHeight), Vector2.Zero);
        area.Add(player).Span(Vector2.Zero, new Vector2(0.24f, 1), Vector2.Zero, new Vector2(0, -RoundsHeight - 24));
        area.Add(summary).Span(new Vector2(0.24f, 1), new Vector2(0.76f, 1), new Vector2(24, -RoundsHeight - 24 - StatsHeight), new Vector2(-24, -RoundsHeight - 24));
        area.Add(actions).Span(new Vector2(0.24f, 0), new Vector2(0.76f, 1), new Vector2(24, 0), new Vector2(-24, -RoundsHeight - 48 - StatsHeight));
        area.Add(opponent).Span(new Vector2(0.76f, 0), Vector2.One, Vector2.Zero, new Vector2(0, -RoundsHeight - 24));
    }

    public static ref int TargetWeekIndex => ref targetWeekIndex.Value;

    public static ref string? TargetTourUid => ref targetTourUid.Value;

    /// <summary>A finished career match waiting to be booked; the hub writes it when the match ends.</summary>
    public static ref MatchResult? TargetResult => ref ReturnTargets.MatchTargetResult;

    /// <summary>
    /// Index into the tour's rounds of the finished match, or -1 when none waits; CompleteMatch
    /// books nothing for an index outside the list.
    /// </summary>
    public static ref int TargetRoundIndex => ref ReturnTargets.MatchTargetRoundIndex;

    /// <summary>
    /// A won round is paid into the top bar only if this equals TargetRoundIndex when CompleteMatch
    /// reads it; otherwise the win is settled as one without pay.
    /// </summary>
    public static ref int RewardableRoundIndex => ref ReturnTargets.MatchRewardableRoundIndex;

    /// <summary>While set, the career tab opens the lobby rather than the calendar.</summary>
    public static ref bool MatchWindowIsOpen => ref matchWindowIsOpen.Value;

    public static ref int SelectedBooster => ref selectedBooster.Value;

    /// <summary>
    /// Set from activeCost when play is pressed and handed to the booking when the match comes
    /// back, since the instance fields do not outlive the screen.
    /// </summary>
    public static ref int MatchCost => ref matchCost.Value;

    public RoundPicker? RoundPicker { get; private set; }

    public MatchActionsPanel? MatchActionsPanel { get; private set; }

    public MatchStatsPanel? MatchStatsPanel { get; private set; }

    public PlayerPanel? PlayerPanel { get; private set; }

    public PlayerPanel? OpponentPanel { get; private set; }

    public TourItem? Tour => tour;

    public int ShownRoundIndex => lastRoundIndex;

    /// <summary>
    /// Empties the result and both round indices but leaves the week, tour and cost alone. Code
    /// that still needs TargetRoundIndex must read it first, as OnResolveLootbag does.
    /// </summary>
    public static void CleanUp()
    {
        TargetResult = null;
        TargetRoundIndex = -1;
        RewardableRoundIndex = -1;
    }

    protected override void Initialize()
    {
        lastRoundIndex = -1;
        // Must come before the stats panel is built, because its sign labels take StatSigns.Sheet
        // as they are constructed.
        StatSigns.Register();
        var state = CareerHub.State;
        if (!state.IsPassedOnboarding(OnboardingEnum.MATCH))
            (TargetWeekIndex, TargetTourUid) = (0, FirstTourUid);
        tour = CareerHub.Settings.GetTour(TargetWeekIndex, TargetTourUid ?? "");
        if (tour is null)
        {
            CareerHub.Game.ReportException(new InvalidOperationException("MatchScreen opened without valid TargetWeekIndex or TargetTourUid definition"), false, true);
            return;
        }

        tourState = state.GetActiveSeasonTour(tour.uid);
        if (tourState is null)
        {
            CareerHub.Game.ReportException(new InvalidOperationException("State of the Tour with uid(" + tour.uid + ") cannot be found"), false, true);
            // Clearing tour makes this failure look like an unknown tour to the rest of the class,
            // so BuildScreen stops on the same test.
            tour = null;
            return;
        }

        tour.SetRewardIndex(tourState.rewardIndex);
        tour.SetPlaceIndex(tourState.placeIndex);
        roundList = tour.GetRounds();
        var owned = state.boosters ?? [];
        // Ownership goes by key, not by count: a booster spent down to 0 keeps its key and stays
        // in the list, while BoosterInUse keeps it from adding stats.
        availableBoosters = [.. CareerHub.Settings.GetBoosters(true).Where(booster => owned.ContainsKey(booster.uid))];
        // Becomes -1 when the saved booster is not among the owned ones.
        SelectedBooster = availableBoosters.FindIndex(booster => booster.uid == state.activeBooster);

        Listen(RoundCell.RoundSelected, OnRoundSelected);
        Listen(MatchActionsPanel.BoosterSelected, OnBoosterSelected);
        Listen(MatchActionsPanel.JoinRequested, OnJoinRequested);
        Listen(MatchActionsPanel.PlayRequested, OnPlayRequested);
        Listen(TutorialManager.UpdateTutorialStep, UpdateOnboardingUI);
        // Locks the bottom bar when a scene is activated before the match onboarding is passed, so
        // the player can't leave the guided steps through it.
        Listen(SceneController.SceneActivated, _ =>
        {
            if (!CareerHub.State.IsPassedOnboarding(OnboardingEnum.MATCH))
                BottomBar.Interactable = false;
        });
    }

    protected override void OnDestroyed()
    {
        // A settlement can still be running here: CompleteRound goes on past its awaits after the
        // screen is destroyed and skips just the work on widgets.
        RoundSettlement.ScreenGone();
        base.OnDestroyed();
    }

    protected override async Task BuildScreen()
    {
        if (tour is null)
            return;
        View.ResolvePersistentBars(true, true);
        // Started without awaiting it, so that the wait below covers the panels. The 5 matches the
        // five templates in Instantiate and has to change along with them.
        Instantiate().Forget();
        await WaitForTemplates(5);
        if (IsDestroyed)
            return;
        InvokeBuildCompleted();
        StartTutorial().Forget();
    }

    protected override void OnBuildCompleted()
    {
        // Booking comes first because it sets settling, which decides the round drawn below and
        // how it is drawn. If CompleteMatch rejects the result, settling stays null and the active
        // round is shown as usual.
        if (TargetResult is not null)
            CompleteMatch();
        MatchActionsPanel!.InitializeBoosterSelector(availableBoosters, SelectedBooster);
        // The cells must be filled before OnRoundSelected, which marks them by index.
        RoundPicker!.SetData(tour!, roundList);
        OnRoundSelected(settling is not null ? settling.RoundIndex : CareerHub.State.activeRound);
        // Started after the finished round is drawn; it then pays and moves on in its own time
        // while the panels appear.
        if (settling is not null)
            CompleteRound().Forget();
        ActivatePanels().Forget();
    }

    private async Task Instantiate()
    {
        // A panel that already exists is kept, so a repeated call does not build a second one.
        RoundPicker ??= await InstantiateUIElement(RoundPickerTemplate, rounds);
        MatchActionsPanel ??= await InstantiateUIElement(ActionsTemplate, actions);
        MatchStatsPanel ??= await InstantiateUIElement(StatsTemplate, summary);
        PlayerPanel ??= await InstantiateUIElement(PlayerTemplate, player);
        OpponentPanel ??= await InstantiateUIElement(OpponentTemplate, opponent);
        foreach (var part in new Widget[] { RoundPicker, MatchActionsPanel, MatchStatsPanel, PlayerPanel, OpponentPanel })
            part.Stretch();
    }

    private async Task ActivatePanels()
    {
        // Panels appear in three steps, at about 0, 100 and 200 ms. The screen may be destroyed
        // during either wait, hence the test after each.
        RoundPicker!.Toggle(true);
        MatchActionsPanel!.Toggle(true);
        await Delay.Milliseconds(100);
        if (IsDestroyed)
            return;
        MatchStatsPanel!.Toggle(true);
        await Delay.Milliseconds(100);
        if (IsDestroyed)
            return;
        PlayerPanel!.Toggle(true);
        OpponentPanel!.Toggle(true);
    }

    /// <summary>Shows one round; while a result waits, only its round.</summary>
    private void OnRoundSelected(int roundIndex)
    {
        if (tour is null || tourState is null || roundIndex < 0 || roundIndex >= roundList.Count)
            return;
        // Holds the view on the round being settled. OnResolveLootbag clears settling before it
        // calls this method for the next round.
        if (settling is not null && roundIndex != settling.RoundIndex)
            return;
        var picker = RoundPicker!;
        // Choosing the round already on show skips the marks but still redraws the data, which
        // joining and settling rely on.
        if (roundIndex != lastRoundIndex)
        {
            if (lastRoundIndex >= 0)
                picker.MarkCellSelected(lastRoundIndex, false);
            lastRoundIndex = roundIndex;
            picker.MarkCellSelected(roundIndex, true);
        }

        var state = CareerHub.State;
        var settings = CareerHub.Settings;
        activeRound = picker.SetActiveRound(roundList[roundIndex]);
        var record = tourState.GetRoundState(roundIndex);
        var finishedIndex = settling?.RoundIndex ?? -1;
        var joined = !string.IsNullOrWhiteSpace(state.activeTour) && state.activeTour == tour.uid;
        // With activeRound 2, rounds 0 and 1 count as played, 2 is current and 3 is still to come.
        // A round being settled counts as played and not as current, even if activeRound still
        // points at it.
        var played = roundIndex == finishedIndex || state.activeRound > roundIndex;
        var current = roundIndex != finishedIndex && roundIndex == state.activeRound;
        if (current && joined)
            picker.MarkCellCurrent(roundIndex, true);
        if (roundIndex == finishedIndex)
            picker.MarkCellDone(roundIndex, true);

        // An opponent is shown for the active round and earlier ones, provided the record holds
        // one; later rounds get the placeholder even if it does.
        if (state.activeRound < roundIndex || record?.opponentState is null)
        {
            activeOpponent = null;
            OpponentPanel!.SetPlaceholder();
        }
        else
        {
            activeOpponent = CareerHub.Center.BuildOpponentState(record.opponentState);
            CharacterPortraits.Current.UpdateOpponentModel(activeOpponent.rightHanded);
            // A played round compares the opponent with the overall the player had in that match,
            // not with today's. The two -1 values stand where other calls pass wins and losses.
            var otherOverall = played && record.playerState is not null ? record.playerState.overall : state.GetOverall(settings);
            OpponentPanel!.SetData(activeOpponent, otherOverall, -1, -1);
        }

        var season = state.GetActiveSeason();
        if (played && record?.playerState is { } playedAs && joined)
        {
            var uid = activeOpponent?.uid ?? "";
            var (wins, losses) = (season.GetWins(uid), season.GetLosses(uid));
            var opponentOverall = activeOpponent?.overall ?? 0;
            // Takes this round's own result back out of the season totals, giving the standing
            // before the match. With 3 wins and 1 loss, a won round passes 2 and 1, a lost one 3
            // and 0. Equal scores take the loss branch.
            if (record.playerScore > record.opponentScore)
            {
                PlayerPanel!.SetData(playedAs, opponentOverall, wins - 1, losses);
            }
            else
            {
                PlayerPanel!.SetData(playedAs, opponentOverall, wins, losses - 1);
                // Showing a round that was not won also makes the career tab open the calendar
                // again.
                MatchWindowIsOpen = false;
            }

            // The booster comes from the record, not from the current choice; when it is no longer
            // in the list, no mark is shown.
            var booster = availableBoosters.Find(item => item.uid == record.boosterUid);
            UpdateOverallRelatedData(playedAs.stats ?? new StatsState(), activeOpponent, booster, record.coachBonuses, true);
        }
        else
        {
            activePlayer = BuildActivePlayer();
            if (current && activeOpponent is not null)
            {
                var uid = activeOpponent.uid ?? "";
                PlayerPanel!.SetData(activePlayer, activeOpponent.overall, season.GetWins(uid), season.GetLosses(uid));
            }
            else
            {
                PlayerPanel!.SetData(activePlayer, state.GetOverall(settings), -1, -1);
            }

            UpdateOverallRelatedData(activePlayer.stats!, activeOpponent, activeBooster, state.GetActiveCoachStatsSummary(settings), false);
        }

        activeCost = tour.costEntry;
        // The comparison with matches - 1 tells the panel that the tour has reached its last
        // round: with 5 matches it holds from activeRound 4.
        MatchActionsPanel!.SetData(tour, record, activeRound, activeCost, joined, played, state.activeRound >= tour.matches - 1, roundIndex == finishedIndex);
    }

    /// <summary>
    /// Takes a snapshot of the player's saved state, with the booster's stats included if one is in
    /// use. The loadout lists are copied because this object ends up in the round record, where
    /// later edits to the active loadout must not reach it. Without a season entry for the player,
    /// the aces, wins, losses and shift are 0.
    /// </summary>
    private DataFormula.CharacterState BuildActivePlayer()
    {
        var state = CareerHub.State;
        var settings = CareerHub.Settings;
        var own = state.GetActiveSeason().GetBotPlayer();
        var stats = state.GetActiveStats(settings, BoosterInUse ? activeBooster!.stats : null);
        return new DataFormula.CharacterState
        {
            uid = "",
            name = state.name,
            surname = state.surname,
            country = state.country,
            rightHanded = state.rightHanded,
            rank = state.rank,
            trophies = state.trophies,
            overall = state.GetOverall(settings),
            stats = stats,
            loadout = state.activeLoadout is null ? null : [.. state.activeLoadout.Select(static list => new List<string>(list))],
            aces = own?.aces ?? 0,
            wins = own?.wins ?? 0,
            losses = own?.losses ?? 0,
            shift = own?.GetShift() ?? 0,
        };
    }

    /// <summary>
    /// A booster counts when one is chosen and in stock; at a count of 0 it adds no stats, shows no
    /// mark and is not spent.
    /// </summary>
    private bool BoosterInUse => activeBooster is not null && activeBoosterCount > 0;

    /// <summary>
    /// Played rounds pass true for dontUpdateOverallBonus: the recorded booster is marked whatever
    /// the stock, the overalls already set on the panels stay, and the top bar bonus goes to 0.
    /// Otherwise the booster must be in use, and both panels get fresh totals, own figure first.
    /// </summary>
    private void UpdateOverallRelatedData(StatsState playerStats, DataFormula.CharacterState? opponentState, BoosterItem? booster, IReadOnlyList<bool>? coachBonuses, bool dontUpdateOverallBonus)
    {
        var shown = booster is not null && (dontUpdateOverallBonus || BoosterInUse) ? booster : null;
        MatchStatsPanel!.UpdateTable(playerStats, opponentState, shown, coachBonuses);
        var total = playerStats.GetTotal();
        if (!dontUpdateOverallBonus)
        {
            if (opponentState?.stats is { } theirs)
            {
                PlayerPanel!.SetOverall(total, theirs.GetTotal());
                OpponentPanel!.SetOverall(theirs.GetTotal(), total);
            }
            else
            {
                // With no opponent stats to compare against, the player's total is set against
                // itself.
                PlayerPanel!.SetOverall(total, total);
            }
        }

        CareerHub.Center.UpdateTopBarData(TopBarType.OVERALL_BONUS, !dontUpdateOverallBonus && shown is not null ? total : 0, true);
    }

    private void OnBoosterSelected(string boosterUid)
    {
        var state = CareerHub.State;
        var settings = CareerHub.Settings;
        activeBooster = settings.GetBooster(boosterUid);
        // No booster, no booster list and no entry for this one all give a count of 0.
        activeBoosterCount = activeBooster is null ? 0 : state.boosters?.GetValueOrDefault(activeBooster.uid) ?? 0;
        state.activeBooster = activeBooster?.uid ?? settings.GetEmptyBooster().uid;
        // Null until an unplayed round has been drawn. Later the same object is updated in place,
        // so a match started next records the stats of the new choice.
        if (activePlayer is not null)
        {
            activePlayer.stats = state.GetActiveStats(settings, BoosterInUse ? activeBooster!.stats : null);
            activePlayer.overall = activePlayer.stats.GetTotal();
            UpdateOverallRelatedData(activePlayer.stats, activeOpponent, BoosterInUse ? activeBooster : null, state.GetActiveCoachStatsSummary(settings), false);
        }

        // Choices made during the tutorial change the state in memory but are not saved from here;
        // joining and playing follow the same rule.
        if (!TutorialManager.TutorialActive)
            CareerHub.Save();
    }

    private void OnJoinRequested()
    {
        // A player can be in one tour at a time, so any active tour, this one included, blocks
        // joining.
        if (tour is null || tourState is null || !string.IsNullOrWhiteSpace(CareerHub.State.activeTour))
            return;
        var state = CareerHub.State;
        state.activeTour = tour.uid;
        state.activeRound = 0;
        tourState.joined = true;
        CareerHub.Game.Data.ReportTaskV2(TutorialManager.TutorialActive, TaskCategoryType.Action, DailyTask.ActionType.Enter, DailyTask.ObjectiveType.Tour, 1, RarityEnum.NONE, tour.type);
        if (!TutorialManager.TutorialActive)
            CareerHub.Save();
        // Redraws from the first round, now with joined true, so its cell can be marked as
        // current.
        OnRoundSelected(0);
    }

    /// <summary>Starts the match of the current round once; a second press, or any press for another round, does nothing.</summary>
    private void OnPlayRequested()
    {
        var state = CareerHub.State;
        // The round on show must be the active one of the joined tour, with its opponent known. A
        // settlement still pending also blocks play, so a new match can't overtake the booking of
        // the last.
        if (launched || settling is not null || tour is null || tourState is null || activeRound is null || activeOpponent is null
            || activeRound.index != state.activeRound || state.activeTour != tour.uid || activePlayer is null || RoundSettlement.Pending)
            return;
        launched = true;
        BottomBar.Interactable = false;
        var settings = CareerHub.Settings;
        MatchCost = activeCost;
        state.activeBooster = activeBooster?.uid ?? settings.GetEmptyBooster().uid;
        var inUse = BoosterInUse;
        if (inUse && state.boosters is { } owned)
        {
            // Spends one, for example 3 down to 2. The key stays even at 0.
            owned[activeBooster!.uid] = owned[activeBooster.uid] - 1;
            state.newBoosters?.Remove(activeBooster.uid);
        }

        // The record exists here because activeOpponent is built from one. It is filled before the
        // save and the launch, so the returning screen can show the stats, booster and coach gains
        // the match was played with.
        var record = tourState.GetRoundState(activeRound.index)!;
        record.playerState = activePlayer;
        record.opponentState = activeOpponent;
        record.boosterUid = inUse ? activeBooster!.uid : null;
        record.coachBonuses = [.. state.GetActiveCoachStatsSummary(settings)];
        CareerHub.Game.BuildNewGame(activeOpponent, TargetWeekIndex, tour, activeRound.index);
        if (!TutorialManager.TutorialActive)
            CareerHub.Save();
        CareerHub.Game.LoadGame();
    }

    private async Task StartTutorial()
    {
        if (CareerHub.State.IsPassedOnboarding(OnboardingEnum.MATCH))
            return;
        await Delay.Milliseconds(100);
        if (IsDestroyed || TutorialManager.Self is not { } manager)
            return;
        // Step 0 points at the round strip and steps 1 to 4 at the actions, so both panels must
        // exist by now; BuildScreen starts this after waiting for them.
        manager.RegisterObject(0, rounds, RoundPicker!.Blinker);
        foreach (var step in new[] { 1, 2, 3, 4 })
            manager.RegisterObject(step, actions, MatchActionsPanel!.Blinker);
        manager.StartTutorial(OnboardingEnum.MATCH);
    }

    private void UpdateOnboardingUI()
    {
        if (TutorialManager.Self is not { TutorialState: OnboardingEnum.MATCH } manager || RoundPicker is null || MatchActionsPanel is null)
            return;
        // Each highlight is switched off by the step after it, so the steps have to run in order.
        // A step without a case, such as 4, changes nothing here.
        switch (manager.ActiveStep)
        {
            case 0:
                RoundPicker.HighlightHeader(true);
                break;
            case 1:
                RoundPicker.HighlightHeader(false);
                MatchActionsPanel.HighlightHeader(true);
                break;
            case 2:
                MatchActionsPanel.HighlightHeader(false);
                manager.DisplayHandIndicator(MatchActionsPanel.JoinButton, Vector2.Zero);
                break;
            case 3:
                manager.DisplayHandIndicator(MatchActionsPanel.PlayButton, Vector2.Zero);
                break;
        }
    }
}
