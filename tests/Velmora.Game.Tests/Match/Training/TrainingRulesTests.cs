/*
 * Checks the rules of a training as plain functions, with no session or stage running: the order
 * of targets, the goal and the end, the placing of rectangles on court, the path of a moving
 * target and the clock's text. Rectangles are given in percent and expected results are worked out
 * from CourtData.W and CourtData.H. In court coordinates X is 0 on the centre line and Z is 0 at
 * the net, positive on the far half and negative on the user's.
 */
using System.Numerics;
using Velmora.Engine;
using Velmora.Game.Match.Court;
using Velmora.Game.Match.Training;
using static Velmora.Game.Match.Training.TrainingRules;

namespace Velmora.Game.Tests.Match.Training;

public sealed class TrainingRulesTests
{
    private static TrainingObject Definition(int limit, int limitValue, int goal, int goalCount = 0, int goalScore = 0, params TargetData[] targets) =>
        new() { limit = limit, limitValue = limitValue, goal = goal, goalCount = goalCount, goalScore = goalScore, targetData = targets };

    [Fact]
    public void A_target_stands_its_repeats_and_a_group_stands_once_as_one_step()
    {
        var training = new TrainingObject
        {
            targetData = [new() { repeat = 3 }, new() { repeat = 0 }, new() { repeat = 2 }, new(), new(), new() { repeat = 2 }],
            targetGroup = [(2, 4)],
        };

        // Target 0 stands three times for its repeat of 3, and target 1 once although its repeat
        // is 0. The group (2, 4) includes both ends and appears once as its first index, whatever
        // the repeat of 2 on that member says.
        Assert.Equal([0, 0, 0, 1, 2, 5, 5], GenerateTargetSequence(training));
        Assert.Equal([2, 3, 4], Members(training, 2));
        Assert.Equal([5], Members(training, 5));
    }

    [Theory]
    // Counted in balls: the last ball ends it even without the goal, and the goal ends it early.
    [InlineData(LIMIT_COUNT, GOAL_COUNT, 0, 0, 4, 0, false, false)]
    [InlineData(LIMIT_COUNT, GOAL_COUNT, 5, 0, 2, 0, false, true)]
    [InlineData(LIMIT_COUNT, GOAL_COUNT, 0, 4, 4, 0, true, true)]
    // Timed: a reached goal waits for the clock.
    [InlineData(LIMIT_TIME, GOAL_COUNT, 0, 4, 12, 0, true, false)]
    [InlineData(LIMIT_TIME, GOAL_COUNT, 0, 4, -0.01f, 0, true, true)]
    [InlineData(LIMIT_TIME, GOAL_COUNT, 0, 3, 0, 0, false, true)]
    // Points alone, and both at once.
    [InlineData(LIMIT_NO, GOAL_SCORE, 0, 0, 0, 250, true, true)]
    [InlineData(LIMIT_NO, GOAL_SCORE, 0, 9, 0, 249, false, false)]
    [InlineData(LIMIT_COUNT, GOAL_COUNT_SCORE, 0, 4, 1, 150, false, false)]
    [InlineData(LIMIT_COUNT, GOAL_COUNT_SCORE, 0, 4, 1, 250, true, true)]
    public void The_goal_and_the_limit_decide_the_end(int limit, int goal, int ballsUsed, int hits, float timeLeft, int score, bool goalReached, bool finished)
    {
        // All rows share a limit of 5, a goal of 4 hits and a goal of 250 points, so 249 points
        // fall short and 250 reach it. A clock at exactly 0 already counts as run out.
        var training = Definition(limit, 5, goal, goalCount: 4, goalScore: 250);
        var ballsLeft = 5 - ballsUsed;

        Assert.Equal(goalReached, IsGoalCompleted(training, hits, score));
        Assert.Equal(finished, IsTrainingFinished(training, ballsLeft, timeLeft, hits, score));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(100, 100)]
    [InlineData(50, 50)]
    [InlineData(0, 100)]
    public void A_target_lies_wholly_on_the_far_half_from_net_to_baseline(float x, float y)
    {
        // The size is a share of the court, while x and y divide the room left over. At x 100 the
        // centre lies 50% of 0.7 W from the middle, 0.35 W, and half the width adds 0.15 W, which
        // ends exactly on the side line at 0.5 W.
        var shot = new Rect(x, y, 30, 20);
        var size = TargetSize(shot);
        var at = TargetPosition(shot);

        Assert.Equal(CourtData.W * 0.3f, size.X, 4);
        Assert.Equal(CourtData.H * 0.2f, size.Y, 4);
        Assert.InRange(at.X - (size.X / 2), (-CourtData.W / 2) - 1e-4f, CourtData.W / 2);
        Assert.InRange(at.X + (size.X / 2), -CourtData.W / 2, (CourtData.W / 2) + 1e-4f);
        Assert.InRange(at.Z - (size.Y / 2), -1e-4f, CourtData.H);
        Assert.InRange(at.Z + (size.Y / 2), 0, CourtData.H + 1e-4f);
        // x 0 touches the left side line, y 0 the net, 100 the far edges.
        if (x is 0 or 100)
            Assert.Equal(CourtData.W / 2, MathF.Abs(at.X) + (size.X / 2), 3);
        if (y is 0 or 100)
            Assert.Equal(y == 0 ? 0 : CourtData.H, at.Z + (y == 0 ? -size.Y : size.Y) / 2, 3);
    }

    [Fact]
    public void A_fed_ball_lands_inside_its_receive_area_on_the_users_half()
    {
        var random = new Random(2);
        var area = new Rect(75, 40, 20, 25);
        var (width, depth) = (CourtData.W * 0.2f, CourtData.H * 0.25f);
        // On the user's half y is counted from the baseline towards the net. Here the centre is at
        // X 0.2 W and Z (0.125 - 1 + 0.3) H = -0.575 H, so balls must land between -0.7 H and
        // -0.45 H.
        var centre = new Vector2((75 - 50) * (CourtData.W - width) / 100, (depth / 2) - CourtData.H + ((CourtData.H - depth) * 0.4f));
        for (var i = 0; i < 200; i++)
        {
            var landing = ReceivePosition(area, random);
            Assert.InRange(landing.X, centre.X - (width / 2), centre.X + (width / 2));
            Assert.InRange(landing.Z, centre.Y - (depth / 2), centre.Y + (depth / 2));
            Assert.True(landing.Z < 0);
        }
    }

    [Fact]
    public void A_moving_target_travels_its_grid_cells_round_and_round()
    {
        var grid = AnchorGrid(new Rect(0, 0, 40, 20), 5, 5);
        // A target 40 wide leaves 60% of the width to move in, so the centres of the outer columns
        // stand at -0.3 W and 0.3 W.
        var free = CourtData.W * 0.6f;
        var depth = CourtData.H * 0.2f;
        Assert.Equal(new Vector3(-free / 2, 0, depth / 2), grid[0, 0], new Vector3Tolerance(1e-4f));
        Assert.Equal(new Vector3(free / 2, 0, CourtData.H - (depth / 2)), grid[4, 4], new Vector3Tolerance(1e-4f));

        // The path is closed by repeating its first point, which makes one lap 2 * free long. At
        // free / 2 the target is halfway across, at X 0, and at free it is at the turn.
        Vector3[] loop = [grid[0, 4], grid[4, 4], grid[0, 4]];
        var distances = PathDistances(loop);
        Assert.Equal(2 * free, distances[^1], 3);
        Assert.Equal(new Vector3(0, 0, grid[0, 4].Z), PointAlong(loop, distances, free / 2), new Vector3Tolerance(1e-4f));
        // A distance one whole lap further gives the same point, so the distance travelled can
        // grow without being reset.
        Assert.Equal(PointAlong(loop, distances, free / 2), PointAlong(loop, distances, (free / 2) + (2 * free)), new Vector3Tolerance(1e-3f));
        Assert.Equal(grid[4, 4], PointAlong(loop, distances, free), new Vector3Tolerance(1e-4f));
    }

    [Theory]
    [InlineData(12.9f, "12s")]
    [InlineData(0.4f, "0s")]
    [InlineData(-1, "0s")]
    public void The_time_left_reads_in_whole_seconds(float seconds, string text) => Assert.Equal(text, TimeLeftText(seconds));

    private sealed class Vector3Tolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;

        /// <summary>
        /// Vectors that are equal within the tolerance must share a hash code, and a constant is a
        /// simple way to keep that rule.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
