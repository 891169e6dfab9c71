/*
 * Checks the career's rules straight on the data, with no screens or driver. The tests cover what
 * a tour shows, when the player's own row is pinned, how a finished round is booked and how the
 * trophies of a season are built. Those that need a game create their own from the catalogue
 * loaded once for the class. The booking tests start from Joined, which enters the first tour and
 * prepares its opponent, and they read the reported tasks from a recording Reports object.
 */
using Velmora.Game.Career.Calendar;
using Velmora.Game.Career.Lobby;
using Velmora.Game.Career.Trophies;
using Velmora.Game.Shell.Launch;
using Velmora.Game.State.Cache;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Career;
using Velmora.Game.State.Catalogue.Loading;
using Velmora.Game.State.Catalogue.Tasks;
using Velmora.Game.State.Records;
using Velmora.Game.Tests.State.Fixtures;

namespace Velmora.Game.Tests.Career;

public sealed class CareerRulesTests
{
    private static readonly MasterSettings Settings = CatalogueLoader.Load(new ShippedCatalogueFiles()).Settings;

    /// <summary>
    /// The second week passed to Decide is fixed at 3, so rows with week 5, 3 and 1 lie after, at
    /// and before it. The tour hands out 10 and 20 trophies, which makes 30 the full sum: a past
    /// tour joined with 30 reads WON, while 29 reads NOT_WON. Denied access turns even that full
    /// tour into the closed RULES FAIL view.
    /// </summary>
    public static TheoryData<int, string?, bool?, int, bool, string> Cases => new()
    {
        // week, active tour, joined (null: no state), trophies, denied, expected
        { 5, null, null, 0, false, "RULES PRIZE open" },
        { 3, null, false, 0, true, "RULES FAIL closed" },
        { 3, null, false, 0, false, "INFO PRIZE_WITH_BUTTON open" },
        { 3, "A", true, 0, false, "INFO PRIZE_WITH_BUTTON open joined" },
        { 3, "B", false, 0, false, "INFO FAIL closed expired" },
        { 1, null, false, 0, false, "INFO FAIL closed expired" },
        { 1, null, true, 30, false, "WON PRIZE open claimed" },
        { 1, null, true, 29, false, "NOT_WON PRIZE open claimed" },
        { 1, null, null, 0, false, "NOT_WON PRIZE open claimed" },
        { 1, null, true, 30, true, "RULES FAIL closed" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ATourShowsItsContentsByTheWeeksPlaceAndItsState(int week, string? activeTour, bool? joined, int trophies, bool denied, string expected)
    {
        var tour = new TourItem { uid = "A", distributionTrophies = [10, 20] };
        // A null in the joined column means no stored state at all, which differs from a state
        // that says not joined: in week 1 the first gives NOT_WON and the second gives an expired
        // view.
        var state = joined is { } j ? new DataFormula.TourState { joined = j, trophies = trophies } : null;

        var view = TourAccessView.Decide(tour, week, 3, activeTour, state, denied);

        // The flags are folded into one string, so a row fails on an unexpected flag as well as on
        // a missing one.
        var text = $"{view.Left} {view.Right} {(view.Unavailable ? "closed" : "open")}{(view.Joined ? " joined" : "")}{(view.Expired ? " expired" : "")}{(view.Claimed ? " claimed" : "")}";
        Assert.Equal(expected, text);
    }

    /// <summary>
    /// The rows sit on both sides of each limit. Own row 20 is pinned to the top when the first
    /// visible row is 28 but not at 27, and to the bottom when it is 10 but not at 11.
    /// </summary>
    [Theory]
    [InlineData(20, 28, true, false)]
    [InlineData(20, 27, false, false)]
    [InlineData(20, 10, false, true)]
    [InlineData(20, 11, false, false)]
    public void TheOwnRowIsPinnedOnceItIsOutOfSight(int myRow, int firstVisible, bool top, bool bottom) =>
        Assert.Equal((top, bottom), PinRules.Pins(myRow, firstVisible));

    [Fact]
    public void AWonRoundIsBookedIntoTheSeasonTheTourAndTheTasksButPaysNothingYet()
    {
        var (game, tour, record, round) = Joined();
        var reports = new Reports();
        // Taken before booking, as the state is changed in place. Afterwards only the condition
        // may differ, down by the cost of 2, while trophies and coins keep their old values.
        var before = (game.State.condition, game.State.trophies, game.State.coins);

        var won = RoundBooking.Book(game.Center, reports, tour, record, round, new MatchResult(3, 0, 2, 1), cost: 2);

        Assert.True(won);
        Assert.Equal((before.condition - 2, before.trophies, before.coins), (game.State.condition, game.State.trophies, game.State.coins));
        var season = game.State.GetActiveSeason();
        var opponent = record.rounds[0].opponentState!.uid!;
        Assert.Equal((1, 1, round.trophies, 2), (season.GetWins(opponent), season.GetBotPlayer()!.wins, season.GetBotPlayer()!.trophies, season.GetBotPlayer()!.aces));
        // The tour's record gains the trophies and the game's active round moves on to 1, yet the
        // record's own round stays at 0.
        Assert.Equal((round.trophies, 0, 1), (record.trophies, record.round, game.State.activeRound));
        // The coins and gems won wait in claimedRewards instead of reaching the player's balance.
        // Entries of zero are filtered out, so the comparison holds just the amounts due, coins
        // first.
        Assert.Equal([round.coins, round.gems], record.claimedRewards.Values.Where(value => value > 0));
        Assert.Contains((DailyTask.ActionType.Win, DailyTask.ObjectiveType.Match), reports.Tasks);
        Assert.Contains(DailyTask.SingleKey.DominateMatch, reports.Singles);
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 2)]
    public void ALostOrTiedRoundEndsTheTourAndGivesTheRoundsTrophiesToTheOpponent(int playerScore, int opponentScore)
    {
        var (game, tour, record, round) = Joined();
        var reports = new Reports();
        var opponent = record.rounds[0].opponentState!.uid!;
        var rival = game.State.GetActiveSeason().GetBotOpponent(opponent)!;
        // The rival's count is copied now because the same rival object is read again after
        // booking, when it has gained the round's trophies.
        var rivalTrophies = rival.trophies;

        var won = RoundBooking.Book(game.Center, reports, tour, record, round, new MatchResult(playerScore, opponentScore, 0, 0), cost: 1);

        Assert.False(won);
        Assert.Equal((0, 1, rivalTrophies + round.trophies), (record.trophies, game.State.GetActiveSeason().GetLosses(opponent), rival.trophies));
        Assert.Equal(0, game.State.activeRound);
        Assert.Equal([(DailyTask.ActionType.Complete, DailyTask.ObjectiveType.Tour)], reports.Tasks);
    }

    [Fact]
    public void TheOtherRowKeepsTheEightBestJoinedToursAndTiesKeepTheEarlierOnes()
    {
        var game = new TestGame(Settings);
        // Ten first tours from consecutive weeks, beginning with the second week, pair up with the
        // ten trophy counts below.
        var tours = game.Settings.GetSeasonWeeks().Skip(1).Take(10).Select(week => week.GetItems<TourItem>()[0]).ToList();
        int[] trophies = [5, 3, 8, 3, 1, 9, 2, 7, 1, 4];
        for (var i = 0; i < tours.Count; i++)
        {
            var record = game.State.GetActiveSeasonTour(tours[i].uid)!;
            (record.joined, record.trophies) = (true, trophies[i]);
        }

        var shown = TrophiesSeason.Build(game.Settings, game.State, 0);
        shown.SortOthers();

        // Both tours with 1 trophy drop out, leaving eight. The two with 3 are tours 1 and 3, and
        // position 5 must hold tour 1, which shows that the sort keeps their earlier order.
        Assert.Equal([9, 8, 7, 5, 4, 3, 3, 2], shown.Others.Select(shown.Trophies));
        Assert.Equal(tours[1], shown.Others[5]);
        Assert.All(shown.Masters, master => Assert.True(master.displayInTrophies));
        Assert.All(shown.GrandSlams, slam => Assert.NotNull(slam.requirementParent));
    }

    [Fact]
    public void AnArchivedSeasonRanksFromItsLeaderboardWithNoShiftsAndFindsTheOwnRowByItsBlankUid()
    {
        var game = new TestGame(Settings);
        game.State.name = "Ada";
        // FinishWeek returns true when the season has no further week, so the loop plays the
        // season out before a new one begins.
        while (!game.Center.FinishWeek())
        {
        }

        game.Center.BeginNewSeason();

        // Index 0 now means the finished season, since the new one was added behind it.
        var archived = TrophiesSeason.Build(game.Settings, game.State, 0);

        Assert.False(archived.IsActive);
        Assert.All(archived.Leaderboard, row => Assert.Equal(0, row.Shift));
        Assert.Equal("Ada", archived.Leaderboard[archived.MyRank].Name);
        Assert.Equal(archived.Leaderboard.Count, game.State.seasons![0].leaderboard.Count);
    }

    /// <summary>
    /// Joins the first tour through the lobby and returns its first round. The opponent has to be
    /// built before a test reads its uid, and the record's reward index is set on the tour before
    /// the rounds are fetched from it.
    /// </summary>
    private static (TestGame Game, TourItem Tour, DataFormula.TourState Record, TourRound Round) Joined()
    {
        var game = new TestGame(Settings);
        var tour = game.Settings.GetTour(0, MatchScreen.FirstTourUid)!;
        var record = Lobby.Join(game, tour.uid);
        record.rounds[0].opponentState = game.Center.BuildOpponentState(record.rounds[0].opponentState);
        tour.SetRewardIndex(record.rewardIndex);
        return (game, tour, record, tour.GetRounds()[0]);
    }

    /// <summary>
    /// Keeps just the action and objective of a task and the key of a single one, in call order.
    /// Refresh requests are dropped, so these tests say nothing about reminders.
    /// </summary>
    private sealed class Reports : RoundBooking.IReports
    {
        public List<(DailyTask.ActionType, DailyTask.ObjectiveType)> Tasks { get; } = [];

        public List<DailyTask.SingleKey> Singles { get; } = [];

        public void Task(TaskCategoryType category, DailyTask.ActionType action, DailyTask.ObjectiveType objective, int value, TourEnum tour) =>
            Tasks.Add((action, objective));

        public void Single(TaskCategoryType category, DailyTask.SingleKey key, int value) => Singles.Add(key);

        public void Refresh(ReminderGroupEnum group)
        {
        }
    }
}
