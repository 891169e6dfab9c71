using Velmora.Game.State.Catalogue;

namespace Velmora.Game.Development.Lootbags;

/// <summary>The icons of a reward's two strongest stats, written in stat order for the card.</summary>
public static class CardStats
{
    /// <summary>The stats in order, each with its icon in the stat sheet.</summary>
    private static readonly (Func<StatsState, int> Value, int Icon)[] Order =
    [
        (static s => s.stamina, 0), (static s => s.forehand, 2), (static s => s.backhand, 5),
        (static s => s.speed, 4), (static s => s.serve, 3), (static s => s.volley, 1),
    ];

    /// <summary>The two highest positive stats (a later stat first among equals), shown in stat order.</summary>
    public static string Text(StatsState stats)
    {
        var positive = new List<int>(Order.Length);
        for (var i = 0; i < Order.Length; i++)
        {
            if (Order[i].Value(stats) > 0)
                positive.Add(i);
        }

        var chosen = positive.OrderByDescending(i => Order[i].Value(stats)).ThenByDescending(i => i).Take(2).Order();
        return string.Join("   ", chosen.Select(i => $"<sprite={Order[i].Icon}>"));
    }
}
