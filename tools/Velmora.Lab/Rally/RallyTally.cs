/*
 * Turns ball events and the match's state in each update into the figures of one match. A launch
 * creates a Shot, the net and first-bounce events mark that same object, and OnUpdate files it in
 * PointEnds once play is interrupted. The point itself is counted when the interruption lifts, and
 * the shot count and last shot are then cleared. PointEnds keeps sums rather than averages,
 * indexed 0 when the user hit the ball and 1 when the computer did, so matches can be merged
 * before ToJson divides.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Velmora.Engine.Scenes;
using Velmora.Game.Match.Court;
using Velmora.Game.Match.Flight;
using Velmora.Game.Match.Flow;

namespace Velmora.Lab.Rally;

/// <summary>Counts what the figures of a run are made of, by watching the ball and the score: and why points end, where each side
/// aims and how far the receivers have to run, to tell what makes the points long or short.</summary>
internal sealed class RallyTally(GameController match) : Node, IUpdatable
{
    /// <summary>
    /// True from the update that first sees an interruption until the one that sees it lifted, so
    /// an interruption lasting many updates is filed once.
    /// </summary>
    private bool pointPending;
    private int scoreBefore;
    private int shotsThisPoint;
    private bool userServeInFlight;
    private Shot? last;
    /// <summary>
    /// The same object as last, held until the next update measures the receiver's run; serves are
    /// not put here.
    /// </summary>
    private Shot? awaitingRun;

    public int UserServes { get; private set; }

    public int UserServesIn { get; private set; }

    public int Points { get; private set; }

    public int PointShots { get; private set; }

    public PointEnds Ends { get; } = new();

    /// <summary>Game seconds since the ball was last hit or a point last scored, to tell a stalled match from a long rally.</summary>
    public float SincePlay { get; private set; }

    protected override void OnCreated()
    {
        Listen(match.ball.Launched, OnLaunched);
        Listen(match.ball.FirstBounce, OnFirstBounce);
        Listen(match.ball.HitTheNet, _ =>
        {
            // After touching the net, the serve no longer counts as in flight, so a later bounce
            // cannot add to UserServesIn.
            userServeInFlight = false;
            if (last is not null)
                last.Net = true;
        });
    }

    public void OnUpdate()
    {
        SincePlay += Stage.Time.Delta;
        if (awaitingRun is { } shot)
        {
            // The receiver has chosen its hit point by now: how far it has to go for it.
            var receiver = shot.ByUser ? match.Opponent : match.User;
            // Only a PlayerController offers a predicted hit point. For another kind of player no
            // run is recorded, but the waiting shot is still cleared.
            if (receiver is Game.Match.Player.PlayerController player)
                Ends.AddRun(shot.ByUser, BallArcGround(shot.ReceiverAt, player.predictedHitpoint));
            awaitingRun = null;
        }

        if (match.gameInterrupted && !pointPending)
        {
            pointPending = true;
            // The sum of both scores is enough to notice a change, whichever side scored.
            scoreBefore = match.score[0] + match.score[1];
            if (last is { } ending)
                Ends.Add(ending);
        }
        else if (!match.gameInterrupted && pointPending)
        {
            pointPending = false;
            // An interruption counts as a point if the score sum changed, the match ended or no
            // fault is standing. With the score unchanged, the match running and faults at 1, the
            // point is still open and nothing is counted.
            var scored = match.score[0] + match.score[1] != scoreBefore || match.matchEnded || match.faults == 0;
            if (scored)
            {
                Points++;
                PointShots += shotsThisPoint;
                Ends.AddLength(shotsThisPoint);
                SincePlay = 0;
            }

            // Cleared whether or not a point was counted, so the shots of a faulted serve do not
            // add to the next attempt.
            shotsThisPoint = 0;
            last = null;
        }
    }

    private void OnLaunched(Ball ball)
    {
        SincePlay = 0;
        // Serves count too: a serve and three returns make 4.
        shotsThisPoint++;
        // Set afresh at each launch, so a return or a computer serve also clears it.
        userServeInFlight = ball.playerShot && ball.ballType == BallType.SERVE;
        if (userServeInFlight)
            UserServes++;
        var serve = ball.ballType == BallType.SERVE;
        // Judged from the chosen target at launch, before the flight, so that a ball landing out
        // can later be told apart as aimed out or merely strayed.
        var aimedOut = !Ball.Contains(ball.targetRect, ball.targetPos);
        var receiver = ball.playerShot ? match.Opponent : match.User;
        // The receiver's position is taken now, as the starting point of its run.
        last = new Shot(ball.playerShot, serve, aimedOut, receiver.Body.Position);
        if (!serve)
        {
            Ends.AddAim(ball.playerShot, ball.targetPos);
            if (ball.playerShot && match.User is Game.Match.Player.PlayerController user)
                Ends.AddSwipe(user.returnProperties.shotQualityType, user.returnProperties.dropRadius);
            // The run is measured in the next OnUpdate, because it needs the hit point the
            // receiver picks in answer to this launch.
            awaitingRun = last;
        }
    }

    private void OnFirstBounce(Ball ball, bool landedIn)
    {
        if (userServeInFlight && landedIn)
            UserServesIn++;
        // Cleared after the check, so one serve is counted in at most once.
        userServeInFlight = false;
        if (last is not null)
            last.Out = !landedIn;
    }

    /// <summary>
    /// Distance over the ground, height left out: from (0, 1, 0) to (3, 5, 4) it is 5.
    /// </summary>
    private static float BallArcGround(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    /// <summary>
    /// What is known at launch is fixed in the constructor; Net and Out start false and are set by
    /// the ball's later events.
    /// </summary>
    internal sealed class Shot(bool byUser, bool serve, bool aimedOut, Vector3 receiverAt)
    {
        public bool ByUser { get; } = byUser;

        public bool Serve { get; } = serve;

        public bool AimedOut { get; } = aimedOut;

        public Vector3 ReceiverAt { get; } = receiverAt;

        public bool Net { get; set; }

        public bool Out { get; set; }
    }

    /// <summary>Why points ended, counted over a run: by the last hitter and what became of its ball.</summary>
    internal sealed class PointEnds
    {
        private readonly Dictionary<string, int> ends = [];
        private readonly double[] aimWidth = new double[2];
        private readonly double[] aimDepth = new double[2];
        private readonly int[] aims = new int[2];
        private readonly double[] run = new double[2];
        private readonly int[] farRuns = new int[2];
        private readonly int[] runs = new int[2];
        private readonly int[] lengths = new int[4];
        private readonly int[] swipeTypes = new int[4];
        private double circles;

        public void Add(Shot shot)
        {
            var who = shot.ByUser ? "user" : "computer";
            // The net outranks out when both are marked. "ace" and "winner" are what remains when
            // neither is, the first for a serve that was the last launch, the second for a rally
            // ball.
            var what = shot.Serve ? (shot.Net ? "serveNet" : shot.Out ? "serveOut" : "ace")
                : shot.Net ? "net" : shot.Out ? (shot.AimedOut ? "outAimed" : "outSpread") : "winner";
            var key = $"{who} {what}";
            ends[key] = ends.GetValueOrDefault(key) + 1;
        }

        public void AddAim(bool byUser, Vector3 target)
        {
            var side = byUser ? 0 : 1;
            aims[side]++;
            aimWidth[side] += MathF.Abs(target.X);
            // Distance inside the baseline; a target beyond it counts as negative and lowers the
            // mean.
            aimDepth[side] += CourtData.BaseLineZ - MathF.Abs(target.Z);
        }

        public void AddRun(bool byUser, float metres)
        {
            // The side is the hitter's, not the runner's: index 0 holds how far the computer ran
            // for the user's balls.
            var side = byUser ? 0 : 1;
            runs[side]++;
            run[side] += metres;
            farRuns[side] += metres > 3 ? 1 : 0;
        }

        /// <summary>The user's rally swipe: perfect, normal, early or late, and its landing circle's diameter.</summary>
        public void AddSwipe(int type, float circle)
        {
            // Values outside 0 to 3 are counted in the nearest slot rather than overrunning the
            // array.
            swipeTypes[Math.Clamp(type, 0, 3)]++;
            circles += circle;
        }

        /// <summary>
        /// Integer division makes groups of four: 3 shots go to slot 0, 7 to slot 1, and 12 or more
        /// to slot 3.
        /// </summary>
        public void AddLength(int shots) => lengths[Math.Min(shots / 4, 3)]++;

        /// <summary>
        /// Adds the other's raw sums to this one and leaves the other unchanged. Means taken later
        /// therefore weigh each shot equally, not each match. A newly added counter must be summed
        /// here too, or it is lost from the run's result.
        /// </summary>
        public void Merge(PointEnds other)
        {
            foreach (var (key, count) in other.ends)
                ends[key] = ends.GetValueOrDefault(key) + count;
            for (var side = 0; side < 2; side++)
            {
                (aims[side], aimWidth[side], aimDepth[side]) = (aims[side] + other.aims[side], aimWidth[side] + other.aimWidth[side], aimDepth[side] + other.aimDepth[side]);
                (runs[side], run[side], farRuns[side]) = (runs[side] + other.runs[side], run[side] + other.run[side], farRuns[side] + other.farRuns[side]);
            }

            for (var i = 0; i < lengths.Length; i++)
                lengths[i] += other.lengths[i];
            for (var i = 0; i < swipeTypes.Length; i++)
                swipeTypes[i] += other.swipeTypes[i];
            circles += other.circles;
        }

        public JsonObject ToJson()
        {
            // At least 1, so a run without any ends divides nothing by zero.
            var total = Math.Max(1, ends.Values.Sum());
            var byEnd = new JsonObject();
            foreach (var (key, count) in ends.OrderByDescending(pair => pair.Value))
                byEnd[key] = Math.Round(count / (double)total, 3);
            // A side without samples gets null instead of a mean. The mean distance from the
            // centre line is turned into one from the sideline by taking it from half the court's
            // width. The receiver figures under "user" describe the computer's running, and the
            // reverse.
            JsonObject Side(int side) => new()
            {
                ["aimFromSideline"] = aims[side] > 0 ? Math.Round(CourtData.W / 2 - (aimWidth[side] / aims[side]), 2) : null,
                ["aimInsideBaseline"] = aims[side] > 0 ? Math.Round(aimDepth[side] / aims[side], 2) : null,
                ["receiverRun"] = runs[side] > 0 ? Math.Round(run[side] / runs[side], 2) : null,
                ["receiverRunOver3m"] = runs[side] > 0 ? Math.Round(farRuns[side] / (double)runs[side], 3) : null,
            };
            var points = Math.Max(1, lengths.Sum());
            var swipes = Math.Max(1, swipeTypes.Sum());
            return new JsonObject
            {
                ["ends"] = byEnd,
                ["user"] = Side(0),
                ["computer"] = Side(1),
                ["userSwipesPerfectNormalEarlyLate"] = new JsonArray(swipeTypes.Select(n => (JsonNode)Math.Round(n / (double)swipes, 3)).ToArray()),
                ["userCircle"] = Math.Round(circles / swipes, 2),
                ["pointsOf0to3/4to7/8to11/12+"] = new JsonArray(lengths.Select(n => (JsonNode)Math.Round(n / (double)points, 3)).ToArray()),
            };
        }
    }
}
