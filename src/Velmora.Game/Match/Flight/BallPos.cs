using System.Numerics;

namespace Velmora.Game.Match.Flight;

/// <summary>A sampled point of the ball's future path, where the receiver might meet it.</summary>
/// <remarks>A value, so that sampling a shot's path makes no garbage; a receiver keeps its own copy of the point it chose.</remarks>
public struct BallPos(Vector3 pos, ShotHeight shotHeight, float deltaT, bool volley)
{
    public Vector3 pos = pos;
    public ShotHeight shotHeight = shotHeight;

    /// <summary>Seconds after the hit.</summary>
    public float deltaT = deltaT;

    /// <summary>The point lies before the bounce.</summary>
    public bool volley = volley;

    /// <summary>0 when sampled; the receiver writes how good a hit point it is.</summary>
    public float quality;
}
