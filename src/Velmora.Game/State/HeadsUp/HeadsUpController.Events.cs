using Velmora.Engine;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Timers;

namespace Velmora.Game.State.HeadsUp;

// The only way screens learn a countdown's time left and its end.
public sealed partial class HeadsUpController : ITimedEventSink
{
    public static GameEvent<TimeSpan> DailyTimerUpdated { get; } = new();

    /// <summary>After the daily reset was saved.</summary>
    public static GameEvent DailyTimerCompleted { get; } = new();

    public static GameEvent<TimeSpan> MidDailyTimerUpdated { get; } = new();

    /// <summary>After the half-daily reset was saved.</summary>
    public static GameEvent MidDailyTimerCompleted { get; } = new();

    public static GameEvent<TimeSpan> CoachTimerUpdated { get; } = new();

    public static GameEvent CoachTimerCompleted { get; } = new();

    public static GameEvent<TimeSpan> SponsorTimerUpdated { get; } = new();

    public static GameEvent SponsorTimerCompleted { get; } = new();

    /// <summary>About once a second while condition refills; the time left is <see cref="GetConditionRefillTime"/>.</summary>
    public static GameEvent ConditionTimerUpdated { get; } = new();

    /// <summary>A refill step was applied.</summary>
    public static GameEvent ConditionTimerCompleted { get; } = new();

    /// <summary>Time left and the slot of the opening.</summary>
    public static GameEvent<TimeSpan, int> LootbagTimerUpdated { get; } = new();

    /// <summary>The slot whose bag may now be claimed.</summary>
    public static GameEvent<int> LootbagTimerCompleted { get; } = new();

    /// <summary>Time left and the upgrade slot.</summary>
    public static GameEvent<TimeSpan, int> UpgradeTimerUpdated { get; } = new();

    public static GameEvent<int> UpgradeTimerCompleted { get; } = new();

    public static GameEvent<TimeSpan> SlotRentTimerUpdated { get; } = new();

    public static GameEvent SlotRentTimerCompleted { get; } = new();

    public static GameEvent<TimeSpan> BullseyeTimerUpdated { get; } = new();

    /// <summary>The entries are renewed and saved.</summary>
    public static GameEvent BullseyeTimerCompleted { get; } = new();

    /// <summary>The bag's or the upgrade's video speed-up window ended.</summary>
    public static GameEvent SpeedAdTimerCompleted { get; } = new();

    /// <summary>The bag's video speed-up may be watched again.</summary>
    public static GameEvent PlayerAdCooldownCompleted { get; } = new();

    /// <summary>The upgrade's video speed-up may be watched again.</summary>
    public static GameEvent UpgradeAdCooldownCompleted { get; } = new();

    void ITimedEventSink.Updated(TimerKind kind, TimeSpan timeLeft, int slot)
    {
        switch (kind)
        {
            case TimerKind.Daily:
                DailyTimerUpdated.Raise(timeLeft);
                break;
            case TimerKind.MidDaily:
                MidDailyTimerUpdated.Raise(timeLeft);
                break;
            case TimerKind.Coach:
                CoachTimerUpdated.Raise(timeLeft);
                break;
            case TimerKind.Sponsor:
                SponsorTimerUpdated.Raise(timeLeft);
                break;
            case TimerKind.Condition:
                ConditionTimerUpdated.Raise();
                break;
            case TimerKind.Lootbag:
                LootbagTimerUpdated.Raise(timeLeft, slot);
                break;
            case TimerKind.Upgrade:
                UpgradeTimerUpdated.Raise(timeLeft, slot);
                break;
            case TimerKind.SlotRent:
                SlotRentTimerUpdated.Raise(timeLeft);
                break;
            case TimerKind.Bullseye:
                BullseyeTimerUpdated.Raise(timeLeft);
                break;
        }
    }

    void ITimedEventSink.Completed(TimerKind kind, int slot)
    {
        var completed = kind switch
        {
            TimerKind.Daily => DailyTimerCompleted,
            TimerKind.MidDaily => MidDailyTimerCompleted,
            TimerKind.Coach => CoachTimerCompleted,
            TimerKind.Sponsor => SponsorTimerCompleted,
            TimerKind.Condition => ConditionTimerCompleted,
            TimerKind.SlotRent => SlotRentTimerCompleted,
            TimerKind.Bullseye => BullseyeTimerCompleted,
            TimerKind.LootbagSpeedAd or TimerKind.UpgradeSpeedAd => SpeedAdTimerCompleted,
            TimerKind.UpgradeAdCooldown => UpgradeAdCooldownCompleted,
            TimerKind.LootbagAdCooldown => PlayerAdCooldownCompleted,
            _ => null,
        };
        if (completed is not null)
            completed.Raise();
        else if (kind == TimerKind.Lootbag)
            LootbagTimerCompleted.Raise(slot);
        else
            UpgradeTimerCompleted.Raise(slot);
    }

    /// <summary>The coaches, sponsors and upgrades screens end their own kinds while they are open.</summary>
    bool ITimedEventSink.ScreenHandles(TimerKind kind) => kind switch
    {
        TimerKind.Coach => shell.CurrentScene == SceneEnum.COACHES,
        TimerKind.Sponsor => shell.CurrentScene == SceneEnum.SPONSORS,
        TimerKind.Upgrade or TimerKind.SlotRent => shell.CurrentScene == SceneEnum.UPGRADES,
        _ => false,
    };

    void ITimedEventSink.ScheduleNotice(TimerKind kind, DateTime moment, int slot) => shell.ScheduleNotice(kind, moment, slot);

    void ITimedEventSink.CancelNotice(TimerKind kind, int slot) => shell.CancelNotice(kind, slot);
}
