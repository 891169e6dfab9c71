/*
 * Plays ten full seasons without screens and checks after the steps that the game's state still
 * holds together. Within a week the order is fixed: the brackets are checked, the player waits for
 * condition, the week is played and finished, and the clock is moved. At the end of a season the
 * state is written, read back and put in place of the old one, so an error in saving carries into
 * the seasons that follow. The same run serves the fixture and the shipped catalogue.
 */
using Velmora.Engine.Assets;
using Velmora.Game.State.Catalogue.Career;
using Velmora.Game.State.Catalogue.Loading;
using Velmora.Game.State.Saving;
using Velmora.Game.State.Timers;
using Velmora.Game.Tests.State.Fixtures;

namespace Velmora.Game.Tests.State.Career;

/// <summary>Ten seasons on the rules alone, the player winning and losing at random and the clock jumping between sittings.</summary>
public sealed class TenSeasonsTests
{
    private const int Seasons = 10;

    [Fact]
    public void TenSeasonsOfTheFixtureKeepFullBracketsSavesThatReadBackAndTimersThatFollowTheClock() =>
        PlayTenSeasons(new TestGame(seed: 11));

    [Fact]
    public void TenSeasonsOfTheShippedCatalogueDoTheSame()
    {
        // Skipped, not failed, where the shipped files are absent.
        Assert.SkipUnless(Content.Exists("catalogue/settings.json"), "The shipped catalogue has no files yet.");
        var content = CatalogueLoader.Load(new ShippedCatalogueFiles());
        PlayTenSeasons(new TestGame(content.Settings, seed: 11));
    }

    private static void PlayTenSeasons(TestGame game)
    {
        // A fixed seed repeats the same wins, waits and clock jumps, so a failure can be
        // reproduced.
        var luck = new Random(5);
        var defaults = new SaveDefaults(game.Settings.entriesBullseye);
        game.Timed.RegisterTimers();
        var weeks = game.Settings.GetSeasonWeeks();

        for (var season = 0; season < Seasons; season++)
        {
            var seasonOver = false;
            while (!seasonOver)
            {
                AssertBracketsFull(game);
                WaitForCondition(game, luck);
                Lobby.PlayWeek(game, luck, winChance: 0.5);
                seasonOver = game.Center.FinishWeek();
                MoveClock(game, luck);
            }

            Assert.Null(game.State.activeWeek);
            var saved = SaveDocument.Write(game.State);
            var read = SaveDocument.ReadState(saved, defaults);
            // Comparing the two written documents covers whatever is saved, with no need to
            // compare the states field by field.
            Assert.Equal(saved, SaveDocument.Write(read));

            // Next sitting: the saved document is all that is left, and the countdowns are rebuilt from it.
            game.Center.SetState(read);
            // The old timers are cleared after the state is replaced and before new ones start, so
            // none goes on counting for the state that was dropped.
            game.Timed.CleanUp();
            game.Timed.StartUp();
            game.Center.BeginNewSeason();
        }

        // The tenth pass also begins a new season, so there are eleven: ten finished and one just
        // started.
        Assert.Equal(Seasons + 1, game.State.seasons!.Count);
        // A finished season ranks every bot of the roster and the player, hence the one more.
        Assert.All(game.State.seasons.Take(Seasons), season => Assert.Equal(game.Settings.botSettings.Count + 1, season.leaderboard.Count));
        Assert.Empty(game.Host.Faults);
        Assert.Empty(game.Host.Errors);
        Assert.Equal(0, game.Host.BrokenSaves);
        Assert.True(game.State.GetActiveSeason().bots.Sum(static row => row.trophies) > 0);
        Assert.Equal(weeks[0].uid, game.State.activeWeek);
    }

    private static void AssertBracketsFull(TestGame game)
    {
        var season = game.State.GetActiveSeason();
        foreach (var tour in game.Center.GetActiveWeek().GetItems<TourItem>())
        {
            var first = season.tours[tour.uid].rounds[0];
            // A pair is two players, so 16 players need 8 pairs.
            Assert.Equal(tour.GetPlayersCount(), first.botPairs!.Count * 2);
            Assert.NotNull(first.opponentState);
        }
    }

    /// <summary>The player waits, as a player does, until the refill allows the dearest match.</summary>
    private static void WaitForCondition(TestGame game, Random luck)
    {
        // Ends because the time passed in the loop refills condition; the timers are checked after
        // each wait.
        while (game.State.condition < 3)
        {
            game.Advance(TimeSpan.FromMinutes(luck.Next(20, 90)));
            AssertTimersFollowTheClock(game);
        }
    }

    /// <summary>Minutes, days, or back by up to half a day, as a device clock may be set.</summary>
    private static void MoveClock(TestGame game, Random luck)
    {
        // Random.Next leaves out its upper bound: 1 to 119 minutes, 1 to 3 days and up to 59
        // minutes, 1 to 719 minutes back, or 1 to 12 hours.
        var move = luck.Next(4) switch
        {
            0 => TimeSpan.FromMinutes(luck.Next(1, 120)),
            1 => TimeSpan.FromDays(luck.Next(1, 4)) + TimeSpan.FromMinutes(luck.Next(60)),
            2 => -TimeSpan.FromMinutes(luck.Next(1, 720)),
            _ => TimeSpan.FromHours(luck.Next(1, 13)),
        };
        var completionsBefore = DailyCompletions(game);
        // Read before the clock moves, since a completed refresh sets a new time. Landing exactly
        // on the refresh time counts as reaching it.
        var refreshBefore = game.State.daily!.refreshTime;
        var crossesRefresh = (game.Now + move).Ticks >= DateTime.FromBinary(refreshBefore).Ticks;

        game.Advance(move);

        // A jump of three days passes several refreshes but must complete the timer once, and a
        // jump back must not complete it at all.
        Assert.Equal(crossesRefresh ? 1 : 0, DailyCompletions(game) - completionsBefore);
        AssertTimersFollowTheClock(game);
    }

    private static void AssertTimersFollowTheClock(TestGame game)
    {
        var state = game.State;
        var max = game.Settings.maxConditionRefill.GetValue();
        Assert.InRange(state.condition, 0, max);
        // The refill timer runs exactly while something is missing: at the maximum it must have
        // stopped.
        Assert.Equal(state.condition < max, game.Timed.IsRunning(TimerKind.Condition));
        // Both refresh times must lie ahead after any move, so a long jump has to set them past
        // the new time, not just one period on.
        Assert.True(DateTime.FromBinary(state.daily!.refreshTime).Ticks > game.Now.Ticks, "the daily refresh lies ahead");
        Assert.True(DateTime.FromBinary(state.midDaily!.refreshTime).Ticks > game.Now.Ticks, "the half-daily refresh lies ahead");
        Assert.True(game.Timed.IsRunning(TimerKind.Daily) && game.Timed.IsRunning(TimerKind.MidDaily));
    }

    private static int DailyCompletions(TestGame game) =>
        game.Host.Completions.Count(static completion => completion.Kind == TimerKind.Daily);
}
