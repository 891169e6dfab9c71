/*
 * Drives a RewardManager by hand: a test registers timers, calls Tick with a moment of its choice
 * and looks at the recorded updates and completions. No real clock takes part, since the current
 * time is passed to both calls. xUnit creates a new instance of the class per test case, so the
 * manager and the two records start fresh.
 */
using Velmora.Game.State.Catalogue.Timers;
using Velmora.Game.State.Timers;
using Timer = Velmora.Game.State.Catalogue.Timers.Timer;

namespace Velmora.Game.Tests.State.Timers;

public sealed class RewardManagerTests
{
    private static readonly DateTime Noon = new(2026, 3, 10, 12, 0, 0, DateTimeKind.Local);

    private readonly RewardManager manager = new(new Random(3));
    private readonly List<TimeSpan> updates = [];
    private int completions;

    [Fact]
    public void ACountdownThatEndedWhileAwayUpdatesOnceAtZeroAndCompletes()
    {
        // The hour ended almost three days before the first tick. That tick must report zero left,
        // complete and drop the timer, so the second finds nothing to do.
        Register(new Timer(), Noon.AddDays(-3), Minutes(60));

        manager.Tick(Noon);
        manager.Tick(Noon.AddSeconds(5));

        Assert.Equal([TimeSpan.Zero], updates);
        Assert.Equal(1, completions);
        Assert.Empty(manager.Timers);
    }

    [Fact]
    public void UpdatesComeAtMostOnceASecond()
    {
        Register(new Timer(), Noon, Minutes(10));

        manager.Tick(Noon);
        manager.Tick(Noon.AddMilliseconds(999));
        manager.Tick(Noon.AddMilliseconds(1000));

        // The tick at 999 ms is swallowed and the one at 1000 ms counts, giving 10:00 and then
        // 9:59.
        Assert.Equal([TimeSpan.FromMinutes(10), TimeSpan.FromMinutes(10) - TimeSpan.FromSeconds(1)], updates);
    }

    [Fact]
    public void ACompletionMayStartTheNextPeriodOfItsKindWithinThePass()
    {
        // The first period has no onUpdate, so the single update comes from the period registered
        // inside onComplete. Tick must therefore cope with a timer added while it runs, and a null
        // start counts from the current time.
        var daily = new Timer();
        manager.RegisterTimer(daily, new TimerOptions
        {
            startTime = Noon.AddMinutes(-5),
            pattern = Minutes(1),
            onComplete = () => Register(daily, null, Minutes(60)),
        }, Noon);

        manager.Tick(Noon);

        Assert.Equal([TimeSpan.FromMinutes(60)], updates);
        Assert.Single(manager.Timers);
    }

    [Fact]
    public void RegisteringOrClearingAKindStopsWhatItRan()
    {
        var kind = new Timer();
        var first = Register(kind, Noon, Minutes(1));
        Register(kind, Noon, Minutes(30));
        var other = Register(new Timer(), Noon, Minutes(1));
        manager.Clear(kind);

        // An hour on, each of the three lengths has run out, so one completion shows that the
        // replaced and the cleared timer stayed silent.
        manager.Tick(Noon.AddHours(1));

        Assert.True(first.removed);
        Assert.Equal(1, completions);
        Assert.True(other.removed);
    }

    [Fact]
    public void MovingTheClockBackLengthensWhatIsLeft()
    {
        var instance = Register(new Timer(), Noon, Minutes(30));
        manager.Tick(Noon.AddMinutes(10));
        Assert.Equal(TimeSpan.FromMinutes(20), instance.GetTimeLeft());

        manager.Tick(Noon.AddMinutes(-50));

        // The end stays at 12:30 while the clock goes back to 11:10, so 80 minutes are left, more
        // than the full length of 30.
        Assert.Equal(TimeSpan.FromMinutes(80), instance.GetTimeLeft());
        Assert.Equal(0, completions);
    }

    /// <summary>
    /// A day missing from the target month falls back to its last day, so January 31 plus a month
    /// is February 28. An unknown unit gives the default DateTime as the end.
    /// </summary>
    [Theory]
    [InlineData(TimerPatternType.Month, 1, "2026-01-31", "2026-02-28")]
    [InlineData(TimerPatternType.Year, 1, "2028-02-29", "2029-02-28")]
    [InlineData(TimerPatternType.Day, 2, "2026-01-31", "2026-02-02")]
    [InlineData((TimerPatternType)9, 2, "2026-01-31", "0001-01-01")]
    public void LengthsInMonthsAndYearsFollowTheCalendar(TimerPatternType unit, int value, string start, string end)
    {
        var instance = manager.RegisterTimer(new Timer(), new TimerOptions
        {
            startTime = DateTime.Parse(start, System.Globalization.CultureInfo.InvariantCulture),
            pattern = new TimerPattern { type = unit, value = value },
        }, Noon);

        Assert.Equal(DateTime.Parse(end, System.Globalization.CultureInfo.InvariantCulture), instance.endTime);
    }

    [Theory]
    [InlineData(null, 5)]
    [InlineData("  ", 5)]
    [InlineData("abc", 9)]
    public void AUidHasItsPrefixOnlyWhenThereIsOne(string? prefix, int length)
    {
        var uid = RewardManager.GenerateUid("xyz", new Random(1), 5, prefix);

        // The prefix abc and its dash add four characters to the five random letters, making nine.
        Assert.Equal(length, uid.Length);
        Assert.Equal(string.IsNullOrWhiteSpace(prefix) ? uid : $"abc-{uid[4..]}", uid);
        Assert.All(uid[^5..], static letter => Assert.Contains(letter, "xyz"));
    }

    private TimerInstance Register(Timer kind, DateTime? start, TimerPattern length) =>
        manager.RegisterTimer(kind, new TimerOptions
        {
            startTime = start,
            pattern = length,
            onUpdate = updates.Add,
            onComplete = () => completions++,
        }, Noon);

    private static TimerPattern Minutes(int value) => new() { type = TimerPatternType.Minute, value = value };
}
