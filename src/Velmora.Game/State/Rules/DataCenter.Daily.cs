using Velmora.Game.State.Cache;
using Velmora.Game.State.Daily;
using Velmora.Game.State.Records;

namespace Velmora.Game.State.Rules;

public sealed partial class DataCenter
{
    /// <summary>The day's refresh; the free bag and the fresh tasks are shown at once.</summary>
    public void ResetDaily()
    {
        DailyRefresh.Refresh(this, State.daily!, SavedTime.Decode(State.firstStartTime) ?? Now, new Wardrobe(State.wardrobe));
        host.RefreshBadge(ReminderGroupEnum.FREE_LOOTBAG);
        host.RefreshBadge(ReminderGroupEnum.DAILY_TASKS_WIN);
        host.RefreshBadge(ReminderGroupEnum.DAILY_TASKS_SPEND);
        host.RefreshBadge(ReminderGroupEnum.DAILY_TASKS_ACTION);
    }

    public void ResetMidDaily() => DailyRefresh.Refresh(this, State.midDaily!, State.spending!, new Wardrobe(State.wardrobe));

    public void UseFreeLootbag() => State.daily!.freeLootbags = Math.Max(0, State.daily.freeLootbags - 1);

    /// <summary>A real-money purchase of that amount.</summary>
    public void LogSpending(float value) => State.spending!.value += value;

    public OrderedDictionary<string, int> GetDailyCards() => CardPick.Daily(settings, new Wardrobe(State.wardrobe), random);

    public List<string> GetMidDailyCards() => CardPick.MidDaily(settings, new Wardrobe(State.wardrobe), random);

    public void AddPendingLootbag(string lootbagUid, int dropIndex) =>
        (State.pendingLootbags ??= []).Add(new DataFormula.PendingLootbagState(lootbagUid, dropIndex));

    /// <summary>Takes the oldest waiting bag; nothing when none waits.</summary>
    public void PopPendingLootbag()
    {
        if (State.pendingLootbags is { Count: > 0 } pending)
            pending.RemoveAt(0);
    }

    /// <summary>Runs the refreshes whose moment has passed; answers whether anything changed.</summary>
    /// <remarks>Spending rolls over once however many months passed.</remarks>
    public bool CheckForDailyRefresh()
    {
        var changed = false;
        if (Now.Ticks > WallTicks(State.spending!.refreshTime))
        {
            State.spending.Refresh(Now);
            changed = true;
        }

        if (Now.Ticks > WallTicks(State.daily!.refreshTime))
        {
            ResetDaily();
            changed = true;
        }

        if (Now.Ticks > WallTicks(State.midDaily!.refreshTime))
        {
            ResetMidDaily();
            changed = true;
        }

        return changed;
    }

    private static long WallTicks(long stored) => stored == 0 ? 0 : DateTime.FromBinary(stored).Ticks;
}
