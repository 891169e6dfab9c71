using System.Numerics;
using Velmora.Game.Match.Flight;
using Velmora.Game.Match.Player;

namespace Velmora.Game.Tests.Match.Player;

public sealed class HitPointChoiceTests
{
    /// <summary>A ball coming straight at a player at the origin: samples at z 5, 4 ... 0, then past it, a tenth of a second apart.</summary>
    private static List<BallPos> Path() =>
        [.. Enumerable.Range(0, 8).Select(i => new BallPos(new Vector3(1, 1, 5 - i), ShotHeight.MEDIUM, 0.1f * (i + 1), volley: false))];

    private static float Run(Vector3 point) => 0.25f;

    [Fact]
    public void A_rally_ball_is_met_at_the_reachable_point_of_best_quality()
    {
        var path = Path();

        var best = HitPointChoice.GetBestHitPoint(path, Vector3.Zero, serve: false, Run, spare => spare, depth => -depth);

        // Spare time grows along the path and the depth change counts against: best level with the player, where 0.35 s are spare.
        Assert.Equal(path[5], best);
        Assert.Equal(0.35f, path[5].quality, 3);
        Assert.Equal(-0.55f, path[6].quality, 3);
        Assert.Equal(0, path[1].quality);
    }

    [Fact]
    public void The_first_reachable_point_is_kept_only_when_no_later_one_is_worth_anything()
    {
        var path = Path();

        var best = HitPointChoice.GetBestHitPoint(path, Vector3.Zero, serve: false, Run, _ => 0, _ => -1);

        Assert.Equal(path[2], best);
    }

    [Fact]
    public void A_serve_and_an_unreachable_ball_are_met_at_the_closest_point()
    {
        var path = Path();

        // The serve's qualities are still written, and the point handed back carries them.
        var serve = HitPointChoice.GetBestHitPoint(path, new Vector3(1, 1, 0), serve: true, Run, spare => spare, _ => 0);
        Assert.Equal(path[5], serve);
        Assert.Equal(0.35f, path[5].quality, 3);
        Assert.Equal(path[5], HitPointChoice.GetBestHitPoint(path, new Vector3(1, 1, 0), serve: false, _ => 5, spare => spare, _ => 0));
        Assert.Null(HitPointChoice.GetBestHitPoint([], Vector3.Zero, serve: false, Run, spare => spare, _ => 0));
    }
}
