/*
 * Turns change events into counting labels and writes the rich text of the bar's figures.
 * OnTopBarDataUpdated reads the current totals, picks a start and hands CountNumericValues one of
 * the Update methods, which the tween calls at each step. SetData calls those methods directly, so
 * a label reads alike whether counted or set. Both routes share OldOverallBonus, the bonus figure
 * last counted to; at zero SetData writes the plain overall.
 */
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Shell.Formatting;
using Velmora.Game.State.Rules;
using Velmora.Game.UI.Root;

namespace Velmora.Game.UI.Bars;

// Every change counts its label from the old figure to the new one. Counts on one label do not stop each other.
public sealed partial class TopBar
{
    private const string QuietHex = "#AB94E8";
    private const string GainHex = "#6CF0A8";
    private const string LossHex = "#FF8A8E";
    private const string CoachHex = "#7FD8FF";

    public void OnTopBarDataUpdated(TopBarChange item)
    {
        var values = Shell.ReadTopBar();
        var overall = values.Overall;
        switch (item.Type)
        {
            case TopBarType.CONDITION:
                // The totals must already include the change, because the start is found by taking
                // it off again: a condition of 80 with an Addable of -5 counts from 85 to 80.
                CountNumericValues(values.Condition - item.Addable, values.Condition, Condition.Value, UpdateCondition, null);
                break;
            case TopBarType.OVERALL:
                CountNumericValues(overall - item.Addable, overall, Overall.Value, UpdateOverall, _ => OldOverallBonus = 0);
                break;
            // For a bonus, Addable is the whole figure to show, not a difference. When it equals
            // the overall, the plain label is written and the stored bonus cleared.
            case TopBarType.OVERALL_BONUS when item.Addable == overall:
                CountNumericValues(overall, overall, Overall.Value, UpdateOverall, _ => OldOverallBonus = 0);
                break;
            case TopBarType.OVERALL_BONUS:
                // Stored only when the count ends, so a SetData midway writes the previous figure
                // until the next step.
                CountNumericValues(OldOverallBonus, item.Addable, Overall.Value, UpdateOverallBonus, value => OldOverallBonus = value);
                break;
            case TopBarType.TROPHIES:
                CountNumericValues(values.Trophies - item.Addable, values.Trophies, Trophies.Value, UpdateTrophies, null);
                Shell.ReportCollected(item.Type, item.Addable);
                break;
            case TopBarType.GEMS:
                CountNumericValues(values.Gems - item.Addable, values.Gems, Gems.Value, UpdateGems, null);
                Shell.ReportCollected(item.Type, item.Addable);
                break;
            case TopBarType.COINS:
                CountNumericValues(values.Coins - item.Addable, values.Coins, Coins.Value, UpdateCoins, null);
                Shell.ReportCollected(item.Type, item.Addable);
                break;
        }
    }

    public void UpdateCondition(Label label, int condition)
    {
        var number = Shell.ReadTopBar().Tester ? "∞ (TESTER)" : Number(condition);
        label.Text = Caption("Condition") + "<sprite=0><font=\"GilroyBold SDF\">" + number;
    }

    public void UpdateOverall(Label label, int overall) =>
        label.Text = Caption("Overall") + $"<color={OverallHex()}><sprite=1><font=\"GilroyBold SDF\">{Number(overall)}";

    public void UpdateOverallBonus(Label label, int overallBonus)
    {
        // A count down to 0 ends as the plain label, and clearing the field keeps SetData from
        // bringing the second figure back.
        if (overallBonus <= 0)
        {
            UpdateOverall(label, Shell.ReadTopBar().Overall);
            OldOverallBonus = 0;
            return;
        }

        var overall = Shell.ReadTopBar().Overall;
        // With an overall of 85, a bonus figure of 80 takes LossHex, while 85 or more takes
        // GainHex.
        label.Text = Caption("Overall") + $"<color={OverallHex()}><sprite=1><font=\"GilroyBold SDF\">{Number(overall)}"
            + $" <color={QuietHex}>›</color> <color={(overallBonus < overall ? LossHex : GainHex)}>{Number(overallBonus)}";
    }

    public void UpdateTrophies(Label label, int trophies) =>
        label.Text = Caption("Trophies") + "<sprite=2><font=\"GilroyBold SDF\">" + Number(trophies);

    // Spaced figures would part the thousands at their commas, so the amounts keep the font's own digits.
    public void UpdateGems(Label label, int gems) =>
        label.Text = $"<sprite={ViewHelper.SpriteGems}><font=\"GilroyBold SDF\">" + Number(gems);

    public void UpdateCoins(Label label, int coins) =>
        label.Text = $"<sprite={ViewHelper.SpriteCoins}><font=\"GilroyBold SDF\">" + Number(coins);

    /// <summary>Counts a label from one figure to another over 0.45 s, writing it at every step.</summary>
    public Tween CountNumericValues(int oldValue, int newValue, Label label, Action<Label, int> refresh, Action<int>? onComplete)
    {
        // The label gets rounded steps, but onComplete gets newValue itself.
        return this.TweenValue(oldValue, newValue, CountSeconds, value => refresh(label, (int)MathF.Round(value)))
            .With(Ease.Linear)
            .Then(() => onComplete?.Invoke(newValue));
    }

    private static string Caption(string key) => $"<size=24><color={QuietHex}>{UiText.Get(key)}</color></size> ";

    /// <summary>
    /// Read again at each write, so a running count follows a switch of the coach stats.
    /// </summary>
    private string OverallHex() => Shell.ReadTopBar().CoachStatsActive ? CoachHex : "#FFFFFF";
}
