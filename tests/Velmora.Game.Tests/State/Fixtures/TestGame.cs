using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Timers;
using Velmora.Game.State.Records;
using Velmora.Game.State.Rules;
using Velmora.Game.State.Timers;

namespace Velmora.Game.Tests.State.Fixtures;

/// <summary>The rules of one player on a clock the test moves, with a new player's state in place.</summary>
internal sealed class TestGame
{
    /// <summary>A Tuesday morning, local time.</summary>
    public static readonly DateTimeOffset Start = new(2026, 3, 10, 9, 15, 0, TimeSpan.Zero);

    public TestGame(MasterSettings? settings = null, int seed = 7, DateTimeOffset? start = null)
    {
        Settings = settings ?? FixtureCatalogue.Create();
        Clock = new TestClock(start ?? Start);
        Center = new DataCenter(Settings, Clock, new Random(seed), Host, "1.0.0");
        Center.SetState(Center.CreateNewState());
        Kinds = new TimerSettings { upgradeTimers = [new(), new(), new()] };
        Manager = new RewardManager(new Random(seed));
        Timed = new TimedEvents(Center, Manager, Kinds, Host);
        Host.Timed = Timed;
    }

    public MasterSettings Settings { get; }

    public TestClock Clock { get; }

    public RecordingHost Host { get; } = new();

    public DataCenter Center { get; }

    public TimerSettings Kinds { get; }

    public RewardManager Manager { get; }

    public TimedEvents Timed { get; }

    public DataFormula.State State => Center.State;

    public DateTime Now => SavedTime.Now(Clock);

    /// <summary>Moves the clock and runs one frame's pass of the countdowns.</summary>
    public void Advance(TimeSpan by)
    {
        Clock.Moment += by;
        Manager.Tick(Now);
    }

    /// <summary>Sets the clock, even backwards, and runs one frame.</summary>
    public void SetClock(DateTimeOffset moment)
    {
        Clock.Moment = moment;
        Manager.Tick(Now);
    }
}

/// <summary>A wall clock that a test sets, also backwards, as a player may set the device's clock.</summary>
internal sealed class TestClock(DateTimeOffset start) : TimeProvider
{
    public DateTimeOffset Moment { get; set; } = start;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => Moment;
}
