/*
 * Checks the helper calculations behind timers, reminders, curve samples, stat icons and special
 * offers. The tests pass plain values and compare results, with no UI or running game. Times of
 * day are built by Today on one fixed day, so no result depends on the clock of the machine.
 */
using Velmora.Game.Shell.Time;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Equipment;
using Velmora.Game.State.Catalogue.Shop;
using Velmora.Game.State.Records;

namespace Velmora.Game.Tests.Shell.Time;

public sealed class HelperTests
{
    /// <summary>
    /// The expected markup for a zero digit, shown both when a countdown reaches zero and when it
    /// has gone below it.
    /// </summary>
    private const string Zero = "<mspace=.6em>0</mspace>";

    /// <summary>
    /// A zero in the second unit is dropped and not replaced by a smaller one: 2 days, 0 hours and
    /// 59 minutes read "2d", not "2d 59m".
    /// </summary>
    [Theory]
    [InlineData(1, 5, 3, 0, "1d 5h")]
    [InlineData(2, 0, 59, 0, "2d")]
    [InlineData(0, 2, 0, 0, "2h")]
    [InlineData(0, 3, 7, 0, "3h 7m")]
    [InlineData(0, 0, 4, 30, "4m 30s")]
    [InlineData(0, 0, 0, 45, "45s")]
    [InlineData(0, 0, 0, 0, Zero + "s")]
    [InlineData(0, 0, 0, -5, Zero + "s")]
    public void A_countdown_shows_its_two_largest_units(int days, int hours, int minutes, int seconds, string expected) =>
        Assert.Equal(expected, Helper.GetTimerFormat(new TimeSpan(days, hours, minutes, seconds)));

    /// <summary>
    /// The late limit is inclusive: 19:00 plus two hours lands on 21:00 and stays, while 19:05
    /// lands on 21:05 and moves to 09:00 the next day. Early times wait for 09:00 of the same day,
    /// and 08:40 plus an hour, 09:40, is pulled back to 09:00.
    /// </summary>
    [Theory]
    [InlineData("10:20", 2.5 * 3600, "13:20", 0)]
    [InlineData("20:10", 3600, "09:00", 1)]
    [InlineData("21:30", 3600, "09:00", 1)]
    [InlineData("03:15", 1, "09:00", 0)]
    [InlineData("08:59", 1, "09:00", 0)]
    [InlineData("19:00", 7200, "21:00", 0)]
    [InlineData("19:05", 7200, "09:00", 1)]
    [InlineData("08:40", 3600, "09:00", 0)]
    [InlineData("12:00", 518400, "12:00", 6)]
    public void A_reminder_is_kept_to_the_daytime(string now, double interval, string expected, int daysLater)
    {
        var start = Today(now);
        var due = Today(expected).AddDays(daysLater);
        // The helper returns a delay in seconds, not a moment. From 20:10 to 09:00 the next day is
        // 12 hours 50 minutes, or 46200.
        Assert.Equal(Math.Abs((due - start).TotalSeconds), Helper.GetClosestTime(interval, start), precision: 6);
    }

    [Fact]
    public void A_moment_in_the_nine_o_clock_hour_goes_back_to_nine_and_still_gives_a_positive_delay()
    {
        // 09:40 is pulled back to 09:00, ten minutes before the start at 09:10. The distance is
        // returned without its sign, so the delay is 600 and not -600.
        Assert.Equal(600, Helper.GetClosestTimeByDate(Today("09:40"), Today("09:10")), precision: 6);
        // The minutes and seconds are lost in the nine o'clock hour alone; a time later in the day
        // comes back to the second.
        Assert.Equal(Today("09:00"), Helper.IntoDaytime(Today("09:59:59")));
        Assert.Equal(Today("16:42:13"), Helper.IntoDaytime(Today("16:42:13")));
    }

    [Fact]
    public void The_curve_is_sampled_evenly_from_zero_to_one()
    {
        // Samples are 1 / (count - 1) apart, so five give steps of 0.25. Counts of zero and one
        // have no such step and both give a single zero.
        Assert.Equal([0f], Helper.GetMatchesOnCurve(0));
        Assert.Equal([0f], Helper.GetMatchesOnCurve(1));
        Assert.Equal([0f, 1f], Helper.GetMatchesOnCurve(2));
        Assert.Equal([0f, 0.25f, 0.5f, 0.75f, 1f], Helper.GetMatchesOnCurve(5));
    }

    /// <summary>
    /// Three equal stats still give two icons, and a stat of zero gets none even when a place is
    /// free. The sprite numbers do not follow the order of the parameters.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 5, 0, 0, 0, "<sprite=2>   <sprite=5>")]
    [InlineData(1, 0, 0, 9, 0, 7, "<sprite=4>   <sprite=1>")]
    [InlineData(0, 0, 0, 0, 3, 0, "<sprite=3>")]
    [InlineData(0, 0, 0, 0, 0, 0, "")]
    public void An_item_shows_its_two_strongest_stats_in_stat_order(
        int stamina, int forehand, int backhand, int speed, int serve, int volley, string expected)
    {
        var racket = new RacketItem { upgrades = [new UpgradeConfiguration { stats = new StatsState(stamina, forehand, backhand, speed, serve, volley) }] };
        Assert.Equal(expected, Helper.SetStatsAttributes(racket));
    }

    [Fact]
    public void The_ads_removal_replaces_the_first_offer_until_it_is_bought()
    {
        var settings = new MasterSettings { adsRemoveOffer = new SpecialOfferItem { uid = "ads" } };
        var group = new PlainGroup { uid = "spend" };
        foreach (var uid in new[] { "a", "b", "c" })
            group.list.Add(new ScriptableGroupItem { uid = uid, item = new SpecialOfferItem { uid = uid }, quantity = 1 });
        // The offers sit two levels deep: an outer group holds an item with the uid "spend", whose
        // own item is the group listing a, b and c. The state's spendingOfferGroup selects by that
        // uid.
        settings.groupsSpendingOffers.Add(new PlainGroup { list = [new ScriptableGroupItem { uid = "spend", item = group }] });
        var state = new DataFormula.State { midDaily = new DataFormula.MidDailyState { spendingOfferGroup = "spend" } };

        // The removal offer takes the place of "a" and is not put in front of it, so the list
        // keeps its length of three.
        Assert.Equal(["ads", "b", "c"], Helper.BuildSpecialOffers(settings, state).Select(offer => offer.uid));
        state.adsFree = true;
        Assert.Equal(["a", "b", "c"], Helper.BuildSpecialOffers(settings, state).Select(offer => offer.uid));
        // A saved group uid that the settings do not hold gives an empty list, not an exception.
        state.midDaily.spendingOfferGroup = "gone";
        Assert.Empty(Helper.BuildSpecialOffers(settings, state));
    }

    private static DateTime Today(string time) => new DateTime(2027, 3, 10).Add(TimeSpan.Parse(time, System.Globalization.CultureInfo.InvariantCulture));
}
