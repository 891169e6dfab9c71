namespace Velmora.Game.State.Timers;

/// <summary>The timed game events.</summary>
public enum TimerKind
{
    Daily,
    MidDaily,
    Coach,
    Sponsor,
    Condition,
    Lootbag,
    Upgrade,
    SlotRent,
    Bullseye,
    LootbagSpeedAd,
    UpgradeSpeedAd,
    UpgradeAdCooldown,
    LootbagAdCooldown,
}

/// <summary>Who hears of the timed events: the screens' updates and ends, and the notifications that announce the ends.</summary>
public interface ITimedEventSink
{
    /// <summary>About once a second while a countdown runs; <paramref name="slot"/> is -1 for kinds without slots.</summary>
    void Updated(TimerKind kind, TimeSpan timeLeft, int slot);

    void Completed(TimerKind kind, int slot);

    /// <summary>Whether the screen showing this kind is open and ends it itself (coach, sponsor, upgrade, slot rent).</summary>
    bool ScreenHandles(TimerKind kind);

    /// <summary>A notification for this kind, moved into the daytime hours by the receiver.</summary>
    void ScheduleNotice(TimerKind kind, DateTime moment, int slot);

    void CancelNotice(TimerKind kind, int slot);
}
