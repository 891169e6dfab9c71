/*
 * Keeps one countdown per timer kind, plus one per upgrade slot, in step with the saved state.
 * StartUp applies due refreshes and then calls the Register methods, which read a start and a
 * length from the records and settings and hand them to RewardManager through Start. The manager's
 * frame pass then reports the time left to the sink and runs the completion callback, which frees
 * the entry and updates the state. Since countdowns themselves are not saved, the records must
 * hold enough to rebuild them.
 */
using Velmora.Game.State.Catalogue.Equipment;
using Velmora.Game.State.Catalogue.Timers;
using Velmora.Game.State.Records;
using Velmora.Game.State.Rules;
using Timer = Velmora.Game.State.Catalogue.Timers.Timer;

namespace Velmora.Game.State.Timers;

/// <summary>Keeps the game's countdowns running from the saved starts, and changes and saves the state when one ends.</summary>
public sealed partial class TimedEvents(DataCenter center, RewardManager manager, TimerSettings kinds, ITimedEventSink sink)
{
    /// <summary>
    /// Notices are scheduled this long after the countdown's end rather than at the end itself.
    /// </summary>
    private static readonly TimeSpan NoticeDelay = TimeSpan.FromSeconds(30);

    /// <summary>
    /// A key present here means that the kind is running, and Start then refuses a second one.
    /// Completions must therefore remove their key. Upgrade is never a key; those countdowns live
    /// in the list below.
    /// </summary>
    private readonly Dictionary<TimerKind, TimerInstance> running = [];
    /// <summary>
    /// Shares its index with State.upgradeSlots; null marks a slot without a countdown. It stays
    /// shorter than the slots until RegisterUpgradeTimer fills it up.
    /// </summary>
    private readonly List<TimerInstance?> upgrades = [];

    private DataFormula.State State => center.State;

    private DateTime Now => center.Now;

    /// <summary>The end of start-up: the refreshes that fell due, then every countdown rebuilt.</summary>
    /// <remarks>Every start runs it, also one that sends the player back into an unfinished tutorial.</remarks>
    public void StartUp()
    {
        // Comes before the countdowns are registered, because the daily ones read their refresh
        // times from the state.
        if (center.CheckForDailyRefresh())
            center.Host.SaveState(synchronize: false);
        RegisterTimers();
    }

    /// <summary>Rebuilds every countdown whose record has a start.</summary>
    public void RegisterTimers()
    {
        RegisterDailyTimer();
        RegisterMidDailyTimer();
        RegisterCoachTimer();
        RegisterSponsorTimer();
        RegisterConditionTimer(init: true);
        RegisterLootbagTimer();
        RegisterUpgradeTimers();
        RegisterSlotRentTimer();
        RegisterBullseyeTimer();
        RegisterAdWindow(TimerKind.LootbagSpeedAd);
        RegisterAdWindow(TimerKind.UpgradeSpeedAd);
        RegisterAdWindow(TimerKind.UpgradeAdCooldown);
        RegisterAdWindow(TimerKind.LootbagAdCooldown);
    }

    /// <summary>Stops every countdown, as when the game restarts.</summary>
    public void CleanUp()
    {
        // All three must be emptied together: a key left in running would keep Start from
        // registering that kind again.
        manager.ClearAll();
        running.Clear();
        upgrades.Clear();
    }

    public bool IsRunning(TimerKind kind) => running.ContainsKey(kind);

    /// <summary>Stops a countdown without ending it, so that the next one of its kind starts afresh.</summary>
    public void Drop(TimerKind kind)
    {
        // The completion does not run and the saved record stays as it is. For a kind that is not
        // running, nothing happens.
        if (running.Remove(kind))
            manager.Clear(Kind(kind));
    }

    /// <summary>Time left as of the last frame; zero when the kind does not run.</summary>
    public TimeSpan GetTimeLeft(TimerKind kind) => running.TryGetValue(kind, out var instance) ? instance.GetTimeLeft() : TimeSpan.Zero;

    public TimeSpan GetUpgradeTimeLeft(int slot) =>
        slot < upgrades.Count && upgrades[slot] is { } instance ? instance.GetTimeLeft() : TimeSpan.Zero;

    public void RegisterDailyTimer() =>
        RegisterRefresh(TimerKind.Daily, State.daily!.refreshTime, Complete(TimerKind.Daily, center.ResetDaily));

    public void RegisterMidDailyTimer() =>
        RegisterRefresh(TimerKind.MidDaily, State.midDaily!.refreshTime, Complete(TimerKind.MidDaily, center.ResetMidDaily));

    /// <summary>
    /// Without a coach of the contract's uid in the settings, no countdown starts. A contract that
    /// ran out while the game was closed is still registered, with its end in the past: a 60-minute
    /// coach started two hours ago ends on the next pass, through EndContract.
    /// </summary>
    public void RegisterCoachTimer()
    {
        var contract = State.coachContract!;
        if (center.Settings.GetCoaches().Find(coach => coach.uid == contract.coachUid) is { } coach)
            Start(TimerKind.Coach, contract.GetStartTime(), Minutes(coach.duration), () => EndContract(TimerKind.Coach));
    }

    public void RegisterSponsorTimer()
    {
        var contract = State.sponsorContract!;
        if (center.Settings.GetSponsors().Find(sponsor => sponsor.uid == contract.sponsorUid) is { } sponsor)
            Start(TimerKind.Sponsor, contract.GetStartTime(), Minutes(sponsor.duration), () => EndContract(TimerKind.Sponsor));
    }

    public void RegisterLootbagTimer()
    {
        if (State.GetClaimingLootbagSlot() is not { } slot || center.Settings.GetLootbagItem(slot.lootbagUid ?? "") is not { } bag)
            return;
        // The position is fixed at registration; updates, the notice and the completion use it to
        // name the slot.
        var index = State.lootbagSlots!.IndexOf(slot);
        var instance = Start(TimerKind.Lootbag, slot.GetStartTime(), Seconds(bag.duration), () => LootbagOpened(index), index);
        // Start returns null when an opening already runs, so its notice is not scheduled a second
        // time.
        if (instance is not null)
            sink.ScheduleNotice(TimerKind.Lootbag, instance.endTime + NoticeDelay, index);
    }

    /// <summary>Every upgrade under way, by slot.</summary>
    public void RegisterUpgradeTimers()
    {
        for (var i = 0; i < State.upgradeSlots!.Count; i++)
        {
            if (State.upgradeSlots[i].IsClaiming)
                RegisterUpgradeTimer(i);
        }
    }

    /// <summary>The slots' countdowns are sized on first use, so a run whose start-up stopped early can still upgrade.</summary>
    public void RegisterUpgradeTimer(int index)
    {
        while (upgrades.Count < State.upgradeSlots!.Count)
            upgrades.Add(null);
        var slot = State.upgradeSlots[index];
        // Leaves a running countdown alone, and skips a slot for which the catalogue has no timer.
        if (upgrades[index] is not null || index >= kinds.upgradeTimers.Count)
            return;
        if (center.Settings.GetCustomizationItem((Catalogue.CustomizationEnum)slot.category, slot.type, slot.equipUid ?? "")
            is not UpgradeableCustomizationItem item)
            return;
        // Index of the upgrade that leads on from the current level. With a minLevel of 1, level 0
        // gives step 0 and level 2 gives step 2; if the item has three upgrades, level 3 gives
        // step 3, which is past the end, and nothing starts.
        var step = State.GetEquipLevel(item.category, slot.type, item.uid) - item.minLevel + 1;
        if (step < 0 || step >= item.upgrades.Count)
            return;
        // Goes to the manager directly, not through Start, because running holds one entry per
        // kind while several slots may upgrade at once. Each slot needs its own catalogue timer,
        // as registering a timer again stops what it ran before.
        var instance = manager.RegisterTimer(kinds.upgradeTimers[index], new TimerOptions
        {
            startTime = slot.GetStartTime(),
            pattern = Seconds(item.upgrades[step].duration),
            onUpdate = left => sink.Updated(TimerKind.Upgrade, left, index),
            onComplete = () => UpgradeFinished(index),
        }, Now);
        upgrades[index] = instance;
        sink.ScheduleNotice(TimerKind.Upgrade, instance.endTime + NoticeDelay, index);
    }

    public void RegisterSlotRentTimer()
    {
        var rent = State.upgradeSlotRent!;
        if (rent.IsActive)
            Start(TimerKind.SlotRent, rent.GetStartTime(), Days(center.Settings.timeRentSlot.GetValue()), RentEnded);
    }

    public void RegisterBullseyeTimer()
    {
        var bullseye = State.bullseye!;
        if (bullseye.IsPending)
            Start(TimerKind.Bullseye, bullseye.GetStartTime(), Hours(center.Settings.timeRefreshBullseye.GetValue()), BullseyeRefilled);
    }

    /// <summary>A window or cooldown of a speed-up bought with a video; rebuilt only when its record has a start.</summary>
    public void RegisterAdWindow(TimerKind kind, bool starting = false)
    {
        var record = AdRecord(kind);
        if (!starting && !record.IsRunning)
            return;
        var settings = center.Settings;
        var minutes = kind switch
        {
            TimerKind.LootbagSpeedAd => settings.timeSpeedUpLootbag.GetValue(),
            TimerKind.UpgradeSpeedAd => settings.timeSpeedUpUpgrade.GetValue(),
            TimerKind.UpgradeAdCooldown => settings.cooldownSpeedUpUpgrade.GetValue(),
            _ => settings.cooldownSpeedUpLootbag.GetValue(),
        };
        Start(kind, record.GetStartTime(), Minutes(minutes), () => AdWindowEnded(kind), updates: false);
    }

    /// <summary>
    /// The record holds the moment of the refresh, not a start, so the countdown runs from now for
    /// the whole seconds left; 90.7 seconds count as 90.
    /// </summary>
    private void RegisterRefresh(TimerKind kind, long refreshTime, Action complete)
    {
        var now = Now;
        var seconds = (DateTime.FromBinary(refreshTime).Ticks - now.Ticks) / TimeSpan.TicksPerSecond;
        // The clamp keeps the cast from wrapping around. An unset refresh time of 0 is the year 1,
        // more than 60 billion seconds ago, which does not fit an int and becomes int.MinValue.
        var instance = Start(kind, now, Seconds((int)Math.Clamp(seconds, int.MinValue, int.MaxValue)), complete);
        if (instance is not null)
            sink.ScheduleNotice(kind, instance.endTime + NoticeDelay, -1);
    }

    /// <summary>
    /// Registers the kind unless it already runs, in which case it returns null and changes
    /// nothing. A null start counts from now, and a slot of -1 means that the kind has no slots.
    /// </summary>
    private TimerInstance? Start(TimerKind kind, DateTime? start, TimerPattern length, Action complete, int slot = -1, bool updates = true)
    {
        if (running.ContainsKey(kind))
            return null;
        var instance = manager.RegisterTimer(Kind(kind), new TimerOptions
        {
            startTime = start,
            pattern = length,
            onUpdate = updates ? left => sink.Updated(kind, left, slot) : null,
            onComplete = complete,
        }, Now);
        running[kind] = instance;
        return instance;
    }

    /// <summary>
    /// The last case stands for LootbagAdCooldown, matching the choice of minutes in
    /// RegisterAdWindow, so any other kind passed in would get that record too.
    /// </summary>
    private DataFormula.AdWindow AdRecord(TimerKind kind) => kind switch
    {
        TimerKind.LootbagSpeedAd => State.lootbagSpeedAd!,
        TimerKind.UpgradeSpeedAd => State.upgradeSpeedAd!,
        TimerKind.UpgradeAdCooldown => State.upgradeCooldownAd!,
        _ => State.lootbagSpeedAdCooldown!,
    };

    /// <summary>
    /// The manager tells timers apart by reference, so each kind needs its own Timer object; two
    /// kinds sharing one would stop each other's countdown.
    /// </summary>
    private Timer Kind(TimerKind kind) => kind switch
    {
        TimerKind.Daily => kinds.dailyTimer,
        TimerKind.MidDaily => kinds.midDailyTimer,
        TimerKind.Coach => kinds.coachTimer,
        TimerKind.Sponsor => kinds.sponsorTimer,
        TimerKind.Condition => kinds.conditionTimer,
        TimerKind.Lootbag => kinds.lootbagTimer,
        TimerKind.SlotRent => kinds.slotRentTimer,
        TimerKind.Bullseye => kinds.bullseyeTimer,
        TimerKind.LootbagSpeedAd => kinds.speedUpAdTimer,
        TimerKind.UpgradeSpeedAd => kinds.speedAdUpgradeTimer,
        TimerKind.UpgradeAdCooldown => kinds.upgradesAdCooldownTimer,
        TimerKind.LootbagAdCooldown => kinds.speedUpAdCooldownTimer,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Upgrades have a countdown per slot."),
    };

    private static TimerPattern Seconds(int value) => new() { type = TimerPatternType.Second, value = value };

    private static TimerPattern Minutes(int value) => new() { type = TimerPatternType.Minute, value = value };

    private static TimerPattern Hours(int value) => new() { type = TimerPatternType.Hour, value = value };

    private static TimerPattern Days(int value) => new() { type = TimerPatternType.Day, value = value };
}
