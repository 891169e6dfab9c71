/*
 * Pins the counters that decide after a match whether an advertisement or the rating prompt is
 * due. Both rules are pure functions: the caller passes in the stored count and keeps the one that
 * comes back, so the tests carry it from match to match as a save would. A count moves towards
 * listed nodes, and the two rules differ in what happens after the last node: the ad count starts
 * again, while the rating prompts stop.
 */
using Velmora.Game.Match.Rules;
using Velmora.Game.State.Catalogue;

namespace Velmora.Game.Tests.Match.Rules;

public sealed class AfterMatchCountersTests
{
    [Fact]
    public void An_ad_match_waits_for_a_win_and_the_count_starts_again_after_the_last()
    {
        // The count starts at -1, so three wins bring it to 2. The next match would be number 3,
        // an ad match, but it is lost: the count stays at 2 and the answer is null. The following
        // win reaches 3 and shows the ad, and the win that reaches 6 shows the last one and resets
        // the count to -1.
        int[] ads = [3, 6];
        var count = -1;
        var shown = new List<bool?>();
        foreach (var win in new[] { true, true, true, false, true, true, true, true })
        {
            (count, var show) = AfterMatchCounters.Interstitial(count, win, ads, testersMode: false);
            shown.Add(show);
            if (!win)
                Assert.Equal(2, count);
        }

        Assert.Equal([false, false, false, null, true, false, false, true], shown);
        Assert.Equal(-1, count);
    }

    [Fact]
    public void Testers_and_an_empty_list_never_see_the_ad()
    {
        // From 2 the count reaches the node at 3 and is still stored, but a tester gets no ad.
        Assert.Equal((3, (bool?)false), AfterMatchCounters.Interstitial(2, true, [3, 6], testersMode: true));
        Assert.Equal((3, (bool?)false), AfterMatchCounters.Interstitial(2, true, [], testersMode: false));
        // With no ad match to wait for, even a loss raises the count; its answer is null rather
        // than false.
        Assert.Equal((3, (bool?)null), AfterMatchCounters.Interstitial(2, false, [], testersMode: false));
    }

    [Fact]
    public void The_rate_prompt_comes_at_its_nodes_and_never_after_the_last()
    {
        // The first node is 3 and each later one adds 5, up to three nodes: 3, 8, 13.
        var nodes = AfterMatchCounters.RateNodes(new RateAttributes { firstShowAfterWins = 3, repeatedShowAfterWins = 5, maxRateUsShows = 3 });
        Assert.Equal([3, 8, 13], nodes);

        var prompts = new List<int>();
        var wins = 0;
        for (var match = 0; match < 20; match++)
        {
            // The pattern does not match null, so a match without a result leaves the count alone.
            // That is why 20 wins end at 13: after the last node the rule returns null.
            if (AfterMatchCounters.RateUs(wins, win: true, nodes) is var (count, show))
            {
                wins = count;
                if (show)
                    prompts.Add(wins);
            }
        }

        Assert.Equal([3, 8, 13], prompts);
        Assert.Equal(13, wins);
        Assert.Null(AfterMatchCounters.RateUs(4, win: false, nodes));
        // With no maximum given the number of shows is zero, and so there are no nodes.
        Assert.Empty(AfterMatchCounters.RateNodes(new RateAttributes { firstShowAfterWins = 3, repeatedShowAfterWins = 5 }));
        Assert.Null(AfterMatchCounters.RateUs(0, win: true, []));
    }
}
