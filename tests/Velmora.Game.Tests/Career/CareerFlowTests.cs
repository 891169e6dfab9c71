/*
 * Plays the career loop through its screens: the calendar opens a tour, the lobby joins it and
 * starts a match, the result is settled, and the calendar finishes the week. CareerRig runs the
 * game, and most match tests go through JoinFirstTourAndPlay, which ends with the lobby that
 * received the result. From there a test steps the driver and reads the saved state and the locks
 * on the bars. Target week, target tour and LobbyDialogs.Current are static, so they must be set
 * before the lobby needs them. Tests given a folder start a second rig on it to see what was
 * really saved.
 */
using Velmora.Game.Career.Calendar;
using Velmora.Game.Career.Lobby;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Catalogue;

namespace Velmora.Game.Tests.Career;

public sealed class CareerFlowTests
{
    /// <summary>
    /// Takes the player's own route into the lobby by the calendar's Join button, where the other
    /// tests set the target week and tour directly.
    /// </summary>
    [Fact]
    public void JoiningATourFromTheCalendarAndPlayingLeadsToTheLoadingScreenWithTheMatchBuilt()
    {
        using var game = new CareerRig();
        game.Start();
        var calendar = game.Screen<CareerScreen>();
        // Cells are looked up by week index, not by position, because the active cells can include
        // entries that are not weeks.
        var first = calendar.WeekSelector!.GetActiveCells().First(cell => cell.WeekIndex == 0).Tours[0];
        Assert.True(first.ButtonJoin.Active);

        // A prize on offer is titled as one, with Join in this week and without in a later one.
        var later = calendar.WeekSelector.GetActiveCells().First(cell => cell.WeekIndex == 1).Tours[0];
        // The week 1 tour cannot be joined yet, but its prize carries the same title.
        Assert.Equal(("Prize:", "Prize:"), (first.PrizeTitle, later.PrizeTitle));

        game.Driver.Click(first.ButtonJoin);
        game.Driver.RunUntil(() => game.Current == SceneEnum.MATCH);
        game.Driver.Run(2);
        var lobby = game.Screen<MatchScreen>();
        Assert.True(lobby.MatchActionsPanel!.ShowsJoin);

        game.Driver.Click(lobby.MatchActionsPanel.JoinButton);
        Assert.Equal(MatchScreen.FirstTourUid, game.State.activeTour);
        // The panel changes from Join to Play on the click itself; the driver is not run in
        // between.
        Assert.True(lobby.MatchActionsPanel.ShowsPlay);
        game.Driver.Run(1);

        // A later round has no opponent yet; back on the current round, the opponent is known.
        game.Driver.Click(lobby.RoundPicker!.Cells[1]);
        Assert.True(lobby.OpponentPanel!.IsPlaceholder);
        // With no opponent there is nothing to compare, so the stat rows must not show a sign for
        // one.
        Assert.All(lobby.MatchStatsPanel!.Rows, row => Assert.False(row.OpponentSignShown));
        game.Driver.Click(lobby.RoundPicker.Cells[0]);
        Assert.False(lobby.OpponentPanel.IsPlaceholder);
        game.Driver.Click(lobby.MatchActionsPanel.PlayButton);
        // A scene missing from the dictionary reads as false, so the wait simply continues until
        // the loading scene is reported as loaded.
        game.Driver.RunUntil(() => game.Hub.Scene.LoadedScenes.GetValueOrDefault(SceneEnum.LOADING));

        var config = game.Hub.Cache.Center.GameConfig!;
        // The configuration must name where to return and which tour and round the result belongs
        // to, since settling it later depends on them.
        Assert.Equal((SceneEnum.MATCH, MatchScreen.FirstTourUid, 0), (config.returnScene, config.tourUid, config.activeRound));
        Assert.NotNull(game.State.GetActiveTour()!.rounds[0].opponentState);
    }

    [Fact]
    public void TheBoosterChosenOnTheCarouselIsSpentOnceAtPlayAndOneWithNoneLeftBoostsNothing()
    {
        using var game = new CareerRig();
        game.Start();
        var boosters = game.Hub.MasterSettings.GetBoosters(false);
        var (water, banana) = (boosters[0], boosters[1]);
        // Water is the active booster with none left, and banana has two and is marked as new, so
        // one run covers both the empty and the usable case.
        game.State.boosters![water.uid] = 0;
        game.State.boosters[banana.uid] = 2;
        (game.State.newBoosters ??= []).Add(banana.uid);
        game.State.activeBooster = water.uid;
        // The lobby opens on whatever week and tour these static fields name, so they are set
        // before the scene is opened.
        MatchScreen.TargetWeekIndex = 0;
        MatchScreen.TargetTourUid = MatchScreen.FirstTourUid;
        game.Open(SceneEnum.MATCH);
        var lobby = game.Screen<MatchScreen>();
        game.Driver.Click(lobby.MatchActionsPanel!.JoinButton);
        game.Driver.Run(1);

        // A booster that has run out may stay selected on the carousel, but no stat row may show a
        // gain from it.
        Assert.Equal(water, lobby.MatchActionsPanel.ActiveBooster);
        Assert.DoesNotContain(lobby.MatchStatsPanel!.Rows, row => row.BoosterShown);
        game.Driver.Click(lobby.MatchActionsPanel.ForwardButton);
        game.Driver.Click(lobby.MatchActionsPanel.ForwardButton);
        game.Driver.Run(1);
        Assert.Equal(banana, lobby.MatchActionsPanel.ActiveBooster);
        // Browsing the carousel already stores the choice, before Play is pressed.
        Assert.Equal(banana.uid, game.State.activeBooster);
        Assert.Contains(lobby.MatchStatsPanel.Rows, row => row.BoosterShown);

        game.Driver.Click(lobby.MatchActionsPanel.PlayButton);
        game.Driver.RunUntil(() => game.Hub.Scene.LoadedScenes.GetValueOrDefault(SceneEnum.LOADING));
        // Play takes one of the two, clears the new mark and writes the booster into the round, so
        // the match can tell what was used.
        Assert.Equal(1, game.State.boosters[banana.uid]);
        Assert.DoesNotContain(banana.uid, game.State.newBoosters);
        Assert.Equal(banana.uid, game.State.GetActiveTour()!.rounds[0].boosterUid);
    }

    [Fact]
    public void AWonRoundIsBookedAndPaidOnceAndTheLobbyMovesOnToTheNextRound()
    {
        using var game = new CareerRig();
        game.Start();

        // The match reached the next rating mark: the lobby asks the store for its prompt once.
        game.Hub.showRateUs = true;
        // Comes back with the result booked into the lobby but its payment still running.
        var lobby = JoinFirstTourAndPlay(game, won: true);
        Assert.False(game.Hub.showRateUs);
        Assert.Single(game.Driver.Log.Lines, line => line.Contains("asked for a rating", StringComparison.Ordinal));
        // Read after the match but before the payment, so the differences checked below are
        // exactly one round's reward.
        var before = (game.State.trophies, game.State.coins, game.State.gems);
        var round = game.Hub.MasterSettings.GetTour(0, MatchScreen.FirstTourUid)!.GetRounds()[0];

        // The lobby has already taken the result and cleared the static field, which keeps a later
        // visit from settling it again.
        Assert.Null(MatchScreen.TargetResult);
        Assert.True(lobby.IsSettling);
        Assert.False(Velmora.Game.UI.Bars.BottomBar.Interactable);

        // The finished round shows what it pays while it is paid, and its emptied line once it is.
        var cell = lobby.RoundPicker!.Cells[0];
        // The leading > ties the search to the start of the number, so a reward of 50 is not found
        // inside >150.
        var coins = ">" + Velmora.Game.Shell.Formatting.ViewHelper.FormatNumber(round.coins);
        Assert.Contains(coins, cell.RewardText, StringComparison.Ordinal);
        game.Driver.Run(3);
        Assert.DoesNotContain(coins, cell.RewardText, StringComparison.Ordinal);

        Assert.False(lobby.IsSettling);
        // Each currency must rise by exactly the round's amount: less means an unpaid reward, more
        // a double payment.
        Assert.Equal((before.trophies + round.trophies, before.coins + round.coins, before.gems + round.gems),
            (game.State.trophies, game.State.coins, game.State.gems));
        Assert.Equal(1, game.State.activeRound);
        Assert.Equal(1, lobby.ShownRoundIndex);
        Assert.True(Velmora.Game.UI.Bars.BottomBar.Interactable);
        var record = game.State.GetActiveTour()!;
        // The tour's record keeps the index of the round just won, 0, while activeRound has
        // already moved on to 1.
        Assert.Equal((round.trophies, 0), (record.trophies, record.round));

        // Coming back to the lobby books nothing again.
        game.Open(SceneEnum.CAREER);
        game.Open(SceneEnum.MATCH);
        Assert.Equal(round.trophies, game.State.GetActiveTour()!.trophies);
        Assert.Equal(before.trophies + round.trophies, game.State.trophies);
    }

    [Fact]
    public void AWholeTourWonThroughTheLobbyIsPaidAndSavedWithTheWeeksFinish()
    {
        using var folder = new Velmora.Game.Tests.Shell.Fixtures.TempFolder();
        var tour = default(Velmora.Game.State.Catalogue.Career.TourItem);
        int trophies, coins;
        // The first game is disposed at the end of this block, so the second reads only what
        // reached the folder.
        using (var game = new CareerRig(folder))
        {
            game.Start();
            tour = game.Hub.MasterSettings.GetTour(0, MatchScreen.FirstTourUid)!;
            (trophies, coins) = (game.State.trophies, game.State.coins);
            // Every round reopens the lobby, and the round index is passed on so the result handed
            // back belongs to the match just played.
            for (var round = 0; round < tour.matches; round++)
            {
                var lobby = JoinFirstTourAndPlay(game, won: true, round: round);
                // After the last round the lobby gives way to the calendar, so a destroyed lobby
                // counts as finished too.
                game.Driver.RunUntil(() => !lobby.IsSettling || lobby.IsDestroyed, 5);
            }

            game.Driver.RunUntil(() => game.Current == SceneEnum.CAREER && game.Screen<CareerScreen>().IsBuilt, 5);
            game.Driver.Run(2);
            Assert.False(RoundSettlement.Pending);
            Assert.True(Velmora.Game.UI.Bars.BottomBar.Interactable);
        }

        // What the next start reads: the tour whole, its trophies matching its rounds, and the week moved on.
        using var again = new CareerRig(folder);
        again.Driver.RunUntil(() => again.Hub.Data.InitDone, 60);
        var rounds = tour!.GetRounds();
        // The finished tour is read from the season's list by its id, because it is no longer the
        // active one.
        var record = again.State.GetActiveSeason().tours[MatchScreen.FirstTourUid];
        // Rounds count from 0, so a tour of two matches ends with its record at round 1.
        Assert.Equal((tour.GetTrophies(), tour.matches - 1), (record.trophies, record.round));
        // The starting balance was taken before the first match, so the sum over the rounds must
        // account for the whole gain.
        Assert.Equal(trophies + rounds.Sum(round => round.trophies), again.State.trophies);
        Assert.Equal(coins + rounds.Sum(round => round.coins), again.State.coins);
        Assert.Equal(1, again.State.GetActiveWeekIndex(again.Hub.MasterSettings));
        // The entry GetBotPlayer returns counts the player's own results here: two won matches
        // give two wins.
        Assert.Equal(2, again.State.GetActiveSeason().GetBotPlayer()!.wins);
        // Counts the slots that hold a bag; an empty or null id means a free slot.
        Assert.Equal(2, again.State.lootbagSlots!.Count(slot => !string.IsNullOrEmpty(slot.lootbagUid)));
    }

    [Fact]
    public void ALostRoundEndsTheTourAndTheCalendarFinishesTheWeek()
    {
        using var game = new CareerRig();
        game.Start();
        JoinFirstTourAndPlay(game, won: false);
        var trophies = game.State.trophies;
        game.Driver.RunUntil(() => game.Current == SceneEnum.CAREER && game.Screen<CareerScreen>().IsBuilt);

        // Until the week is finished its tours cannot be opened.
        Assert.True(CareerScreen.WeekFinishPending);
        // OpenTour is called directly, so it is the method itself that has to refuse and not just
        // its button.
        game.Screen<CareerScreen>().WeekSelector!.GetActiveCells().First(cell => cell.WeekIndex == 0).Tours[0].OpenTour();
        game.Driver.Run(3);
        Assert.Equal(SceneEnum.CAREER, game.Current);

        Assert.Equal(1, game.State.GetActiveWeekIndex(game.Hub.MasterSettings));
        // The defeat closes the tour, so no active tour may be left behind for the following week.
        Assert.Null(game.State.activeTour);
        // The lost round pays nothing: trophies stay where they were when the match was handed
        // back.
        Assert.Equal(trophies, game.State.trophies);
        Assert.True(Velmora.Game.UI.Bars.BottomBar.Interactable);
        var season = game.State.GetActiveSeason();
        Assert.Equal(1, season.GetBotPlayer()!.losses);
    }

    [Fact]
    public void WhileAWonRoundIsPaidNeitherTabNorBackNorTopBarLeadsAway()
    {
        using var game = new CareerRig();
        game.Start();
        var lobby = JoinFirstTourAndPlay(game, won: true);
        var bar = game.Driver.Find<Velmora.Game.UI.Bars.BottomBar>();
        var topBar = game.Driver.Find<Velmora.Game.UI.Bars.TopBar>();
        var trophies = game.State.trophies;
        var round = game.Hub.MasterSettings.GetTour(0, MatchScreen.FirstTourUid)!.GetRounds()[0];
        // A drag that starts and ends on the same point is a press and release at the widget's
        // centre, sent by position like a real touch.
        void Tap(Velmora.Engine.Widgets.Widget widget)
        {
            var point = game.Driver.CentreOf(widget);
            game.Driver.Drag(point, point, 0);
        }

        // The waits add up, so the taps land after about 0.1, 0.7 and 1.3, each time with the
        // payment still running.
        foreach (var wait in new[] { 0.1, 0.6, 0.6 })
        {
            game.Driver.Run(wait);
            Assert.True(lobby.IsSettling);
            Tap(bar.Tabs[Velmora.Game.UI.Bars.BottomBar.GetTabIndex(SceneEnum.SHOP)]);
            Tap(lobby.RoundPicker!.BackButton);
            Tap(topBar.Settings);
        }

        game.Driver.Run(3);
        // Checked only after the payment is over, so a tap that was stored and carried out late
        // would show up as well.
        Assert.Equal(SceneEnum.MATCH, game.Current);
        Assert.False(Velmora.Game.UI.Dialogs.ModalController.ModalActive);
        Assert.False(lobby.IsSettling);
        Assert.Equal(trophies + round.trophies, game.State.trophies);
    }

    [Fact]
    public void ARestartWhileARoundIsPaidGivesTheTopBarBack()
    {
        using var game = new CareerRig();
        game.Start();
        var lobby = JoinFirstTourAndPlay(game, won: true);
        var topBar = game.Driver.Find<Velmora.Game.UI.Bars.TopBar>();
        // Stops partway through the payment, while the top bar is still locked.
        game.Driver.Run(0.3);
        Assert.False(topBar.AcceptsInput);

        game.Hub.Restart();
        game.Driver.RunUntil(() => lobby.IsDestroyed, 10);
        game.Driver.Run(1);
        // The restart destroys the lobby that took the lock, so the lock has to be released
        // without the payment reaching its normal end.
        Assert.False(RoundSettlement.Pending);
        Assert.True(topBar.AcceptsInput);
    }

    [Fact]
    public void AfterALostRoundTheCalendarKeepsThePlayerUntilItHasFinishedTheWeekAndSavedIt()
    {
        using var game = new CareerRig();
        game.Start();
        JoinFirstTourAndPlay(game, won: false);
        game.Driver.RunUntil(() => game.Current == SceneEnum.CAREER && game.Screen<CareerScreen>().IsBuilt);

        // A tab pressed before the week is finished would leave the result booked but never saved.
        var bar = game.Driver.Find<Velmora.Game.UI.Bars.BottomBar>();
        bar.SelectTab(Velmora.Game.UI.Bars.BottomBar.GetTabIndex(SceneEnum.SHOP));
        game.Driver.Run(3);

        // The early tab press is dropped, not postponed: the calendar is still current after the
        // week has been finished.
        Assert.Equal(SceneEnum.CAREER, game.Current);
        Assert.False(RoundSettlement.Pending);
        Assert.Equal(1, game.State.GetActiveWeekIndex(game.Hub.MasterSettings));
        // The same call now works, which shows that the pending settlement was what held it back.
        bar.SelectTab(Velmora.Game.UI.Bars.BottomBar.GetTabIndex(SceneEnum.SHOP));
        game.Driver.RunUntil(() => game.Current == SceneEnum.SHOP, 5);
    }

    [Fact]
    public void AMatchQuitBeforeItsResultIsSettledIsLostWholeAndNeverHalfSaved()
    {
        using var folder = new Velmora.Game.Tests.Shell.Fixtures.TempFolder();
        int savedTrophies;
        using (var game = new CareerRig(folder))
        {
            game.Start();
            JoinFirstTourAndPlay(game, won: true);
            // The balance in memory before any payment, which is what the second start must find
            // again.
            savedTrophies = game.State.trophies;
            // Quits in the middle of the payment; the assertion below makes sure it has not ended
            // yet.
            game.Driver.Run(0.6);
            Assert.True(game.Screen<MatchScreen>().IsSettling);
        }

        using var again = new CareerRig(folder);
        again.Driver.RunUntil(() => again.Hub.Data.InitDone, 60);
        var tour = again.State.GetActiveTour()!;
        // The tour is still joined, so the save made on joining survived, but neither trophies nor
        // a score of the match got into it.
        Assert.Equal((0, 0), (tour.trophies, tour.rounds[0].playerScore));
        Assert.Equal(savedTrophies, again.State.trophies);
    }

    [Fact]
    public void SkippingAWeekPaysOnceEvenWhenDoubleClickedAndMovesTheCalendarOn()
    {
        using var game = new CareerRig();
        game.Start(gems: 1000);
        var separator = game.Screen<CareerScreen>().WeekSeparator!;
        var price = game.Hub.MasterSettings.costSkipWeek.GetValue();
        game.Driver.Click(separator.RectButtonSkip);
        // The second click on the same button must leave the panel open instead of closing it
        // again.
        game.Driver.Click(separator.RectButtonSkip);
        Assert.True(separator.SkipPanelActive);
        game.Driver.Run(0.5);

        game.Driver.Click(separator.ButtonSkip);
        // Asks for the skip again right after the click; the request has to be ignored, or a
        // second price would be taken and another week skipped.
        separator.SkipWeek();
        game.Driver.Run(2);

        Assert.Equal(1000 - price, game.State.gems);
        Assert.Equal(1, game.State.GetActiveWeekIndex(game.Hub.MasterSettings));
        Assert.False(separator.SkipPanelActive);
        // The separator must come to rest at the place for week 1, so the calendar's picture
        // agrees with the state.
        Assert.Equal(WeekSeparator.PositionOf(1), separator.AnchoredPosition.X);
    }

    [Fact]
    public void ASkipPressedWhileThePanelStillOpensFinishesTheWeekAndTheCalendarHearsOfIt()
    {
        using var game = new CareerRig();
        game.Start(gems: 1000);
        var separator = game.Screen<CareerScreen>().WeekSeparator!;
        game.Driver.Click(separator.RectButtonSkip);
        // Confirms that the opening animation is still running, as otherwise the call below would
        // only repeat the ordinary case.
        Assert.True(separator.SkipPanelTweening);

        separator.SkipWeek();
        game.Driver.Run(2);

        Assert.Equal(1, game.State.GetActiveWeekIndex(game.Hub.MasterSettings));
        Assert.Equal(WeekSeparator.PositionOf(1), separator.AnchoredPosition.X);
        // Neither the panel nor the skip may stay active, even though the skip began before the
        // panel was fully open.
        Assert.False(separator.SkipPanelActive || separator.SkipRunning);
    }

    [Fact]
    public void TheLastWeekEndsTheSeasonAndItsDialogStartsTheNextOnce()
    {
        using var game = new CareerRig();
        game.Start(gems: 10_000);
        var weeks = game.Hub.MasterSettings.GetSeasonWeeks();
        // Stops on the last week: with 10 weeks the loop ends at index 9, leaving that one to be
        // skipped through the screen.
        while (game.State.GetActiveWeekIndex(game.Hub.MasterSettings) < weeks.Count - 1)
            game.Hub.Data.Center.FinishWeek();
        // The weeks were finished behind the open calendar's back, so another scene is loaded and
        // the calendar opened again to show the new state.
        game.Hub.Scene.LoadScene(SceneEnum.PLAYER);
        game.Driver.Run(1);
        game.Open(SceneEnum.CAREER);
        var separator = game.Screen<CareerScreen>().WeekSeparator!;
        game.Driver.Click(separator.RectButtonSkip);
        game.Driver.Run(0.5);
        game.Driver.Click(separator.ButtonSkip);
        // Searches with FindAll because the dialog may not exist yet while the wait is running.
        game.Driver.RunUntil(() => game.Driver.FindAll<SeasonEndModal>().Any(modal => modal.IsOpen));
        game.Driver.Run(0.5);
        var dialog = game.Driver.Find<SeasonEndModal>();

        game.Driver.Click(dialog.BeginButton);
        // A second start straight after the click must do nothing, so the season index ends at 1
        // with two seasons and not at 2 with three.
        dialog.BeginNewSeason();
        game.Driver.Run(2);

        Assert.Equal(1, game.State.activeSeason);
        Assert.Equal(2, game.State.seasons!.Count);
        Assert.Equal(0, game.State.GetActiveWeekIndex(game.Hub.MasterSettings));
    }

    [Fact]
    public void ACalendarOpenedOnASeasonThatIsOverShowsItsEndBehindTheDialog()
    {
        using var game = new CareerRig();
        game.Start();
        var weeks = game.Hub.MasterSettings.GetSeasonWeeks();
        // Runs one week further than the test above: the active index reaches weeks.Count, one
        // past the last week, which is how a finished season reads.
        while (game.State.GetActiveWeekIndex(game.Hub.MasterSettings) < weeks.Count)
            game.Hub.Data.Center.FinishWeek();
        game.Hub.Scene.LoadScene(SceneEnum.TROPHIES);
        game.Driver.Run(1);
        game.Open(SceneEnum.CAREER);
        game.Driver.RunUntil(() => game.Driver.FindAll<SeasonEndModal>().Any(modal => modal.IsOpen));

        var shown = game.Screen<CareerScreen>().WeekSelector!.GetActiveCells().Select(cell => cell.WeekIndex).ToList();
        // The entry with index -2 has to be in view together with the last week, although the
        // active index no longer matches any week.
        Assert.Contains(-2, shown);
        Assert.Contains(weeks.Count - 1, shown);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ANewPlayersFirstCareerMatchPlacesItsBagAndGoesHomeWonOrLost(bool won)
    {
        using var game = new CareerRig();
        game.Start();
        // Resets the WIN step so the game treats this as the player's first career match.
        game.State.onboarding![(int)Velmora.Game.State.Catalogue.OnboardingEnum.WIN] = 0;
        var lobby = JoinFirstTourAndPlay(game, won);
        game.Driver.RunUntil(() => !lobby.IsSettling, 5);

        // Settled, the lobby still waits a moment for the home screen; no tab may lead elsewhere meanwhile.
        Assert.Equal(won ? 1 : 0, game.State.activeRound);
        Assert.Equal(SceneEnum.MATCH, game.Current);
        Assert.False(Velmora.Game.UI.Bars.BottomBar.Interactable);
        game.Driver.RunUntil(() => game.Current == SceneEnum.PLAYER, 5);
        Assert.True(game.State.IsPassedOnboarding(Velmora.Game.State.Catalogue.OnboardingEnum.WIN));
        // The same bag goes into the first slot for a win and for a defeat.
        Assert.Equal("9YRKce6LkI", game.State.lootbagSlots![0].lootbagUid);
        // Only the defeat leaves the first week still to be finished, which the calendar does on
        // its next visit.
        Assert.Equal(!won, game.State.forceFirstWeek);
        Assert.True(Velmora.Game.UI.Bars.BottomBar.Interactable);

        if (won)
            return;

        // The calendar finishes the first week and moves on; the lost tour reads as played.
        game.Open(SceneEnum.CAREER);
        game.Driver.Run(2);
        Assert.Equal(1, game.State.GetActiveWeekIndex(game.Hub.MasterSettings));
        var first = game.Screen<CareerScreen>().WeekSelector!.GetActiveCells().First(cell => cell.WeekIndex == 0).Tours[0];
        // Being played and lost must read differently from a tour that was never entered.
        Assert.Equal(TourLeftContent.NOT_WON, first.View!.Left);
    }

    [Fact]
    public void WithEverySlotTakenPlayAsksFirstAndAWonBagWaitsForTheDialogsAnswerWithTheBarsLocked()
    {
        using var game = new CareerRig();
        game.Start();
        var dialogs = new SlotDialogs();
        // Replaces the lobby's dialogs with a recorder for this test. The field is static, so it
        // is set back to null at the end.
        LobbyDialogs.Current = dialogs;
        // With no free slot both dialogs are needed: a warning before the match and a question
        // about the bag after it.
        foreach (var slot in game.State.lootbagSlots!)
            slot.lootbagUid = "9YRKce6LkI";
        MatchScreen.TargetWeekIndex = 0;
        MatchScreen.TargetTourUid = MatchScreen.FirstTourUid;
        game.Open(SceneEnum.MATCH);
        var lobby = game.Screen<MatchScreen>();
        game.Driver.Click(lobby.MatchActionsPanel!.JoinButton);
        game.Driver.Run(1);

        // A double click, whose second press lands before the dialog covers the lobby, still waits for the answer.
        game.Driver.DoubleClick(lobby.MatchActionsPanel.PlayButton);
        game.Driver.Run(0.5);
        Assert.False(game.Hub.Scene.LoadedScenes.GetValueOrDefault(SceneEnum.LOADING));
        // A stored callback proves that the warning was opened; the match must not load before it
        // is answered.
        Assert.NotNull(dialogs.Cancel);
        // Cancelling gives the bars back and leaves the lobby ready, so Play can be pressed again
        // below.
        dialogs.Cancel!();
        Assert.True(Velmora.Game.UI.Bars.BottomBar.Interactable);
        Assert.False(game.Hub.Scene.LoadedScenes.GetValueOrDefault(SceneEnum.LOADING));

        lobby = JoinFirstTourAndPlay(game, won: true, confirm: dialogs);
        game.Driver.Run(3);
        Assert.NotNull(dialogs.Resolve);
        // The same run of 3 completes an ordinary payment in the tests above, so still settling
        // here means it is waiting for the answer.
        Assert.True(lobby.IsSettling);
        Assert.False(Velmora.Game.UI.Bars.BottomBar.Interactable);

        // This answer lets the settlement finish, after which the round moves on and the bar is
        // released.
        dialogs.Resolve!(false, false, RarityEnum.NONE);
        game.Driver.Run(1);
        Assert.False(lobby.IsSettling);
        Assert.Equal(1, game.State.activeRound);
        Assert.True(Velmora.Game.UI.Bars.BottomBar.Interactable);
        LobbyDialogs.Current = null;
    }

    /// <summary>
    /// Opens the first tour's lobby, joins if needed, plays and hands back the chosen result. It
    /// returns the lobby that received it, usually still settling. The round must be the one now
    /// being played, and confirm is needed when all bag slots are taken.
    /// </summary>
    private static MatchScreen JoinFirstTourAndPlay(CareerRig game, bool won, SlotDialogs? confirm = null, int round = 0)
    {
        MatchScreen.TargetWeekIndex = 0;
        MatchScreen.TargetTourUid = MatchScreen.FirstTourUid;
        game.Open(SceneEnum.MATCH);
        var lobby = game.Screen<MatchScreen>();
        // Join is offered only before the tour is entered; on later rounds the panel already shows
        // Play.
        if (lobby.MatchActionsPanel!.ShowsJoin)
            game.Driver.Click(lobby.MatchActionsPanel.JoinButton);
        game.Driver.Run(1);
        game.Driver.Click(lobby.MatchActionsPanel.PlayButton);
        // With full slots Play opens the warning instead of the match, so its stored confirmation
        // is invoked here. Otherwise the wait for the loading scene would not be met.
        confirm?.Confirm?.Invoke();
        game.Driver.RunUntil(() => game.Hub.Scene.LoadedScenes.GetValueOrDefault(SceneEnum.LOADING));
        return game.HandBackMatch(won, round);
    }

    /// <summary>
    /// Stores the callbacks instead of showing a dialog, so a test decides when, and with what, the
    /// player answers. A later call overwrites the earlier callbacks.
    /// </summary>
    private sealed class SlotDialogs : ILobbyDialogs
    {
        public Action<bool, bool, RarityEnum>? Resolve { get; private set; }

        public Action? Confirm { get; private set; }

        public Action? Cancel { get; private set; }

        public void OpenFullSlots(string lootbagUid, Action<bool, bool, RarityEnum> resolve) => Resolve = resolve;

        public void OpenFullWarning(string? prizeUid, Action confirm, Action cancel) => (Confirm, Cancel) = (confirm, cancel);
    }
}
