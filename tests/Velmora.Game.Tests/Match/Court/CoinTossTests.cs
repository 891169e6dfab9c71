/*
 * Runs the coin toss on a headless host, stepping time through the spin and the showing of the
 * result, and samples the draw on its own with a seeded random. The callback fills a list, so a
 * test sees when the result is handed over as well as what it is.
 */
using Velmora.Driver;
using Velmora.Engine.Scenes;
using Velmora.Engine.Widgets;
using Velmora.Game.Match.Court;

namespace Velmora.Game.Tests.Match.Court;

public sealed class CoinTossTests
{
    [Fact]
    public void A_call_spins_the_coin_once_keeps_the_side_and_hands_over_the_serve_to_whoever_won_the_call()
    {
        using var host = new HeadlessHost();
        var results = new List<bool>();
        var toss = host.Add(new Scene("GAME")).Add(new Canvas()).Add(new CoinToss(results.Add));

        toss.Tails();
        // A second call during the spin must change nothing, so Called is still TAILS below.
        toss.Heads();
        Assert.True(toss.Tossing);
        Assert.Equal(CoinToss.TAILS, toss.Called);
        Assert.False(toss.HeadsButton.VisibleInTree);
        host.Run(CoinToss.SpinSeconds / 2);
        Assert.True(toss.Coin.Scale.X > 1.2f);

        host.Run(CoinToss.SpinSeconds / 2 + 0.05);
        Assert.True(toss.Result.Visible);
        Assert.Empty(results);
        host.Run(CoinToss.ShowSeconds);

        Assert.Equal([toss.Drawn == CoinToss.TAILS], results);
        Assert.False(toss.Visible);
        Assert.Equal(toss.Drawn, host.Stage.Preferences.GetInt(CoinToss.LastCoinSide, -1));
    }

    [Fact]
    public void After_a_toss_the_coin_comes_down_on_the_other_side_two_times_in_three()
    {
        var random = new Random(3);
        const int draws = 6000;
        // The last side was 0, so a 1 is a turn: two in three is about 0.667, mid-band.
        var turned = Enumerable.Range(0, draws).Count(_ => CoinToss.Draw(random, 0) == 1);
        Assert.InRange(turned / (float)draws, 0.63f, 0.70f);
        var fresh = Enumerable.Range(0, draws).Count(_ => CoinToss.Draw(random, null) == 1);
        Assert.InRange(fresh / (float)draws, 0.46f, 0.54f);
    }
}
