using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Graphics;

namespace Velmora.Game.Match.Player;

/// <summary>What the players show on court and read from it beyond the match controller: the camera the touch is aimed through,
/// the markers of targets and landings, the swipe's trail, the racket's trail and sparks, and the line judges.</summary>
/// <remarks>The court and the HUD give the real ones through <see cref="PlayerAids.Current"/>; without them the players play
/// on and show nothing.</remarks>
public interface IPlayerAids
{
    /// <summary>The camera the match is seen through; touches are cast through it onto the ground.</summary>
    Camera3D? LandscapeCamera { get; }

    /// <summary>A player's movement target (the computer's, or the user's): where it runs.</summary>
    void ShowMoveTarget(bool ai, Vector3 point);

    void HideMoveTarget(bool ai);

    /// <summary>Where the user's swipe would land now, while the finger is down; null hides it.</summary>
    void ShowLiveAim(Vector3? point);

    /// <summary>Where a shot lands, in a circle of this diameter; the user's aim or the computer's coming ball.</summary>
    void ShowLanding(bool ai, Vector3 point, float diameter);

    /// <summary>The ground selector under the ball's true target.</summary>
    void MarkBallTarget(Vector3 point);

    /// <summary>Highlights the part of the court the shot must land in (-1 the training target, 0 the far half, 1 and 2 the boxes).</summary>
    void ActivateCourtMask(int mask);

    /// <summary>The swipe's trail starts anew, white and frozen.</summary>
    void StartSwipeTrail();

    /// <summary>The trail as a straight stroke between two ground points.</summary>
    void DrawSwipeTrail(Vector3 from, Vector3 to);

    void ColorSwipeTrail(Color color);

    /// <summary>The trail fades away.</summary>
    void FadeSwipeTrail();

    /// <summary>The racket's trail at an alpha: 1 on a swing, then fading to 0.</summary>
    void SetRacketTrail(bool ai, float alpha);

    /// <summary>The racket meets the ball: a spark at the ball.</summary>
    void EmitImpact(Vector3 point);

    /// <summary>Which lines the line judges watch for the coming ball.</summary>
    void SetLineCheckers(int first, int second);

    /// <summary>The tutorial's hand, showing the swipe to make: at a screen point, at an alpha. Aids without one show nothing.</summary>
    void ShowSwipeHand(Vector2 screenPoint, float alpha)
    {
    }

    void HideSwipeHand()
    {
    }
}

/// <summary>The aids of the match being played; empty ones until the court and the HUD hand theirs in.</summary>
public static class PlayerAids
{
    private static readonly GameLocal<IPlayerAids> current = new(NoAids.Instance);

    public static IPlayerAids Current
    {
        get => current.Value;
        set => current.Value = value ?? NoAids.Instance;
    }

    /// <summary>Shows nothing and sees through no camera.</summary>
    private sealed class NoAids : IPlayerAids
    {
        public static readonly NoAids Instance = new();

        public Camera3D? LandscapeCamera => null;

        public void ShowMoveTarget(bool ai, Vector3 point)
        {
        }

        public void HideMoveTarget(bool ai)
        {
        }

        public void ShowLiveAim(Vector3? point)
        {
        }

        public void ShowLanding(bool ai, Vector3 point, float diameter)
        {
        }

        public void MarkBallTarget(Vector3 point)
        {
        }

        public void ActivateCourtMask(int mask)
        {
        }

        public void StartSwipeTrail()
        {
        }

        public void DrawSwipeTrail(Vector3 from, Vector3 to)
        {
        }

        public void ColorSwipeTrail(Color color)
        {
        }

        public void FadeSwipeTrail()
        {
        }

        public void SetRacketTrail(bool ai, float alpha)
        {
        }

        public void EmitImpact(Vector3 point)
        {
        }

        public void SetLineCheckers(int first, int second)
        {
        }
    }
}
