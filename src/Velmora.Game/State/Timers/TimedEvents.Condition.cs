using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Records;
using Velmora.Game.State.Rules;

namespace Velmora.Game.State.Timers;

public sealed partial class TimedEvents
{
    /// <summary>Keeps condition refilling step by step while it is below the maximum.</summary>
    /// <param name="init">At start-up: first grant every step that fell due while the game was closed.</param>
    public void RegisterConditionTimer(bool init)
    {
        var settings = center.Settings;
        var max = settings.maxConditionRefill.GetValue();
        if (State.condition >= max)
        {
            if (running.Remove(TimerKind.Condition))
            {
                manager.Clear(kinds.conditionTimer);
                State.conditionRefillTime = 0;
                center.Host.SaveState(synchronize: false);
            }

            return;
        }

        if (running.ContainsKey(TimerKind.Condition))
            return;
        var now = Now;
        var interval = Divisor(settings.timeConditionRefill);
        var moment = State.conditionRefillTime == 0 ? (DateTime?)null : DateTime.FromBinary(State.conditionRefillTime);
        if (init)
        {
            var step = Divisor(settings.valueConditionRefill);
            var (due, minutesIntoStep) = ConditionDue(moment, now, interval, step, State.condition, max);
            if (due >= 1)
            {
                State.conditionRefillTime = SavedTime.Encode(now.AddMinutes(-minutesIntoStep));
                center.UpdateTopBarData(TopBarType.CONDITION, due, true);
                center.Host.SaveState(synchronize: false);
                return;
            }
        }

        Start(TimerKind.Condition, moment ?? now, Minutes(interval), ConditionRefilled);
        if (moment is null)
        {
            State.conditionRefillTime = SavedTime.Encode(now);
            center.Host.SaveState(synchronize: false);
        }

        CheckConditionStatus();
    }

    /// <summary>The refill that fell due since the refill moment, capped at the maximum, and the minutes into the next step.</summary>
    /// <remarks>An unset moment counts from the beginning of time, so a missing refill moment fills condition up.</remarks>
    public static (int Due, int MinutesIntoStep) ConditionDue(
        DateTime? moment, DateTime now, int interval, int step, int condition, int max)
    {
        var minutes = (now.Ticks - (moment ?? DateTime.MinValue).Ticks) / TimeSpan.TicksPerMinute;
        var due = (long)step * (minutes / interval);
        if (condition + due > max)
            due = max - condition;
        return ((int)due, (int)(minutes % interval));
    }

    /// <summary>Moves the condition-full notice to when the steps left will have run, counting one step an hour.</summary>
    public void CheckConditionStatus()
    {
        if (!running.TryGetValue(TimerKind.Condition, out var instance))
            return;
        var settings = center.Settings;
        var max = settings.maxConditionRefill.GetValue();
        if (State.condition >= max)
        {
            sink.CancelNotice(TimerKind.Condition, -1);
            return;
        }

        var hours = (max - State.condition) / (double)Divisor(settings.valueConditionRefill);
        sink.ScheduleNotice(TimerKind.Condition, instance.startTime.AddHours(hours), -1);
    }

    /// <summary>Time left of the current refill step; zero when condition is full.</summary>
    public TimeSpan GetConditionRefillTime() =>
        State.condition >= center.Settings.maxConditionRefill.GetValue() ? TimeSpan.Zero : GetTimeLeft(TimerKind.Condition);

    /// <summary>The refill's interval and step divide the time away; a remote value below 1 counts as 1, not as a fault.</summary>
    private static int Divisor(RemoteAttributeInt setting) => Math.Max(1, setting.GetValue());

    private void ConditionRefilled()
    {
        running.Remove(TimerKind.Condition);
        var settings = center.Settings;
        var step = Divisor(settings.valueConditionRefill);
        var max = settings.maxConditionRefill.GetValue();
        var add = State.condition + step > max ? max - State.condition : step;
        State.conditionRefillTime = 0;
        if (add > 0)
            center.UpdateTopBarData(TopBarType.CONDITION, add, true);
        sink.Completed(TimerKind.Condition, -1);
        center.Host.SaveState(synchronize: false);
        CheckConditionStatus();
    }
}
