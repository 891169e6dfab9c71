using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Input;
using Velmora.Engine.Scenes;
using Velmora.Game.Match.Court;
using Velmora.Game.Match.Flight;
using Velmora.Game.Match.Flow;
using Velmora.Game.Match.Player;

namespace Velmora.Lab.Rally;

/// <summary>The lab's tennis player, a stand-in for a human. It plays only with the pointer: it sees the ball coming, waits for it
/// as its skill has it (a beginner swipes too soon or too late, a good player as the ball comes near), and swipes from the marked
/// hit point towards a spot of the far court: the better the player, the nearer the lines and the more often away from its rival.</summary>
internal sealed class RallyPilot(CoreGameScene scene, RallySkill skill, Random random) : Node, IUpdatable
{
    /// <summary>Touches in the top right are the pause button's, so swipes keep clear of it.</summary>
    private static readonly Vector2 Corner = new(0.9f, 0.82f);

    private const float MinSwipe = 0.24f;

    private readonly Queue<Vector2> path = new();
    private Ball? incoming;
    private float wait = -1;
    private float swipeAt = -1;
    private float sinceServeSwipe;
    private bool serving;
    private bool pressed;
    private bool awaitingHit;

    private GameController Match => scene.Controller;

    /// <summary>Balls heading in that the user's player had reached, swiped before the ball arrived: and of those, the ones it
    /// hit.</summary>
    public int SwipedInTime { get; private set; }

    public int HitAfterSwipe { get; private set; }

    protected override void OnCreated()
    {
        Listen(Match.ball.Launched, OnLaunched);
    }

    public void OnUpdate()
    {
        if (Match.gameInterrupted)
            awaitingHit = false;
        if (Match.matchEnded || Match.paused || Match.intro)
            return;

        if (path.Count > 0)
        {
            Drag();
            return;
        }

        var user = Match.User;
        if (user.playerState == PlayerController.STATE_WAIT_FOR_SERVE_INPUT && !user.isTargetSet)
        {
            // A serve swipe the game did not take is tried again, as a player would.
            if (serving && wait < 0 && (sinceServeSwipe += Stage.Time.Delta) > 2)
                serving = false;
            if (!serving)
            {
                (serving, sinceServeSwipe) = (true, 0);
                wait = (skill.ReactionSeconds * 2) + random.Range(0, skill.ReactionSpread * 4);
            }
        }

        if (wait < 0)
            return;
        wait -= Stage.Time.Delta;
        if (wait > 0)
            return;
        if (!serving && incoming is { } coming && Progress(coming) < swipeAt)
        {
            wait = 0;
            return;
        }

        wait = -1;
        if (serving)
            PlanServe();
        else if (incoming is { } ball)
            PlanReturn(ball);
    }

    /// <summary>How far the ball has come towards the user's hit point, 0 at the rival's racket and 1 at the user's.</summary>
    private float Progress(Ball ball) => Match.User is PlayerController { ballPosHit: { deltaT: > 0 } hit }
        ? ball.fullShotDuration / hit.deltaT
        : 1;

    private void OnLaunched(Ball ball)
    {
        if (ball.playerShot)
        {
            if (awaitingHit && ball.ballType != BallType.SERVE)
                HitAfterSwipe++;
            awaitingHit = false;
            serving = false;
            incoming = null;
            return;
        }

        awaitingHit = false;
        incoming = ball;
        serving = false;
        wait = skill.ReactionSeconds + random.Range(-skill.ReactionSpread, skill.ReactionSpread);
        swipeAt = skill.SwipeAt + random.Range(-skill.SwipeAtSpread, skill.SwipeAtSpread);
    }

    private void PlanServe()
    {
        var side = Match.servingSide == 0 ? -1 : 1;
        var target = new Vector3(side * random.Range(0.8f, 3.2f), 0, random.Range(3.6f, 5.8f)) + Noise(0.5f);
        var hand = Match.ball.Position with { Y = 0 };
        Plan(hand, target, SwipeAim.ServeDepth, _ => skill.SwipeSeconds * 1.4f);
    }

    private void PlanReturn(Ball ball)
    {
        // The game marks where the player will meet the ball; without a mark, where the ball crosses the player's line.
        var hit = Match.User is PlayerController { ballPosHit: { } mark } ? mark.pos with { Y = 0 } : ball.IntersectionOnLineZ(Match.User.Body.Position.Z);
        var rival = Match.Opponent.Body.Position.X;
        var side = MathF.Abs(rival) > 0.5f && random.NextSingle() < skill.OpenCourt ? -MathF.Sign(rival) : random.Next(2) * 2 - 1;
        var fromLine = skill.SideMargin + random.Range(0, 1.6f);
        var inside = skill.DepthMargin + random.Range(0, 1.2f);
        var target = new Vector3(side * (CourtData.W / 2 - fromLine), 0, CourtData.BaseLineZ - inside) + Noise(1);
        var pace = Math.Max(1, skill.Pace + random.Range(-skill.PaceSpread, skill.PaceSpread));
        Plan(hit, target, SwipeAim.RallyDepth, length => length / pace);
    }

    private void Plan(Vector3 hit, Vector3 target, float depth, Func<float, float> seconds)
    {
        if (SwipeAim.For(hit, target, depth, Match.swipeLengthCurve) is not var (direction, length))
            return;

        // The game takes no swipe shorter than a fifth of the screen: keep clear of that edge.
        length = MathF.Max(length, MinSwipe);

        var camera = scene.Camera;
        var size = Stage.Input.WindowSize;
        var start = Flat(camera.WorldToScreen(hit));
        var towards = Flat(camera.WorldToScreen(hit + (direction * 4))) - start;
        if (towards.LengthSquared() < 1e-6f)
            return;
        if (!OnScreen(start, size))
            return;

        // A swipe that would leave the window is cut at its edge, as a finger stops there.
        var step = Vector2.Normalize(towards);
        var reach = length * size.Y;
        while (reach > 0 && !OnScreen(start + (step * reach), size))
            reach -= 4;
        var end = start + (step * reach);

        // The game times a swipe on the scaled clock.
        var frames = Math.Max(3, (int)MathF.Round(seconds(reach / size.Y) / Math.Max(Stage.Time.Delta, 1e-3f)));
        for (var i = 0; i <= frames; i++)
            path.Enqueue(Vector2.Lerp(start, end, i / (float)frames));
        pressed = false;
    }

    private void Drag()
    {
        var point = path.Dequeue();
        if (!pressed)
        {
            Stage.Input.Post(new InputEvent(InputKind.PointerPressed, point));
            pressed = true;
        }
        else
        {
            Stage.Input.Post(new InputEvent(InputKind.PointerMoved, point));
        }

        if (path.Count > 0)
            return;

        Stage.Input.Post(new InputEvent(InputKind.PointerReleased, point));
        pressed = false;
        // A ball heading out is let go, as the rules have it: it is no ball the player had to hit.
        if (incoming is { interrupted: false, isOut: false } ball && !ball.playerShot && !serving)
        {
            var user = Match.User;
            var stillComing = ball.Position.Z > user.Body.Position.Z;
            if (stillComing && !user.isTargetSet)
            {
                SwipedInTime++;
                awaitingHit = true;
            }
        }
    }

    private Vector3 Noise(float scale)
    {
        var angle = random.Range(0, MathF.Tau);
        var radius = skill.AimNoise * scale * MathF.Sqrt(random.NextSingle());
        return new Vector3(MathF.Cos(angle) * radius, 0, MathF.Sin(angle) * radius);
    }

    private static Vector2 Flat(Vector3 screen) => new(screen.X, screen.Y);

    private static bool OnScreen(Vector2 point, Vector2 size) =>
        point.X > 2 && point.Y > 2 && point.X < size.X - 2 && point.Y < size.Y - 2 && !(point.X > Corner.X * size.X && point.Y > Corner.Y * size.Y);
}
