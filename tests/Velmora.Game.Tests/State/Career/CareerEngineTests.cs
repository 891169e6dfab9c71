/*
 * Checks the career's rules without any screen: drawing the tours of a week, simulating rounds,
 * ranking, access to tours, and the change from one season to the next. Most tests finish the
 * opening week first, because that makes the following week active with its brackets drawn. Lobby
 * joins a tour and plays the player's matches, while the bots' rounds are settled by the engine.
 * Tests that need an unusual catalogue change the fixture's settings before the game is built from
 * them.
 */
using Velmora.Game.State.Career;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Career;
using Velmora.Game.State.Records;
using Velmora.Game.Tests.State.Fixtures;

namespace Velmora.Game.Tests.State.Career;

public sealed class CareerEngineTests
{
    [Fact]
    public void EveryTourOfAWeekGetsAFullFieldOfItsOwnInItsBand()
    {
        var game = new TestGame();
        game.Center.FinishWeek();
        var season = game.State.GetActiveSeason();
        var tours = game.Center.GetActiveWeek().GetItems<TourItem>();
        // Shared by all tours of the week, so a bot drawn for two of them fails the test, not just
        // one drawn twice in the same tour.
        var seen = new HashSet<string>();

        foreach (var tour in tours)
        {
            var record = season.tours[tour.uid];
            // Just the first round exists at this point; later rounds depend on who wins.
            var first = record.rounds.Single();
            var players = first.botPairs!.SelectMany(static pair => pair).ToList();
            Assert.Equal(tour.GetPlayersCount(), players.Count);
            Assert.All(players, uid => Assert.True(seen.Add(uid), $"{uid} plays twice this week"));
            Assert.All(players, uid => Assert.InRange(game.Settings.GetBot(uid)!.GetOverall(), tour.minBotOverall, tour.maxBotOverall));

            // The favourites wait for the player; the first opponent is not one of them.
            Assert.Equal(tour.matches - 1, record.botsBracketList.Count);
            Assert.All(record.botsBracketList, bot => Assert.True(season.GetBotOpponent(bot.uid)!.shouldWin));
            Assert.False(season.GetBotOpponent(first.opponentState!.uid)!.shouldWin);
            // The player's first opponent leads the first pair, next to the bot that fills the
            // other place.
            Assert.Equal(first.opponentState.uid, first.botPairs![0][0]);
        }

        // Only the first tour's opponent heads the reserved list, so the later tours' first opponents stay reserved.
        Assert.Equal(tours.Sum(static tour => tour.matches) - 1, game.State.botsInBracket!.Count);
        Assert.Empty(game.Host.Errors);
    }

    [Fact]
    public void TheFavouritesRiseAlongTheCurveAndTheFirstOpponentIsTheWeakest()
    {
        var game = new TestGame();
        game.Center.FinishWeek();
        var tour = game.Center.GetActiveWeek().GetItems<TourItem>()[2];
        var record = game.State.GetActiveSeasonTour(tour.uid)!;

        // The first opponent is put in front of the waiting favourites, giving the player's
        // opponents in the order they would be met.
        var overalls = record.botsBracketList.Select(static bot => bot.GetOverall()).Prepend(
            game.Settings.GetBot(record.rounds[0].opponentState!.uid!)!.GetOverall()).ToList();

        // Sorting must change nothing. Two neighbours of equal strength are allowed.
        Assert.Equal(overalls.Order(), overalls);
        // A rising order alone could be nearly flat, so the climb must also span more than half of
        // the tour's band.
        Assert.True(overalls[^1] - overalls[0] > (tour.maxBotOverall - tour.minBotOverall) / 2);
    }

    [Fact]
    public void ABandTooNarrowIsFilledWithTheWeakestAndSaidSo()
    {
        var settings = FixtureCatalogue.Create();
        // The second week's third tour, the one drawn when the opening week is finished.
        var narrow = (TourItem)((WeekItem)settings.masterSeason.list[1].item!).list[2].item!;
        (narrow.minBotOverall, narrow.maxBotOverall) = (640, 700);
        var game = new TestGame(settings);

        game.Center.FinishWeek();

        var players = game.State.GetActiveSeasonTour(narrow.uid)!.rounds[0].botPairs!.SelectMany(static pair => pair);
        var overalls = players.Select(uid => settings.GetBot(uid)!.GetOverall()).ToList();
        // The field is full in spite of the narrow band: 32 players, some of them far below its
        // lower end of 640.
        Assert.Equal(32, overalls.Count);
        Assert.Contains(overalls, static overall => overall < 100);
        Assert.Single(game.Host.Errors, static error => error.StartsWith("Not enough valid bots : ", StringComparison.Ordinal));
    }

    [Fact]
    public void TooSmallARosterStopsTheWeekWithAFatalReport()
    {
        var settings = FixtureCatalogue.Create();
        // Keeps the first 40 bots. The third tour takes 32 players and a bot plays once a week, so
        // too few are left for it after two draws.
        settings.botSettings.RemoveRange(40, FixtureCatalogue.Bots - 40);
        var game = new TestGame(settings);

        game.Center.FinishWeek();

        Assert.Equal(["Not enough bots configured!"], game.Host.Faults);
        var records = game.Center.GetActiveWeek().GetItems<TourItem>().Select(tour => game.State.GetActiveSeasonTour(tour.uid)!);
        // The first two tours have their round and the third has none: the draw stops where the
        // bots run out.
        Assert.Equal([1, 1, 0], records.Select(static record => record.rounds.Count));
    }

    /// <summary>
    /// In the first case two candidates match exactly and the later, index 2, is taken. In the
    /// second, 100 and 140 both lie 20 from the target, and again the later wins. The third has one
    /// exact match, at index 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 100, 120, 120 }, 120f, 2)]
    [InlineData(new[] { 100, 140 }, 120f, 1)]
    [InlineData(new[] { 100, 110, 150 }, 100f, 0)]
    public void TheNearestCandidateWinsATieForTheLaterOne(int[] overalls, float target, int index)
    {
        // The other five stats are zero, so the first one alone sets the overall.
        var candidates = overalls.Select(static overall => new BotSettings { stats = new StatsState(overall, 0, 0, 0, 0, 0) }).ToList();

        Assert.Equal(index, WeekBuilder.Nearest(candidates, target));
    }

    /// <summary>
    /// Three matches give steps of 1 / (3 - 1) = 0.5. A single match has no step to divide by, so
    /// it sits at the start of the curve.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0f })]
    [InlineData(3, new[] { 0f, 0.5f, 1f })]
    public void OpponentsArePickedAtEvenPointsOfTheCurve(int matches, float[] points)
    {
        Assert.Equal(points, WeekBuilder.MatchesOnCurve(matches));
    }

    [Fact]
    public void AOneMatchTourHasOneOpponentAndTwoPlayers()
    {
        var settings = FixtureCatalogue.Create();
        var single = (TourItem)((WeekItem)settings.masterSeason.list[1].item!).list[0].item!;
        single.matches = 1;
        // One round to win, so one entry of trophies.
        single.distributionTrophies = [5];
        var game = new TestGame(settings);

        game.Center.FinishWeek();

        var record = game.State.GetActiveSeasonTour(single.uid)!;
        // One opponent fewer than matches is held in reserve, here 1 - 1 = 0.
        Assert.Empty(record.botsBracketList);
        Assert.Single(record.rounds[0].botPairs!);
    }

    [Fact]
    public void AFavouriteBeatsAnyoneElseAndWinnersTakeTheRoundsTrophies()
    {
        var game = new TestGame();
        var season = game.State.GetActiveSeason();
        var (favourite, plain, other) = (season.bots[0], season.bots[1], season.bots[2]);
        favourite.shouldWin = true;
        // The numbers are copied before the round, because the rows themselves are changed by it.
        var trophies = (favourite.trophies, plain.trophies);
        // The favourite stands second in its pair, so it cannot win by position.
        var round = new DataFormula.RoundState([[plain.uid!, favourite.uid!], [other.uid!, "bot-050"]]);

        var winners = RoundResolver.SimulateRound(game.Center, season, round, "bot-050", 7);

        // Two pairs give one winner: the pair with the bot named in the call is left out of the
        // simulation.
        Assert.Equal([favourite.uid!], winners);
        Assert.Equal((trophies.Item1 + 7, trophies.Item2, 1, 1), (favourite.trophies, plain.trophies, favourite.wins, plain.losses));
    }

    [Fact]
    public void RanksFollowTrophiesAndEqualTrophiesKeepTheirOrder()
    {
        var game = new TestGame();
        var season = game.State.GetActiveSeason();
        // The rows are taken before the update, since sorting moves them to other indexes.
        var (second, third) = (season.bots[1], season.bots[2]);
        third.trophies = second.trophies;
        var player = season.GetBotPlayer()!;
        // One trophy more than the leader puts the player first; ranks count from 0.
        player.trophies = season.bots[0].trophies + 1;

        game.Center.UpdateRanks();

        Assert.Equal(0, game.State.rank);
        Assert.Equal((player, 0), (season.bots[0], player.rank));
        // The former leader is now at index 1, so the tied rows are looked for at 2 and 3, in the
        // order they had before.
        Assert.Equal([second.uid, third.uid], season.bots.Skip(2).Take(2).Select(static row => row.uid));
    }

    [Fact]
    public void AfterThePlayersLossTheirBracketIsDecidedByTheBotRulesAlone()
    {
        var game = new TestGame();
        game.Center.FinishWeek();
        var tour = game.Center.GetActiveWeek().GetItems<TourItem>()[1];
        var record = Lobby.Join(game, tour.uid);
        var beatenBy = record.rounds[0].opponentState!.uid;

        // A loss ends the tour for the player, which the true result tells.
        Assert.True(Lobby.PlayMatch(game, won: false));

        var second = record.rounds[1];
        // The player is out, so the next round has no opponent for them, and the bot that beat
        // them goes on among the pairs.
        Assert.Null(second.opponentState);
        Assert.Contains(second.botPairs!, pair => pair.Contains(beatenBy));
        Assert.Equal(4, second.botPairs!.Count);

        // Finishing the week plays the remaining rounds among bots until there are as many rounds
        // as matches.
        game.Center.FinishWeek();
        Assert.True(record.closed);
        Assert.Equal(tour.matches, record.rounds.Count);
    }

    [Fact]
    public void WinningMeetsTheNextFavouriteAndLeavesNoOneElseReserved()
    {
        var game = new TestGame();
        game.Center.FinishWeek();
        var tour = game.Center.GetActiveWeek().GetItems<TourItem>()[1];
        var record = Lobby.Join(game, tour.uid);
        var favourite = record.botsBracketList[0].uid;

        Assert.False(Lobby.PlayMatch(game, won: true));

        Assert.Equal(favourite, record.rounds[1].opponentState!.uid);
        // The mark is removed once the favourite faces the player.
        Assert.False(game.State.GetActiveSeason().GetBotOpponent(favourite)!.shouldWin);
        Assert.Equal(1, game.State.activeRound);
        // One pair fewer than after a loss, where the same round has 4: the fourth match is the
        // player's own and is not listed among the bots.
        Assert.Equal(3, record.rounds[1].botPairs!.Count);
    }

    [Fact]
    public void AWeekWhoseTourHasNoRoundStillEnds()
    {
        var game = new TestGame();
        game.Center.FinishWeek();
        var tour = game.Center.GetActiveWeek().GetItems<TourItem>()[0];
        game.State.GetActiveSeasonTour(tour.uid)!.rounds.Clear();

        // False means that the season goes on, not that the week failed to finish.
        Assert.False(game.Center.FinishWeek());
        Assert.Equal(FixtureCatalogue.WeekUid(2), game.State.activeWeek);
    }

    [Fact]
    public void AWeekEveryTourDeniesIsPlayedOutAndPassedOver()
    {
        var settings = FixtureCatalogue.Create();
        // No player reaches an overall of 10,000, so the whole third week is closed to them.
        foreach (var tour in ((WeekItem)settings.masterSeason.list[2].item!).GetItems<TourItem>())
            tour.requirementOverall = 10_000;
        var game = new TestGame(settings);
        game.Center.FinishWeek();

        // The first call led into the second week. This one must step over the denied third week
        // and land on the fourth.
        game.Center.FinishWeek();

        // Being passed over does not leave the week undecided: its tours are still played to the
        // end and closed.
        Assert.Equal(FixtureCatalogue.WeekUid(3), game.State.activeWeek);
        Assert.All(((WeekItem)settings.masterSeason.list[2].item!).GetItems<TourItem>(),
            tour => Assert.True(game.State.GetActiveSeasonTour(tour.uid)!.closed));
    }

    [Fact]
    public void TheLastWeekEndsTheSeasonAndTheNextBeginsWithTheRankingCarriedOver()
    {
        var game = new TestGame();
        var weeks = game.Settings.GetSeasonWeeks().Count;
        // One call fewer than there are weeks, so the last week is still open after the loop.
        for (var week = 0; week < weeks - 1; week++)
            Assert.False(game.Center.FinishWeek());
        Assert.True(game.Center.FinishWeek());
        Assert.Null(game.State.activeWeek);
        // Between seasons there is no active week, and the question must still be answered without
        // failing.
        Assert.False(game.Center.IsWeekAccessDenied());

        // Copied to a list now, because starting the next season empties this season's rows.
        var finalOrder = game.State.GetActiveSeason().bots.Select(static row => (row.uid, row.trophies)).ToList();
        var next = game.Center.BeginNewSeason();

        var archived = game.State.seasons![0];
        Assert.Equal(finalOrder, archived.leaderboard.Select(static rank => (rank.uid, rank.trophies)));
        // An archived season keeps its leaderboard but drops its rows and rounds.
        Assert.Empty(archived.bots);
        Assert.All(archived.tours.Values, static tour => Assert.Empty(tour.rounds));
        Assert.Equal((1, FixtureCatalogue.FirstWeek), (game.State.activeSeason, game.State.activeWeek));
        Assert.Equal(finalOrder, next.bots.Select(static row => (row.uid, row.trophies)));
        Assert.Equal(game.State.rank, next.startRank);
    }

    [Fact]
    public void ATourOpensOnAParentWonOutrightOrAWinTheWeekBefore()
    {
        var settings = FixtureCatalogue.Create();
        var weeks = settings.GetSeasonWeeks();
        var parent = weeks[1].GetItems<TourItem>()[0];
        var child = weeks[2].GetItems<TourItem>()[0];
        var needsWin = weeks[2].GetItems<TourItem>()[2];
        // Linked before the game is built; the parent is a tour of the week before the child's.
        child.requirementParent = parent;
        var game = new TestGame(settings);
        var parentRecord = game.State.GetActiveSeasonTour(parent.uid)!;

        Assert.False(game.Center.CheckTourParent(child));
        Assert.False(game.Center.CheckTourWin(needsWin, weeks[1]));
        // With no week before it there is nothing to have won, so the requirement does not apply.
        Assert.True(game.Center.CheckTourWin(needsWin, null));

        // Holding all the trophies the tour can give counts as winning it outright. It also serves
        // as the win in the week before, so both checks turn true.
        parentRecord.trophies = parent.GetTrophies();
        Assert.True(game.Center.CheckTourParent(child));
        Assert.True(game.Center.CheckTourWin(needsWin, weeks[1]));
    }

    [Fact]
    public void JoiningATourWaivesTheOverallForEveryTourOfTheWeek()
    {
        var game = new TestGame();
        game.Center.FinishWeek();
        var tours = game.Center.GetActiveWeek().GetItems<TourItem>();
        // Raised after the draw, so just the player's access is affected.
        tours[2].requirementOverall = 10_000;
        Assert.True(game.Center.IsTourAccessDenied(tours[2], null));

        Lobby.Join(game, tours[0].uid);

        // The tour joined is another one: joining any tour of the week lifts the overall
        // requirement here too.
        Assert.False(game.Center.IsTourAccessDenied(tours[2], null));
    }

    [Fact]
    public void AnOpponentComesFromTheRosterWithTheStandingOfTheRound()
    {
        var game = new TestGame();
        var standing = new DataFormula.CharacterState { uid = "bot-042", rank = 9, trophies = 33, wins = 2, shift = -1 };

        // Name and overall are looked up in the roster by uid; rank, trophies, wins and shift are
        // taken from the standing.
        var opponent = game.Center.BuildOpponentState(standing);

        var bot = game.Settings.GetBot("bot-042")!;
        Assert.Equal((bot.name, bot.GetOverall()), (opponent.name, opponent.overall));
        Assert.Equal((9, 33, 2, -1), (opponent.rank, opponent.trophies, opponent.wins, opponent.shift));
        Assert.Equal(0, game.Host.BrokenSaves);
    }

    [Fact]
    public void ALostOpponentIsMendedWithABotOfThePlayersStrengthAndReportedOnce()
    {
        var game = new TestGame();

        var first = game.Center.BuildOpponentState(null);
        // Far beyond any real round, so the second mend must cope with a round that does not
        // exist.
        game.State.activeRound = 1000;
        var random = game.Center.BuildOpponentState(new DataFormula.CharacterState());

        Assert.InRange(first.overall, 80, 580);
        Assert.NotNull(game.Settings.GetBot(random.uid!));
        // Two opponents were mended, one from null and one from a state without a uid, but the
        // broken save is reported just once.
        Assert.Equal(1, game.Host.BrokenSaves);
        Assert.Single(game.Host.Errors);
    }

    [Fact]
    public void AnOldSavesPairsEachGetOneFavourite()
    {
        var game = new TestGame();
        game.Center.FinishWeek();
        var season = game.State.GetActiveSeason();
        // Imitates a save from before favourites existed: no row is marked and the conversion flag
        // is off.
        foreach (var row in season.bots)
            row.shouldWin = false;
        game.State.isBracketConverted = false;

        Assert.True(game.Center.ConvertBracketToNewFormat());
        // The second call finds the flag set and changes nothing, so running it again cannot add a
        // second favourite to a pair.
        Assert.False(game.Center.ConvertBracketToNewFormat());

        var pairs = game.Center.GetActiveWeek().GetItems<TourItem>().SelectMany(tour => season.tours[tour.uid].rounds[0].botPairs!);
        Assert.All(pairs, pair => Assert.Single(pair, uid => season.GetBotOpponent(uid)!.shouldWin));
    }
}
