using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Graphics;
using Velmora.Engine.Scenes;
using Velmora.Game.Match.Court;
using Velmora.Game.Match.Flight;
using Velmora.Game.Match.Flow;
using Velmora.Game.Match.Player;
using Curve = Velmora.Game.State.Catalogue.Career.Curve;

namespace Velmora.Driver.Tennis;

/// <summary>
/// Plays the user's side of a match as a person would, with nothing but the pointer. It sees the ball coming, waits for it as its
/// skill has it (a beginner swipes too soon or too late, a good player as the ball comes near), and swipes from the marked hit
/// point towards a spot of the far court: the better the player, the nearer the lines and the more often away from its rival.
/// When it is to serve, it swipes from the ball in its hand into the box.
/// </summary>
/// <remarks>It knows the game's feel as a practised player does: how long a swipe sends the ball how deep. Its strokes go through
/// <paramref name="hand"/>, the stage's own input queue when none is given.</remarks>
public sealed class TennisPlayer(GameController match, Func<Camera3D> camera, TennisSkill skill, Random random, IPointerHand? hand = null)
    : Node, IUpdatable
{
    /// <summary>The game takes no swipe shorter than a fifth of the screen's height: a player keeps clear of that edge.</summary>
    private const float ShortestSwipe = 0.24f;

    private readonly List<Vector2> stroke = [];
    private IPointerHand? finger = hand;
    private Ball? incoming;
    private float wait = -1;
    private float swipeAt;
    private bool serveDue;
    private float sinceServeSwipe;
    private bool returning;
    private bool metInTime;
    private bool awaitingHit;

    /// <summary>What to aim at, when there is something on court to aim at (a training's target); else a spot of the far court.</summary>
    public Func<Vector3?>? Aim { get; init; }

    /// <summary>Swipes made for a coming ball, and shots the user's player then played.</summary>
    public int Returns { get; private set; }

    public int Hits { get; private set; }

    public int Serves { get; private set; }

    /// <summary>Coming balls that the user's player had reached and swiped at before they arrived: and of those, the ones it hit.</summary>
    public int SwipedInTime { get; private set; }

    public int HitAfterSwipe { get; private set; }

    protected override void OnCreated()
    {
        finger ??= Add(new StageHand());
        Listen(match.ball.Launched, OnLaunched);
    }

    public void OnUpdate()
    {
        if (match.gameInterrupted)
            awaitingHit = false;
        if (match.matchEnded || match.paused || match.intro || match.cameraBrain is { IsBlending: true })
            return;
        if (finger!.Busy)
        {
            // What counts is how things stand as the finger lifts.
            if (returning)
                metInTime = ReachedAhead();
            return;
        }

        if (returning)
            Lifted();

        var user = match.User;
        if (user.playerState == PlayerController.STATE_WAIT_FOR_SERVE_INPUT && !user.isTargetSet && match.servingPlayer == GameController.PLAYER)
        {
            // A serve the game did not take is tried again after a while, as a person would.
            if (serveDue && wait < 0 && (sinceServeSwipe += Stage.Time.Delta) > 2)
                serveDue = false;
            if (!serveDue)
            {
                (serveDue, sinceServeSwipe) = (true, 0);
                wait = (skill.ReactionSeconds * 2) + random.Range(0, skill.ReactionSpread * 4);
            }
        }

        if (wait < 0)
            return;
        // A person's reaction runs on their own clock, even while the game holds the ball still.
        var frozen = Stage.Time.Scale <= 0;
        wait -= frozen ? Stage.Time.RealDelta : Stage.Time.Delta;
        if (wait > 0)
            return;
        // A return waits for the ball to come near, unless the game holds it still to be played.
        if (!serveDue && !frozen && incoming is { } coming && Progress(coming) < swipeAt)
        {
            wait = 0;
            return;
        }

        wait = -1;
        if (serveDue)
            Serve();
        else if (match.ball is { playerShot: false, simulateBall: true, interrupted: false })
            Return();
    }

    /// <summary>The swipe length whose curve value is <paramref name="value"/>, read off the rising curve backwards; clamped to its
    /// ends.</summary>
    public static float LengthFor(Curve curve, float value)
    {
        var keys = curve.keys;
        if (value <= keys[0].Value)
            return keys[0].Time;
        for (var i = 1; i < keys.Count; i++)
        {
            var (t1, v1) = keys[i];
            if (value <= v1)
            {
                var (t0, v0) = keys[i - 1];
                return v1 > v0 ? t0 + ((t1 - t0) * (value - v0) / (v1 - v0)) : t1;
            }
        }

        return keys[^1].Time;
    }

    private void OnLaunched(Ball ball)
    {
        if (ball.playerShot)
        {
            // A swing can meet the ball in the very frame after the lift.
            if (returning && !finger!.Busy)
                Lifted();
            if (ball.ballType == BallType.SERVE)
                Serves++;
            else
                Hits++;
            if (awaitingHit && ball.ballType != BallType.SERVE)
                HitAfterSwipe++;
            (awaitingHit, serveDue, incoming) = (false, false, null);
            return;
        }

        (awaitingHit, serveDue, incoming) = (false, false, ball);
        wait = skill.ReactionSeconds + random.Range(-skill.ReactionSpread, skill.ReactionSpread);
        swipeAt = skill.SwipeAt + random.Range(-skill.SwipeAtSpread, skill.SwipeAtSpread);
    }

    /// <summary>How far the ball has come towards the user's hit point, 0 at the rival's racket and 1 at the user's.</summary>
    private float Progress(Ball ball) => match.User is PlayerController { ballPosHit: { deltaT: > 0 } mark }
        ? ball.fullShotDuration / mark.deltaT
        : 1;

    /// <summary>Whether the ball is still on its way in, not heading out, to a player who has reached its spot.</summary>
    private bool ReachedAhead() => incoming is { interrupted: false, isOut: false, playerShot: false } ball
        && ball.Position.Z > match.User.Body.Position.Z && !match.User.isTargetSet;

    private void Lifted()
    {
        returning = false;
        if (!metInTime)
            return;
        SwipedInTime++;
        awaitingHit = true;
    }

    private void Serve()
    {
        // Well inside the box and short of its far line, where a serve is safe.
        var box = ((PlayerController)match.User).activeRect;
        var across = MathF.Min(1.2f, box.Width * 0.4f);
        var spot = new Vector3(box.X + (box.Width / 2) + random.Range(-across, across), 0, box.YMax - random.Range(0.6f, 2.8f));
        var target = (Aim?.Invoke() ?? spot) + Noise(0.5f);
        Plan(match.ball.Position with { Y = 0 }, target, SwipeRules.ServeDepthLine, _ => skill.SwipeSeconds * 1.4f);
    }

    private void Return()
    {
        Returns++;
        // The game marks where the player will meet the ball; without a mark, where the ball crosses the player's line.
        var user = match.User;
        var from = user is PlayerController { ballPosHit: { } mark } ? mark.pos with { Y = 0 } : match.ball.IntersectionOnLineZ(user.Body.Position.Z);
        var target = (Aim?.Invoke() ?? OpenCourt()) + Noise(1);
        var pace = Math.Max(1, skill.Pace + random.Range(-skill.PaceSpread, skill.PaceSpread));
        if (Plan(from, target, SwipeRules.RallyDepthLine, length => length / pace))
            (returning, metInTime) = (true, false);
    }

    /// <summary>A spot near a line of the far court, as near as the skill dares, and often on the side the rival has left open.</summary>
    private Vector3 OpenCourt()
    {
        var rival = match.Opponent.Body.Position.X;
        var side = MathF.Abs(rival) > 0.5f && random.NextSingle() < skill.OpenCourt ? -MathF.Sign(rival) : (random.Next(2) * 2) - 1;
        var fromLine = skill.SideMargin + random.Range(0, 1.6f);
        var inside = skill.DepthMargin + random.Range(0, 1.2f);
        return new Vector3(side * ((CourtData.W / 2) - fromLine), 0, CourtData.BaseLineZ - inside);
    }

    /// <summary>Lays out the stroke from the screen point of <paramref name="from"/> and hands it to the finger: the game's swipe
    /// rule read backwards, so that the ball goes along the swipe and lands beyond or short of <paramref name="depthLine"/> by what
    /// the length curve makes of the swipe's length.</summary>
    /// <param name="seconds">How long the swipe takes, from its length in screen heights.</param>
    /// <returns>Whether a stroke was made: none for a target that does not lie ahead, or a start off the screen.</returns>
    private bool Plan(Vector3 from, Vector3 target, float depthLine, Func<float, float> seconds)
    {
        var heading = new Vector3(target.X - from.X, 0, target.Z - from.Z);
        if (heading.Z <= 0.5f)
            return false;
        var direction = Vector3.Normalize(heading);
        var wanted = 0.5f + ((target.Z - depthLine) / (match.swipeSensitivity * direction.Z));
        var length = MathF.Max(LengthFor(match.swipeLengthCurve, wanted) - 0.5f + match.swipeSweetSpot, ShortestSwipe);

        var view = camera();
        var size = Stage.Input.WindowSize;
        var start = Flat(view.WorldToScreen(from));
        var towards = Flat(view.WorldToScreen(from + (direction * 4))) - start;
        if (towards.LengthSquared() < 1e-6f || !OnScreen(start, size))
            return false;

        // A swipe that would leave the window is cut at its edge, as a finger stops there.
        var step = Vector2.Normalize(towards);
        var reach = length * size.Y;
        while (reach > 0 && !OnScreen(start + (step * reach), size))
            reach -= 4;
        var end = start + (step * reach);

        // The game times a swipe on its scaled clock; a clock held still leaves only the real one.
        var time = Stage.Time;
        var frame = Math.Max(time.Scale > 0 ? time.Delta : time.RealDelta, 1e-3f);
        var frames = Math.Max(3, (int)MathF.Round(seconds(reach / size.Y) / frame));
        // The game counts a swipe's time from the touch to its last move, one step a point after the first.
        stroke.Clear();
        for (var i = 0; i <= frames; i++)
            stroke.Add(Vector2.Lerp(start, end, i / (float)frames));
        finger!.Stroke(stroke, Math.Max(time.RealDelta, 1e-3f));
        return true;
    }

    private Vector3 Noise(float scale)
    {
        var angle = random.Range(0, MathF.Tau);
        var radius = skill.AimNoise * scale * MathF.Sqrt(random.NextSingle());
        return new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * radius;
    }

    private static Vector2 Flat(Vector3 screen) => new(screen.X, screen.Y);

    private static bool OnScreen(Vector2 point, Vector2 size) =>
        point.X > 2 && point.Y > 2 && point.X < size.X - 2 && point.Y < size.Y - 2
        && !(point.X > PlayerController.IgnoredCornerX * size.X && point.Y > PlayerController.IgnoredCornerY * size.Y);
}
