using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Graphics;
using Velmora.Game.Match.Player;

namespace Velmora.Game.Match.Flow;

/// <summary>What the core match scene itself gives the players: the camera their touches are cast through, and the court's
/// prediction masks. The markers, trails and sparks are drawn by the court's aids, which take this one's place.</summary>
public sealed class SceneAids(Camera3D camera, GameController match) : IPlayerAids
{
    public Camera3D? LandscapeCamera => camera;

    public void ActivateCourtMask(int mask) => match.ActivateCourtMask(mask);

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
