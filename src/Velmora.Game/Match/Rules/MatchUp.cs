using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Career;

namespace Velmora.Game.Match.Rules;

/// <summary>How the two players of a match compare: the opponent's tour modifiers and both players' stats relative to each other.</summary>
public static class MatchUp
{
    public const int StatCount = 6;

    /// <summary>Stats are scaled against at least this, so that weak players stay weak on court.</summary>
    public const int MinScale = 150;

    /// <summary>The computer opponent's modifiers in a tour: a gentler, slower-reacting, more erratic opponent in the first
    /// beginner tours.</summary>
    public static TourModifiers Modifiers(TourItem? tour, bool tutorial)
    {
        if (tutorial)
            return new TourModifiers(0.75f, 1, 1);
        return tour?.type switch
        {
            TourEnum.BEGINNER => tour.GetTrophies() switch
            {
                15 => new TourModifiers(0.8f, 0, 4),
                30 => new TourModifiers(0.9f, 0.3f, 3),
                60 => new TourModifiers(0.95f, 0.7f, 3),
                _ => new TourModifiers(1, 1, 3),
            },
            TourEnum.SEMI_PRO or TourEnum.PRO => new TourModifiers(1, 1, 2),
            _ => new TourModifiers(1, 1, 1),
        };
    }

    /// <summary>The six stats in match order: stamina, forehand, backhand, speed, serve, volley.</summary>
    public static int[] InMatchOrder(StatsState? stats) => stats is null
        ? new int[StatCount]
        : [stats.stamina, stats.forehand, stats.backhand, stats.speed, stats.serve, stats.volley];

    /// <summary>Both players' stats as whole percentages of a shared scale: the largest of <see cref="MinScale"/> and all twelve.</summary>
    public static (int[] User, int[] Opponent) RelativeStats(int[] user, int[] opponent)
    {
        var scale = MinScale;
        for (var i = 0; i < StatCount; i++)
            scale = Math.Max(scale, Math.Max(user[i], opponent[i]));

        var (a, b) = (new int[StatCount], new int[StatCount]);
        for (var i = 0; i < StatCount; i++)
        {
            a[i] = (int)(Math.Clamp(user[i] / (float)scale, 0, 1) * 100);
            b[i] = (int)(Math.Clamp(opponent[i] / (float)scale, 0, 1) * 100);
        }

        return (a, b);
    }

    /// <summary>How much stronger the first player is, in relative-stat points on average; the other player's is its negative.</summary>
    public static float OverallDelta(IReadOnlyList<int> own, IReadOnlyList<int> other)
    {
        var sum = 0;
        for (var i = 0; i < StatCount; i++)
            sum += own[i] - other[i];
        return sum / (float)StatCount;
    }
}

/// <summary>The computer opponent's modifiers from the tour it plays in.</summary>
public readonly record struct TourModifiers(float Modificator, float Reaction, float MissInc);
