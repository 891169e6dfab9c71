using Velmora.Game.State.Catalogue;

namespace Velmora.Game.Match.Rules;

/// <summary>The two counters a shown result moves: whether the after-win ad is due on the way out, and whether the store-review
/// prompt is.</summary>
public static class AfterMatchCounters
{
    /// <summary>The run's match count after a result, and whether the ad is due (null: unchanged). An ad match waits for a win.</summary>
    public static (int MatchNum, bool? ShowInterstitial) Interstitial(int matchNum, bool win, IReadOnlyList<int> adMatches, bool testersMode)
    {
        var n = matchNum + 1;
        var isAdMatch = !testersMode && adMatches.Contains(n);
        bool? show = null;
        if (win)
            (matchNum, show) = (n, isAdMatch);
        else if (!isAdMatch)
            matchNum = n;

        if (adMatches.Count > 0 && matchNum >= adMatches[^1])
            matchNum = -1;
        return (matchNum, show);
    }

    /// <summary>The won matches at which the prompt shows: the first after <c>firstShowAfterWins</c>, then every
    /// <c>repeatedShowAfterWins</c>, <c>maxRateUsShows</c> times.</summary>
    public static int[] RateNodes(RateAttributes rate)
    {
        var nodes = new int[Math.Max(0, rate.maxRateUsShows)];
        for (var i = 0; i < nodes.Length; i++)
            nodes[i] = rate.firstShowAfterWins + (i * rate.repeatedShowAfterWins);
        return nodes;
    }

    /// <summary>The won-match count after a result and whether the prompt is due; null when nothing changes (a loss, no nodes,
    /// or every node passed).</summary>
    public static (int WinCount, bool Show)? RateUs(int winCount, bool win, int[] nodes)
    {
        if (!win || nodes.Length == 0 || winCount >= nodes[^1])
            return null;
        var next = winCount + 1;
        return (next, nodes.Contains(next));
    }
}
