using System.Globalization;
using Velmora.Game.State.Catalogue;

namespace Velmora.Game.Shop.Common;

/// <summary>The stat icons of a bonus: one per stat above 0, in the order stamina, forehand, backhand, speed, serve, volley.</summary>
public static class StatIcons
{
    /// <summary>The sprite of each stat in the stats sheet, in the order above.</summary>
    public static readonly int[] Sprites = [0, 2, 5, 4, 3, 1];

    public static int[] Values(StatsState stats) => [stats.stamina, stats.forehand, stats.backhand, stats.speed, stats.serve, stats.volley];

    public static string For(StatsState stats)
    {
        var values = Values(stats);
        var icons = new List<string>(values.Length);
        for (var i = 0; i < values.Length; i++)
        {
            if (values[i] > 0)
                icons.Add("<sprite=" + Sprites[i].ToString(CultureInfo.InvariantCulture) + ">");
        }

        return string.Join("   ", icons);
    }

    /// <summary>The first stat above 0 and its sprite, as a training cell shows its gain; none when every stat is 0.</summary>
    public static (int Value, int Sprite)? First(StatsState stats)
    {
        var values = Values(stats);
        for (var i = 0; i < values.Length; i++)
        {
            if (values[i] != 0)
                return (values[i], Sprites[i]);
        }

        return null;
    }
}
