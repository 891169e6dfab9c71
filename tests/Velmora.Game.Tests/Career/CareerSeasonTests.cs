/*
 * Plays the career through its screens with CareerRig, then opens a second rig on the same folder
 * to see what reached the disk. One test plays a whole season of won, lost and skipped weeks; the
 * other stops at a chosen moment after a match and asks whether its result is whole or absent. The
 * helpers work in order: JoinOnCalendar needs the calendar showing, PlayShownRound needs the
 * joined lobby it returns, and WaitForCalendarOnWeek follows the round that ends a tour. Money,
 * condition and bags are compared as one Figures value. Statics such as LobbyDialogs.Current and
 * MatchScreen.TargetTourUid outlive a rig, so they are set and cleared with care.
 */
using Velmora.Game.Career.Calendar;
using Velmora.Game.Career.Lobby;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Career;
using Velmora.Game.State.Records;
using Velmora.Game.Tests.Shell.Fixtures;

namespace Velmora.Game.Tests.Career;

/// <summary>A season played as a player plays it, through the calendar, the lobby and the season's end, and what survives a kill.</summary>
public sealed class CareerSeasonTests
{
    /// <summary>
    /// Has to be the first tour listed in week 1 as well as a tour of the catalogue's week 1,
    /// because the test joins by position and then checks this uid.
    /// </summary>
    private const string LostTourUid = "9aoI6p84HH";

    [Fact]
    public void ASeasonWonLostAndSkippedThroughTheScreensEndsIntoTheNextWithEveryFigureAddingUpAfterARestart()
    {
        using var folder = new TempFolder();
        // Declared outside the first rig's block because the checks after the restart compare
        // against them.
        Figures expected;
        TourItem won, lost;
        using (var game = new CareerRig(folder))
        {
            game.Start(gems: 5000, condition: 50);
            var settings = game.Hub.MasterSettings;
            var weeks = settings.GetSeasonWeeks();
            won = settings.GetTour(0, MatchScreen.FirstTourUid)!;
            lost = settings.GetTour(1, LostTourUid)!;
            // Taken before any week is played, so each later figure can be reckoned as this one
            // plus prizes and minus charges.
            var start = Figures.Of(game.State);
            var price = settings.costSkipWeek.GetValue();

            // A signed sponsor counts the career's wins on its track.
            game.State.sponsorContract = new DataFormula.SponsorContract(settings.GetSponsors()[0].uid, game.Hub.Data.Center.Now);
            game.Hub.HeadsUp.RegisterSponsorTimer();

            // Week 0: joined on the calendar, both rounds won in the lobby; the calendar then finishes the week.
            var lobby = JoinOnCalendar(game, week: 0, tour: 0);
            for (var round = 0; round < won.matches; round++)
            {
                Assert.Equal(round, lobby.ShownRoundIndex);
                lobby = PlayShownRound(game, lobby, win: true, round);
                // The last round may take the player out of the lobby, so a destroyed lobby ends
                // the wait as well as a settled one.
                game.Driver.RunUntil(() => !lobby.IsSettling || lobby.IsDestroyed, 5);
            }

            WaitForCalendarOnWeek(game, 1);

            // Week 1: the first round of another tour is lost; the tour ends and the week with it.
            lobby = JoinOnCalendar(game, week: 1, tour: 0);
            Assert.Equal(LostTourUid, game.State.activeTour);
            PlayShownRound(game, lobby, win: false, 0);
            WaitForCalendarOnWeek(game, 2);

            // Every other week is skipped on the calendar, the last one into the season's end.
            var skips = 0;
            // Weeks are numbered from zero, so an index equal to the count means that no week is
            // left. With 10 weeks the last playable index is 9 and the loop stops at 10.
            while (game.State.GetActiveWeekIndex(settings) < weeks.Count)
            {
                // Looked up again on each pass, so that the clicks go to the separator showing now
                // and not to one from an earlier week.
                var separator = game.Screen<CareerScreen>().WeekSeparator!;
                game.Driver.Click(separator.RectButtonSkip);
                game.Driver.Run(0.5);
                game.Driver.Click(separator.ButtonSkip);
                game.Driver.Run(1.5);
                skips++;
            }

            // Two weeks were played and the rest skipped, so a week that passed without a click,
            // or a click that passed two, shows up here.
            Assert.Equal(weeks.Count - 2, skips);
            var rounds = won.GetRounds();
            // Only the won tour's rounds pay, each skip costs gems, and condition pays one entry
            // for each round played, the lost one included. Two rounds won and one lost therefore
            // cost twice the first tour's entry and once the second's. The active round is carried
            // over from the start, so it has to be back at its first value.
            expected = start with
            {
                Trophies = start.Trophies + rounds.Sum(round => round.trophies),
                Coins = start.Coins + rounds.Sum(round => round.coins),
                Gems = start.Gems + rounds.Sum(round => round.gems) - (skips * price),
                Condition = start.Condition - (won.matches * won.costEntry) - lost.costEntry,
                Bags = ["9YRKce6LkI", "Nezg0HeYvS"],
            };
            Assert.Equal(expected, Figures.Of(game.State));
            Assert.Equal(won.matches, game.State.sponsorContract.wins);
            var season = game.State.GetActiveSeason();
            var me = season.GetBotPlayer()!;
            // Skipped weeks count neither as wins nor as losses in the player's row of the
            // ranking.
            Assert.Equal((won.matches, 1, expected.Trophies), (me.wins, me.losses, me.trophies));
            var lostRound = season.tours[lost.uid].rounds[0];
            // A lost round pays nothing, yet its score is still recorded, with the player's figure
            // first.
            Assert.Equal((1, 3), (lostRound.playerScore, lostRound.opponentScore));

            // The season's end compares the trophies at its start with now, and begins the next season once.
            game.Driver.RunUntil(() => game.Driver.FindAll<SeasonEndModal>().Any(modal => modal.IsOpen), 5);
            game.Driver.Run(0.5);
            var dialog = game.Driver.Find<SeasonEndModal>();
            Assert.Equal((Velmora.Game.Career.Common.CareerText.Number(start.Trophies), Velmora.Game.Career.Common.CareerText.Number(expected.Trophies)), (dialog.TrophiesBegin.Text, dialog.TrophiesEnd.Text));
            game.Driver.Click(dialog.BeginButton);
            // A second request after the click has already begun the season. The count of two
            // seasons below fails if this one begins another.
            dialog.BeginNewSeason();
            game.Driver.Run(2);
            Assert.Equal((1, 2), (game.State.activeSeason, game.State.seasons!.Count));
        }

        // What the next start reads: the new season at its first week, the old one's records whole.
        using var again = new CareerRig(folder);
        // The state is read from disk while the game starts, so nothing may be asked of it before
        // this wait is over.
        again.Driver.RunUntil(() => again.Hub.Data.InitDone, 60);
        var state = again.State;
        Assert.Equal(expected, Figures.Of(state));
        Assert.Equal(won.matches, state.sponsorContract!.wins);
        Assert.Equal((1, 0, null), (state.activeSeason, state.GetActiveWeekIndex(again.Hub.MasterSettings), state.activeTour));

        var old = state.seasons![0];
        // The tour's round stays on the index of its last round and does not move past it: two
        // matches leave it at 1.
        Assert.Equal((won.GetTrophies(), won.matches - 1), (old.tours[won.uid].trophies, old.tours[won.uid].round));
        Assert.Equal(0, old.tours[lost.uid].trophies);
        // Single fails on a second matching row as well as on a missing one, so the ranking may
        // hold the player just once.
        Assert.Equal(expected.Trophies, Assert.Single(old.leaderboard, row => row.uid == "").trophies);

        // The new season starts from the old one's ranking, the player's trophies carried over.
        var now = state.GetActiveSeason();
        Assert.Equal(expected.Trophies, now.startTrophies);
        Assert.Equal(expected.Trophies, now.GetBotPlayer()!.trophies);
        Assert.All(now.tours.Values, tour => Assert.Equal(0, tour.trophies));
    }

    /// <summary>
    /// Names how far the settlement has come when the game is closed. Settled is the one moment
    /// whose result is expected on disk; after the others the next start must find the state from
    /// before the result.
    /// </summary>
    public enum KillAt
    {
        /// <summary>Booked, before anything is paid.</summary>
        Booked,

        /// <summary>Half the round's prize has flown into the top bar.</summary>
        Paying,

        /// <summary>Paid and its bag placed, just before the lobby moves on.</summary>
        BagPlaced,

        /// <summary>Every slot taken: the dialog asks what to do with the bag, unanswered.</summary>
        FullSlotsDialog,

        /// <summary>A lost round: back on the calendar before it has finished the week.</summary>
        LostOnCalendar,

        /// <summary>The tour's last round won: back on the calendar before it has finished the week.</summary>
        WonTourOnCalendar,

        /// <summary>Settled: the lobby has moved on to the next round.</summary>
        Settled,
    }

    /// <summary>
    /// The number is the game time, in seconds, run after the match is handed back. It has to fall
    /// inside the named stage, so a change to the settlement's timing means choosing these again.
    /// The two calendar cases ignore it and wait for a condition instead.
    /// </summary>
    [Theory]
    [InlineData(KillAt.Booked, 0.1)]
    [InlineData(KillAt.Paying, 1.3)]
    [InlineData(KillAt.BagPlaced, 1.85)]
    [InlineData(KillAt.FullSlotsDialog, 4)]
    [InlineData(KillAt.LostOnCalendar, 0)]
    [InlineData(KillAt.WonTourOnCalendar, 0)]
    [InlineData(KillAt.Settled, 4)]
    public void AKillAtAnyMomentAfterAMatchLeavesItsResultWholeOrNotBookedAtAllAndNeverTwice(KillAt when, double after)
    {
        using var folder = new TempFolder();
        Figures beforeMatch, booked;
        var win = when != KillAt.LostOnCalendar;
        // For the tour's last round the first must be won and settled beforehand, so the round
        // under test has index 1; in the other cases it is 0.
        var round = when == KillAt.WonTourOnCalendar ? 1 : 0;
        using (var game = new CareerRig(folder))
        {
            game.Start();
            if (when == KillAt.FullSlotsDialog)
            {
                // With a bag in each slot the prize has nowhere to go, which brings up the dialog
                // this case needs.
                foreach (var slot in game.State.lootbagSlots!)
                    slot.lootbagUid = "Nezg0HeYvS";
                LobbyDialogs.Current = new UnansweredDialogs();
            }

            try
            {
                var lobby = JoinOnCalendar(game, week: 0, tour: 0);
                if (round == 1)
                {
                    lobby = PlayShownRound(game, lobby, win: true, 0);
                    // The first round must be booked in full before the snapshot below, or its
                    // prize would be mistaken for part of the round under test.
                    game.Driver.RunUntil(() => !lobby.IsSettling, 5);
                    game.Driver.Run(1);
                }

                game.Driver.Click(lobby.MatchActionsPanel!.PlayButton);
                if (when == KillAt.FullSlotsDialog)
                    ((UnansweredDialogs)LobbyDialogs.Current!).Confirm!();
                game.Driver.RunUntil(() => game.Hub.Scene.LoadedScenes.GetValueOrDefault(SceneEnum.LOADING));
                // Taken once the match is loading, so whatever starting it charged is already
                // included and must still be charged after the restart.
                beforeMatch = Figures.Of(game.State);

                lobby = game.HandBackMatch(win, round);
                if (when is KillAt.LostOnCalendar or KillAt.WonTourOnCalendar)
                {
                    game.Driver.RunUntil(() => game.Current == SceneEnum.CAREER && CareerScreen.WeekFinishPending, 5);
                }
                else
                {
                    game.Driver.Run(after);
                }

                // Shows that the chosen time really fell within the settlement, or after it for
                // Settled. Without this a badly timed case could pass without testing its stage.
                Assert.Equal(when != KillAt.Settled, RoundSettlement.Pending);
                if (when == KillAt.FullSlotsDialog)
                    Assert.NotNull(((UnansweredDialogs)LobbyDialogs.Current!).Resolve);
                booked = Figures.Of(game.State);
            }
            finally
            {
                // The field is static, so it is cleared even when an assertion fails; otherwise
                // later tests would meet dialogs that never answer.
                LobbyDialogs.Current = null;
            }
        }

        // The program is killed here: the next start reads what reached the disk.
        using var again = new CareerRig(folder);
        again.Driver.RunUntil(() => again.Hub.Data.InitDone, 60);
        var read = Figures.Of(again.State);
        var record = again.State.GetActiveSeason().tours[MatchScreen.FirstTourUid];
        if (when == KillAt.Settled)
        {
            Assert.Equal(booked, read);
            // This was the tour's first round, so the tour's trophies are exactly what the round
            // paid.
            Assert.Equal(beforeMatch.Trophies + record.trophies, read.Trophies);
            Assert.Equal((1, 3), (read.ActiveRound, record.rounds[0].playerScore));
        }
        else
        {
            // The player is back where the match began: no prize, no score and no bag, even if the
            // screen had already shown part of the payment.
            Assert.Equal(beforeMatch, read);
            Assert.Equal((0, 0), (record.rounds[round].playerScore, record.rounds[round].opponentScore));
            // Rounds settled before the one under test keep their trophies. For round 0 the sum is
            // over nothing and gives 0; for round 1 it is the first round's prize.
            var earlier = again.Hub.MasterSettings.GetTour(0, MatchScreen.FirstTourUid)!.GetRounds().Take(round).Sum(played => played.trophies);
            Assert.Equal(earlier, record.trophies);
            Assert.Equal(0, again.State.GetActiveWeekIndex(again.Hub.MasterSettings));
        }

        // Back in the lobby the next sitting books nothing of its own accord.
        again.Open(SceneEnum.CAREER);
        // The lobby is told its week and tour through these statics, so they are set before the
        // scene is opened.
        MatchScreen.TargetWeekIndex = 0;
        MatchScreen.TargetTourUid = MatchScreen.FirstTourUid;
        again.Open(SceneEnum.MATCH);
        // As long as the Settled case needs to finish a booking, so a result booked again here
        // would show in the figures.
        again.Driver.Run(4);
        Assert.False(again.Screen<MatchScreen>().IsSettling);
        Assert.Equal(read, Figures.Of(again.State));
    }

    /// <summary>
    /// Takes the player from the calendar into a joined lobby. The calendar must already be
    /// showing, and tour is the position within the week's cell, not a uid.
    /// </summary>
    private static MatchScreen JoinOnCalendar(CareerRig game, int week, int tour)
    {
        var cell = game.Screen<CareerScreen>().WeekSelector!.GetActiveCells().First(cell => cell.WeekIndex == week).Tours[tour];
        Assert.True(cell.ButtonJoin.Active);
        game.Driver.Click(cell.ButtonJoin);
        // The scene changes before its screen is ready, and a lobby from an earlier visit may
        // still be found, so the wait asks for one that is built and not destroyed.
        game.Driver.RunUntil(() => game.Current == SceneEnum.MATCH && game.Driver.FindAll<MatchScreen>().Any(screen => screen.IsBuilt && !screen.IsDestroyed), 10);
        game.Driver.Run(2);
        var lobby = game.Screen<MatchScreen>();
        Assert.True(lobby.MatchActionsPanel!.ShowsJoin);
        game.Driver.Click(lobby.MatchActionsPanel.JoinButton);
        game.Driver.Run(1);
        return lobby;
    }

    /// <summary>
    /// Starts the shown round and hands back its result without playing it. The result comes with a
    /// lobby of its own, so callers that go on playing must use the returned one; round has to
    /// match the round the lobby shows.
    /// </summary>
    private static MatchScreen PlayShownRound(CareerRig game, MatchScreen lobby, bool win, int round)
    {
        Assert.True(lobby.MatchActionsPanel!.ShowsPlay);
        game.Driver.Click(lobby.MatchActionsPanel.PlayButton);
        game.Driver.RunUntil(() => game.Hub.Scene.LoadedScenes.GetValueOrDefault(SceneEnum.LOADING));
        return game.HandBackMatch(win, round);
    }

    private static void WaitForCalendarOnWeek(CareerRig game, int week)
    {
        // The calendar has to be up before the flag is asked: earlier it could be down merely
        // because finishing the week had not begun.
        game.Driver.RunUntil(() => game.Current == SceneEnum.CAREER && game.Screen<CareerScreen>().IsBuilt, 10);
        game.Driver.RunUntil(() => !CareerScreen.WeekFinishPending, 5);
        game.Driver.Run(1.5);
        Assert.Equal(week, game.State.GetActiveWeekIndex(game.Hub.MasterSettings));
        Assert.False(RoundSettlement.Pending);
        Assert.True(Velmora.Game.UI.Bars.BottomBar.Interactable);
    }

    /// <summary>Everything a match may pay or charge, as one value.</summary>
    private sealed record Figures(int Trophies, int Coins, int Gems, int Condition, int ActiveRound, IReadOnlyList<string> Bags)
    {
        /// <summary>
        /// Empty slots are dropped, so the list keeps the order of the bags but not which slot
        /// holds each.
        /// </summary>
        public static Figures Of(DataFormula.State state) => new(
            state.trophies,
            state.coins,
            state.gems,
            state.condition,
            state.activeRound,
            state.lootbagSlots!.Select(slot => slot.lootbagUid).Where(uid => !string.IsNullOrEmpty(uid)).Select(uid => uid!).ToList());

        /// <summary>
        /// Written out because a record would compare the two lists by reference, and lists read in
        /// two sittings are never the same object. The order of the bags counts.
        /// </summary>
        public bool Equals(Figures? other) =>
            other is not null && (Trophies, Coins, Gems, Condition, ActiveRound) == (other.Trophies, other.Coins, other.Gems, other.Condition, other.ActiveRound)
            && Bags.SequenceEqual(other.Bags);

        /// <summary>
        /// Leaves the bags out, which is allowed: equal values still get equal hashes, and values
        /// that differ only in bags merely share one.
        /// </summary>
        public override int GetHashCode() => HashCode.Combine(Trophies, Coins, Gems, Condition, ActiveRound);

        /// <summary>
        /// Joins the bags by hand so that a failed comparison shows their uids instead of the
        /// list's type name.
        /// </summary>
        public override string ToString() => $"trophies {Trophies}, coins {Coins}, gems {Gems}, condition {Condition}, round {ActiveRound}, bags [{string.Join(", ", Bags)}]";
    }

    /// <summary>
    /// Keeps the callbacks it is given and never calls them itself, which leaves the lobby waiting
    /// as it would for a player who does not answer.
    /// </summary>
    private sealed class UnansweredDialogs : ILobbyDialogs
    {
        public Action<bool, bool, RarityEnum>? Resolve { get; private set; }

        public Action? Confirm { get; private set; }

        public void OpenFullSlots(string lootbagUid, Action<bool, bool, RarityEnum> resolve) => Resolve = resolve;

        public void OpenFullWarning(string? prizeUid, Action confirm, Action cancel) => Confirm = confirm;
    }
}
