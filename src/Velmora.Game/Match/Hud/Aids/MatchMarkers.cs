using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Graphics;
using Velmora.Engine.Scenes;
using Velmora.Game.Match.Player;

namespace Velmora.Game.Match.Hud.Aids;

/// <summary>The HUD's marks on the court: the user's movement target with its path line, the two landing circles and the
/// live aim. It takes these requests of the players and hands every other one to the aids it was given.</summary>
public sealed class MatchMarkers : Node3D, IPlayerAids, IUpdatable
{
    private const float LiveAimDiameter = 0.9f;

    private readonly Func<Vector3?> userPosition;

    public MatchMarkers(IPlayerAids inner, Func<Vector3?> userPosition)
    {
        Inner = inner;
        this.userPosition = userPosition;
        Target = Add(new InputTarget());
        Path = Add(new PlayerPathTrail());
        UserLanding = Add(new BallPredict(Color.Hex(0xCBF243)));
        OpponentLanding = Add(new BallPredict(Color.White));
        LiveAim = Add(new BallPredict(Color.White.WithAlpha(0.9f)));
    }

    /// <summary>Draws the tutorial's swipe hand at a window point and alpha (0 hides it); without one the inner aids are asked.</summary>
    public Action<Vector2, float>? SwipeHand { get; init; }

    /// <summary>The aids this one stands in front of.</summary>
    public IPlayerAids Inner { get; }

    public InputTarget Target { get; }

    public PlayerPathTrail Path { get; }

    public BallPredict UserLanding { get; }

    public BallPredict OpponentLanding { get; }

    public BallPredict LiveAim { get; }

    public Camera3D? LandscapeCamera => Inner.LandscapeCamera;

    public void ShowMoveTarget(bool ai, Vector3 point)
    {
        if (ai)
        {
            Inner.ShowMoveTarget(ai, point);
            return;
        }

        Target.SetTarget(point, Stage.Input.PointerHeld);
        if (userPosition() is { } start)
            Path.SetPoints(start with { Y = Target.Position.Y }, point with { Y = Target.Position.Y });
    }

    public void HideMoveTarget(bool ai)
    {
        if (ai)
            Inner.HideMoveTarget(ai);
        else
            Target.DisableObject();
    }

    public void ShowLiveAim(Vector3? point)
    {
        if (point is { } aim)
            LiveAim.Show(aim, LiveAimDiameter);
        else
            LiveAim.Hide();
    }

    public void ShowLanding(bool ai, Vector3 point, float diameter) => (ai ? OpponentLanding : UserLanding).Show(point, diameter);

    public void MarkBallTarget(Vector3 point) => Inner.MarkBallTarget(point);

    public void ActivateCourtMask(int mask) => Inner.ActivateCourtMask(mask);

    public void StartSwipeTrail() => Inner.StartSwipeTrail();

    public void ShowSwipeHand(Vector2 screenPoint, float alpha)
    {
        if (SwipeHand is { } hand)
            hand(screenPoint, alpha);
        else
            Inner.ShowSwipeHand(screenPoint, alpha);
    }

    public void HideSwipeHand()
    {
        if (SwipeHand is { } hand)
            hand(Vector2.Zero, 0);
        else
            Inner.HideSwipeHand();
    }

    public void DrawSwipeTrail(Vector3 from, Vector3 to) => Inner.DrawSwipeTrail(from, to);

    public void ColorSwipeTrail(Color color) => Inner.ColorSwipeTrail(color);

    public void FadeSwipeTrail() => Inner.FadeSwipeTrail();

    public void SetRacketTrail(bool ai, float alpha) => Inner.SetRacketTrail(ai, alpha);

    public void EmitImpact(Vector3 point) => Inner.EmitImpact(point);

    public void SetLineCheckers(int first, int second) => Inner.SetLineCheckers(first, second);

    // Marks keep moving in a pause, as the HUD does: they run on the real clock.
    public void OnUpdate()
    {
        var seconds = Stage.Time.RealDelta;
        Target.Step(seconds);
        Path.Step(seconds);
        UserLanding.Step(seconds);
        OpponentLanding.Step(seconds);
    }
}
