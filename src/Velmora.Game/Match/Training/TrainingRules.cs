using System.Globalization;
using System.Numerics;
using Velmora.Engine;
using Velmora.Game.Match.Court;

namespace Velmora.Game.Match.Training;

/// <summary>The arithmetic of a target session, apart from the scene: the order of the targets, where a target lies and a fed
/// ball lands, when the goal is reached and the session ends, and its progress texts.</summary>
public static class TrainingRules
{
    public const int GOAL_COUNT = 0;
    public const int GOAL_SCORE = 1;
    public const int GOAL_COUNT_SCORE = 2;

    public const int LIMIT_NO = 0;
    public const int LIMIT_COUNT = 1;
    public const int LIMIT_TIME = 2;

    private const float W = CourtData.W;
    private const float H = CourtData.H;

    /// <summary>The target indices in the order they stand: a group's first index once for the whole group, every other target
    /// <c>repeat</c> times (once for 0).</summary>
    public static List<int> GenerateTargetSequence(TrainingObject training)
    {
        var sequence = new List<int>();
        var targets = training.targetData;
        for (var i = 0; i < targets.Count; i++)
        {
            if (GroupStartingAt(training, i) is { } group)
            {
                sequence.Add(i);
                i = Math.Max(i, group.Last);
                continue;
            }

            for (var n = 0; n < Math.Max(1, targets[i].repeat); n++)
                sequence.Add(i);
        }

        return sequence;
    }

    /// <summary>The group whose first index is <paramref name="index"/>, if one is.</summary>
    public static (int First, int Last)? GroupStartingAt(TrainingObject training, int index)
    {
        foreach (var group in training.targetGroup)
        {
            if (group.First == index)
                return group;
        }

        return null;
    }

    /// <summary>The indices a step at <paramref name="index"/> shows: its whole group, or itself.</summary>
    public static IEnumerable<int> Members(TrainingObject training, int index)
    {
        if (GroupStartingAt(training, index) is not { } group)
        {
            yield return index;
            yield break;
        }

        for (var i = group.First; i <= Math.Min(group.Last, training.targetData.Count - 1); i++)
            yield return i;
    }

    /// <summary>The indices of the randomized targets, in order.</summary>
    public static List<int> RandomTargets(TrainingObject training) =>
        [.. training.targetData.Select((target, i) => (target, i)).Where(t => t.target.randomized).Select(t => t.i)];

    public static bool IsGoalCompleted(TrainingObject training, int hits, int score) => training.goal switch
    {
        GOAL_COUNT => hits >= training.goalCount,
        GOAL_SCORE => score >= training.goalScore,
        GOAL_COUNT_SCORE => hits >= training.goalCount && score >= training.goalScore,
        _ => false,
    };

    /// <summary>A timed training runs to its last second even with the goal reached; one counted in balls ends with the last ball
    /// or the goal; one without a limit ends only with the goal.</summary>
    public static bool IsTrainingFinished(TrainingObject training, int ballsLeft, float timeLeft, int hits, int score)
    {
        var goal = IsGoalCompleted(training, hits, score);
        return training.limit switch
        {
            LIMIT_TIME => timeLeft <= 0,
            LIMIT_COUNT => ballsLeft <= 0 || goal,
            _ => goal,
        };
    }

    /// <summary>The target's size on the ground, (width, depth) in metres.</summary>
    public static Vector2 TargetSize(Rect rShot) => new(W * rShot.Width / 100, H * rShot.Height / 100);

    /// <summary>The target's centre on the far half: x from the left side line at 0 to the right one at 100, z from the net at 0 to
    /// the baseline at 100, always wholly inside the court.</summary>
    public static Vector3 TargetPosition(Rect rShot)
    {
        var size = TargetSize(rShot);
        var x = (rShot.X - 50) * (W - size.X) / 100;
        var z = ((H - size.Y) / 100 * rShot.Y) + (size.Y / 2);
        return new Vector3(x, 0.01f, z);
    }

    /// <summary>A moving target's anchor grid: <paramref name="gridX"/> by <paramref name="gridY"/> points over the far half where its
    /// centre may stand, indexed [x, y].</summary>
    public static Vector3[,] AnchorGrid(Rect rShot, int gridX, int gridY)
    {
        var (nx, ny) = (Math.Max(2, gridX), Math.Max(2, gridY));
        var free = W - (W * rShot.Width / 100);
        var depth = H * rShot.Height / 100;
        var grid = new Vector3[nx, ny];
        for (var i = 0; i < nx; i++)
        {
            for (var j = 0; j < ny; j++)
                grid[i, j] = new Vector3((free / (nx - 1) * i) - (free / 2), 0, (depth / 2) + ((H - depth) / (ny - 1) * j));
        }

        return grid;
    }

    /// <summary>Where a fed ball lands on the near half for a receive rectangle, spread at random over the rectangle.</summary>
    public static Vector3 ReceivePosition(Rect rReceive, Random random)
    {
        var a = W * rReceive.Width / 100;
        var b = H * rReceive.Height / 100;
        var x = ((rReceive.X - 50) * (W - a) / 100) + ((random.NextSingle() - 0.5f) * a);
        var z = (b / 2) - H + ((H - b) / 100 * rReceive.Y) + ((random.NextSingle() - 0.5f) * b);
        return new Vector3(x, 0.01f, z);
    }

    /// <summary>A ring's centre inside its target, in the target's own units (-0.5 to 0.5): the anchor times half the room the
    /// ring leaves.</summary>
    public static Vector2 RingOffset(Vector2 anchor, Vector2 ringScale) =>
        new(anchor.X * (1 - ringScale.X) / 2, -anchor.Y * (1 - ringScale.Y) / 2);

    /// <summary>The distance along a closed path at each of its points, from 0; the last entry is the length of the whole loop.</summary>
    public static float[] PathDistances(IReadOnlyList<Vector3> closedPath)
    {
        var distances = new float[closedPath.Count];
        for (var i = 1; i < closedPath.Count; i++)
            distances[i] = distances[i - 1] + Vector3.Distance(closedPath[i - 1], closedPath[i]);
        return distances;
    }

    /// <summary>The point <paramref name="travelled"/> metres along a closed path, going round again past its end.</summary>
    public static Vector3 PointAlong(IReadOnlyList<Vector3> closedPath, float[] distances, float travelled)
    {
        var length = distances[^1];
        if (closedPath.Count < 2 || length <= 0)
            return closedPath.Count > 0 ? closedPath[0] : Vector3.Zero;
        travelled %= length;
        for (var i = 1; i < closedPath.Count; i++)
        {
            if (travelled <= distances[i])
            {
                var leg = distances[i] - distances[i - 1];
                var t = leg > 0 ? (travelled - distances[i - 1]) / leg : 0;
                return Vector3.Lerp(closedPath[i - 1], closedPath[i], t);
            }
        }

        return closedPath[^1];
    }

    /// <summary>"3/5": hits, or points, of the goal.</summary>
    public static string ProgressText(int value, int goal) => string.Create(CultureInfo.InvariantCulture, $"{value}/{goal}");

    /// <summary>The seconds left, cut to whole seconds, followed by "s".</summary>
    public static string TimeLeftText(float timeLeft) =>
        string.Create(CultureInfo.InvariantCulture, $"{(int)MathF.Max(0, MathF.Truncate(timeLeft))}s");
}
