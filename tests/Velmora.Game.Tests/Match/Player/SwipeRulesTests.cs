/*
 * Pins how a drawn swipe becomes a shot: its timing class, the size of the circle it may land in,
 * the random error inside that circle and the point it aims at. Each test calls the static rules
 * directly, with no court or player behind them. Rally and serve swipes go through the same aiming
 * method under a flag, and several tests compare the two. An aim can come out unusable, so the
 * check for that is tested beside it.
 */
using System.Numerics;
using Velmora.Game.Match.Player;

namespace Velmora.Game.Tests.Match.Player;

public sealed class SwipeRulesTests
{
    /// <summary>
    /// Length over duration gives the speed. Row two is long enough but has speed 3, while the last
    /// row passes with 3.6; row three is fast at 4 but too short. The next two rows fail by
    /// starting at 0.4 and by ending at 0.7. In the late row the end of 0.3 is even earlier than in
    /// the early row, so lateness must be decided first.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.14f, 0.5f, 0.6f, SwipeType.PERFECT_SWIPE)]
    [InlineData(0.6f, 0.2f, 0.5f, 0.6f, SwipeType.NORMAL_SWIPE)]
    [InlineData(0.4f, 0.1f, 0.5f, 0.6f, SwipeType.NORMAL_SWIPE)]
    [InlineData(0.5f, 0.14f, 0.4f, 0.6f, SwipeType.NORMAL_SWIPE)]
    [InlineData(0.5f, 0.14f, 0.5f, 0.7f, SwipeType.NORMAL_SWIPE)]
    [InlineData(0.5f, 0.5f, 0.71f, 0.3f, SwipeType.LATE_SWIPE)]
    [InlineData(0.5f, 0.5f, 0.1f, 0.39f, SwipeType.EARLY_SWIPE)]
    [InlineData(0.9f, 0.25f, 0.5f, 0.6f, SwipeType.PERFECT_SWIPE)]
    public void A_swipe_is_perfect_only_inside_every_window_and_late_before_early(float length, float duration, float start, float end,
        SwipeType type) => Assert.Equal(type, SwipeRules.GetSwipeType(false, false, length, duration, start, end));

    [Fact]
    public void Serves_and_the_tutorials_swipes_are_always_normal()
    {
        // The first swipe would be perfect in a rally, so only the serve flag makes it normal; the
        // second is turned normal by the tutorial flag.
        Assert.Equal(SwipeType.NORMAL_SWIPE, SwipeRules.GetSwipeType(true, false, 0.5f, 0.14f, 0.5f, 0.6f));
        Assert.Equal(SwipeType.NORMAL_SWIPE, SwipeRules.GetSwipeType(false, true, 0.5f, 0.5f, 0.1f, 0.2f));
    }

    [Fact]
    public void A_faster_swipe_a_fresher_player_and_a_better_stat_give_a_smaller_circle()
    {
        // The baseline for the next comparisons. The arguments after the type are stamina, swipe
        // speed and stat, and each line changes just one thing from here.
        var slow = SwipeRules.DropRadius(SwipeType.NORMAL_SWIPE, 1, 1, 0);
        Assert.True(SwipeRules.DropRadius(SwipeType.NORMAL_SWIPE, 1, 3, 0) < slow);
        Assert.True(SwipeRules.DropRadius(SwipeType.NORMAL_SWIPE, 0.2f, 1, 0) > slow);
        Assert.True(SwipeRules.DropRadius(SwipeType.NORMAL_SWIPE, 1, 1, 0.3f) < slow);
        Assert.True(SwipeRules.DropRadius(SwipeType.PERFECT_SWIPE, 1, 1, 0) < slow);

        // The spread's share is clamped: the fastest swipe of the best stat gets the inner size itself.
        Assert.Equal(SwipeRules.perfectMinR.X, SwipeRules.DropRadius(SwipeType.PERFECT_SWIPE, 1, 4, 0.5f), 4);
    }

    /// <summary>
    /// The rows fit 60 + 30 * (1 - duration) + stat / 5, with the duration held at 1 or below and
    /// the result cut to a whole number. Half a second with stat 100 gives 60 + 15 + 20 = 95, and
    /// an instant swipe with stat 99 gives 109.8, cut to 109.
    /// </summary>
    [Theory]
    [InlineData(1f, 50, 70)]
    [InlineData(2f, 0, 60)]
    [InlineData(0.5f, 100, 95)]
    [InlineData(0f, 99, 109)]
    public void A_quicker_serve_swipe_serves_better_and_its_circle_shrinks(float duration, int stat, int quality)
    {
        Assert.Equal(quality, SwipeRules.GetServeQuality(duration, stat));
        // The two ends of the circle's range: 8 at quality 0, narrowing to 1.5 at 120.
        Assert.Equal(8, SwipeRules.ServeCircle(0), 4);
        Assert.Equal(1.5f, SwipeRules.ServeCircle(120), 4);
    }

    [Fact]
    public void The_aim_error_lies_between_half_the_inner_size_and_half_the_circle()
    {
        // The fixed seed makes a failure repeatable, and 500 draws sample the ring well.
        var random = new Random(3);
        for (var i = 0; i < 500; i++)
        {
            // A circle of 6 with an inner size of 2 are diameters, so the error's length runs from
            // 1 to 3. The small margin absorbs float rounding.
            var error = SwipeRules.GetAccuError(random, 6, 2).Length();
            Assert.InRange(error, 1 - 1e-4f, 3 + 1e-4f);
        }

        // Full precision shrinks the inner size to nothing, and none leaves it at 40 percent of
        // the circle.
        Assert.Equal(0, SwipeRules.InnerSize(6, 1));
        Assert.Equal(2.4f, SwipeRules.InnerSize(6, 0), 4);
    }

    [Fact]
    public void A_rally_swipe_aims_along_its_direction_beyond_or_short_of_the_far_baseline_by_its_length()
    {
        // The swipe runs towards positive Z, which is the direction of the far side.
        var a = new Vector3(0, 0, -12);
        var b = new Vector3(0, 0, -10);

        // A swipe whose length maps to the sweet spot lands on the depth line; a longer one beyond it.
        var onLine = SwipeRules.GetSwipeTarget(a, b, a, b, a, serve: false, 0.5f, 50, curveValue: 0.5f, 25);
        Assert.Equal(new Vector3(0, 0, SwipeRules.RallyDepthLine), onLine.Point);
        var deep = SwipeRules.GetSwipeTarget(a, b, a, b, a, serve: false, 0.5f, 50, curveValue: 0.53f, 25);
        // The curve value lies 0.03 past the sweet spot of 0.5, and the last argument scales that:
        // 0.03 * 25 = 0.75 beyond the line.
        Assert.Equal(SwipeRules.RallyDepthLine + 0.75f, deep.Point.Z, 4);

        // A swipe drawn backwards is turned round: a shot always goes forward.
        var back = SwipeRules.GetSwipeTarget(b, a, b, a, a, serve: false, 0.5f, 50, curveValue: 0.53f, 25);
        Assert.Equal(deep.Point, back.Point);
    }

    [Fact]
    public void A_serve_swipe_drawn_sideways_has_no_usable_aim()
    {
        // Both ends share the same Z, so the swipe has no forward part and its line never reaches
        // a depth in front of the server.
        var a = new Vector3(1, 0, -12);
        var b = new Vector3(4, 0, -12);

        var aim = SwipeRules.GetSwipeTarget(a, b, a, b, a, serve: true, 0.4f, 50, curveValue: 0.45f, 25);

        Assert.False(SwipeRules.IsUsableAim(aim.Point));
        // An aim that is not a number, or one very far from the court, is refused as well; an
        // ordinary point is accepted.
        Assert.False(SwipeRules.IsUsableAim(new Vector3(float.NaN, 0, 1)));
        Assert.False(SwipeRules.IsUsableAim(new Vector3(2e5f, 0, 1)));
        Assert.True(SwipeRules.IsUsableAim(new Vector3(2, 0, 5)));
    }

    [Fact]
    public void The_aim_blends_the_swipe_as_drawn_with_the_swipe_moved_onto_the_hit_point()
    {
        // The drawn pair and the moved pair differ only in X, at -2 and 2, so the X of the aim
        // shows how much of each was used.
        var drawnA = new Vector3(-2, 0, -12);
        var drawnB = new Vector3(-2, 0, -10);
        var movedA = new Vector3(2, 0, -12);
        var movedB = new Vector3(2, 0, -10);

        var aim = SwipeRules.GetSwipeTarget(drawnA, drawnB, movedA, movedB, movedA, serve: false, 0.5f, 50, 0.5f, 25);
        var serve = SwipeRules.GetSwipeTarget(drawnA, drawnB, movedA, movedB, movedA, serve: true, 0.5f, 50, 0.5f, 25);

        // The rally aim lies midway between the two, while the serve keeps the line as drawn and
        // takes its own depth line.
        Assert.Equal(0, aim.Point.X, 4);
        Assert.Equal(-2, serve.Point.X, 4);
        Assert.Equal(SwipeRules.ServeDepthLine, serve.Point.Z, 4);
    }
}
