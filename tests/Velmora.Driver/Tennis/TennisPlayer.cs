using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Graphics;
using Velmora.Engine.Scenes;
using Velmora.Game.Match.Flight;
using Velmora.Game.Match.Flow;
using Velmora.Game.Match.Player;
using Curve = Velmora.Game.State.Catalogue.Career.Curve;

namespace Velmora.Driver.Tennis;

/// <summary>
/// Plays the user's side of a match as a person would, with nothing but the pointer: it watches the ball, and a reaction time
/// after the other player's contact it swipes from where the ball will reach its player toward a spot of the far court, or, when
/// it is to serve, from the ball in its hand toward the box.
/// </summary>
/// <remarks>It knows the game's feel as a practised player does: how long a swipe sends the ball how deep. Its strokes go through
/// <paramref name="hand"/>, the stage's own input queue when none is given.</remarks>
public sealed class TennisPlayer(GameController match, Func<Camera3D> camera, TennisSkill skill, Random random, IPointerHand? hand = null)
    : Node, IUpdatable
{
    /// <summary>The depth a rally swipe measures against, and a serve's.</summary>
    private const float RallyLine = 11.884f;

    private const float ServeLine = 6.4225f;

    /// <summary>A swipe shorter than this share of the screen's height does not count, so a player keeps a little above it.</summary>
    private const float ShortestSwipe = 0.23f;

    private const float LongestSwipe = 0.85f;

    private readonly List<Vector2> stroke = [];
    private IPointerHand? finger = hand;
    private float wait = -1;
    private bool serveDue;
    private float sinceServeSwipe;

    /// <summary>What to aim at, when there is something on court to aim at (a training's target); else a spot of the far court.</summary>
    public Func<Vector3?>? Aim { get; init; }

    /// <summary>Swipes made for a coming ball, and shots the user's player then played.</summary>
    public int Returns { get; private set; }

    public int Hits { get; private set; }

    public int Serves { get; private set; }

    protected override void OnCreated()
    {
        finger ??= Add(new StageHand());
        Listen(match.ball.Launched, OnLaunched);
    }

    public void OnUpdate()
    {
        if (match.matchEnded || match.paused || match.intro || match.cameraBrain is { IsBlending: true })
            return;
        if (finger!.Busy)
            return;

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
        wait -= Stage.Time.Scale > 0 ? Stage.Time.Delta : Stage.Time.RealDelta;
        if (wait > 0)
            return;

        wait = -1;
        if (serveDue)
            Serve();
        else if (match.ball is { playerShot: false, simulateBall: true, interrupted: false })
            Return();
    }

    private void OnLaunched(Ball ball)
    {
        if (ball.playerShot)
        {
            if (ball.ballType == BallType.SERVE)
                Serves++;
            else
                Hits++;
            serveDue = false;
            return;
        }

        serveDue = false;
        wait = skill.ReactionSeconds + random.Range(-skill.ReactionSpread, skill.ReactionSpread);
    }

    private void Serve()
    {
        var box = ((PlayerController)match.User).activeRect;
        var spot = new Vector3(box.X + (box.Width * random.Range(0.25f, 0.75f)), 0, box.YMax - random.Range(1, 2.2f));
        var target = (Aim?.Invoke() ?? spot) + Noise(0.4f);
        Plan(match.ball.Position with { Y = 0 }, target, ServeLine);
    }

    private void Return()
    {
        Returns++;
        var from = match.ball.IntersectionOnLineZ(match.User.Body.Position.Z);
        var target = (Aim?.Invoke() ?? new Vector3(random.Range(-2.6f, 2.6f), 0, random.Range(8.3f, 10.6f))) + Noise(1);
        Plan(from, target, RallyLine);
    }

    /// <summary>Lays out the stroke, one pointer position a frame, from the screen point of <paramref name="from"/>, and hands it to the finger.</summary>
    private void Plan(Vector3 from, Vector3 target, float depthLine)
    {
        var heading = new Vector3(target.X - from.X, 0, target.Z - from.Z);
        if (heading.Z < 0.5f)
            return;
        var direction = Vector3.Normalize(heading);
        var length = Math.Clamp(LengthFor(match.swipeLengthCurve, 0.5f + ((target.Z - depthLine) / (match.swipeSensitivity * direction.Z))),
            ShortestSwipe, LongestSwipe);

        var view = camera();
        var size = Stage.Input.WindowSize;
        var start = Flat(view.WorldToScreen(from));
        var along = Flat(view.WorldToScreen(from + direction)) - start;
        if (along.LengthSquared() < 1e-6f || !Inside(start, size))
            return;
        var end = start + (Vector2.Normalize(along) * length * size.Y);

        var frame = Math.Max(Stage.Time.RealDelta, 1e-3f);
        var frames = Math.Max(3, (int)MathF.Round(skill.SwipeSeconds / frame));
        stroke.Clear();
        for (var i = 0; i <= frames; i++)
            stroke.Add(Vector2.Lerp(start, end, i / (float)frames));
        finger!.Stroke(stroke, frame);
    }

    /// <summary>The swipe length whose curve value is <paramref name="value"/>, read off the rising curve backwards.</summary>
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

    private Vector3 Noise(float scale)
    {
        var angle = random.Range(0, MathF.Tau);
        var radius = skill.AimNoise * scale * MathF.Sqrt(random.NextSingle());
        return new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * radius;
    }

    private static Vector2 Flat(Vector3 screen) => new(screen.X, screen.Y);

    private static bool Inside(Vector2 point, Vector2 size) =>
        point.X > 2 && point.Y > 2 && point.X < size.X - 2 && point.Y < size.Y - 2
        && !(point.X > PlayerController.IgnoredCornerX * size.X && point.Y > PlayerController.IgnoredCornerY * size.Y);
}
