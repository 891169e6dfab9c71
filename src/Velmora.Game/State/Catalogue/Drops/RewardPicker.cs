namespace Velmora.Game.State.Catalogue.Drops;

/// <summary>Picks rewards from drop tables: every guaranteed row, then a number of weighted draws.</summary>
public static class RewardPicker
{
    /// <summary>The guaranteed rewards in table order, then <paramref name="count"/> weighted draws in draw order.</summary>
    public static PickResult PickRewards(DropTable table, int count, Random random)
    {
        var result = new PickResult();
        var drawn = new List<Reward>(Math.Max(count, 0));
        for (var i = 0; i < count; i++)
        {
            if (PickOneReward(table, random) is { } reward)
                drawn.Add(reward);
        }

        foreach (var row in table.rows)
        {
            if (row.weight == DropTableRow.Guaranteed && row.item != null)
                result.rewards.Add(new Reward(row.item, CalculateQuantity(row, random), [row.uid]));
        }

        result.rewards.AddRange(drawn);
        return result;
    }

    /// <summary>One draw among the rows of positive weight; nothing when none is chosen or the chosen row has no item.</summary>
    public static Reward? PickOneReward(DropTable table, Random random)
    {
        var total = 0;
        foreach (var row in table.rows)
        {
            if (row.weight > 0)
                total += row.weight;
        }

        if (total == 0)
            return null;

        var target = random.Next(1, total + 1);
        var sum = 0;
        foreach (var row in table.rows)
        {
            if (row.weight <= 0)
                continue;
            sum += row.weight;
            if (sum >= target)
                return row.item == null ? null : new Reward(row.item, CalculateQuantity(row, random), [row.uid]);
        }

        return null;
    }

    /// <summary>A row's amount: 1, its fixed amount, a stepped random amount from start to end, or 0.</summary>
    public static int CalculateQuantity(DropTableRow row, Random random) => row.GetDropQuantity() switch
    {
        DropQuantity.Multiple => row.quantity[0],
        DropQuantity.Random => RandomAmount(row.quantity[0], row.quantity[1], row.quantity[2], random),
        DropQuantity.None => 0,
        _ => 1,
    };

    private static int RandomAmount(int start, int end, int step, Random random)
    {
        var steps = step == 0 ? 0 : (end - start) / step;
        return start + step * random.Next(0, steps + 1);
    }
}
