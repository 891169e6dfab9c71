/*
 * Stands in for the on-court visual aids during a test. Landings, racket trails, impacts, line
 * checkers and swipe-hand calls are appended to lists in call order, hides of the hand are
 * counted, and the remaining calls do nothing. Nothing is ever cleared, so one instance holds the
 * history of its whole life and a test reads it after the play has run. The camera given at
 * construction is handed back as the landscape camera.
 */
using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Graphics;
using Velmora.Game.Match.Player;

namespace Velmora.Game.Tests.Match.Player;

/// <summary>Aids that remember what the players asked them to show.</summary>
internal sealed class RecordingAids(Camera3D camera) : IPlayerAids
{
    public List<(bool Ai, Vector3 Point, float Diameter)> Landings { get; } = [];

    public List<(bool Ai, float Alpha)> RacketTrails { get; } = [];

    public List<Vector3> Impacts { get; } = [];

    public List<(int First, int Second)> LineCheckers { get; } = [];

    public List<(Vector2 Point, float Alpha)> Hand { get; } = [];

    /// <summary>
    /// A count rather than a flag, so repeated hides can be told from a single one.
    /// </summary>
    public int HandHidden { get; private set; }

    public Camera3D? LandscapeCamera => camera;

    public void ShowMoveTarget(bool ai, Vector3 point)
    {
    }

    public void HideMoveTarget(bool ai)
    {
    }

    public void ShowLiveAim(Vector3? point)
    {
    }

    public void ShowLanding(bool ai, Vector3 point, float diameter) => Landings.Add((ai, point, diameter));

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

    public void SetRacketTrail(bool ai, float alpha) => RacketTrails.Add((ai, alpha));

    public void EmitImpact(Vector3 point) => Impacts.Add(point);

    public void SetLineCheckers(int first, int second) => LineCheckers.Add((first, second));

    public void ShowSwipeHand(Vector2 screenPoint, float alpha) => Hand.Add((screenPoint, alpha));

    public void HideSwipeHand() => HandHidden++;
}
