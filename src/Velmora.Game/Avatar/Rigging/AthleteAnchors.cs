using System.Numerics;
using Velmora.Engine.Animation;

namespace Velmora.Game.Avatar.Rigging;

/// <summary>Where things sit on the athlete: the racket in a fist, the ball in the tossing hand, the contact point on the strings, the shadow and the stamina bar.</summary>
public static class AthleteAnchors
{
    /// <summary>From the butt of the handle to the middle of the strings, along the racket.</summary>
    public const float RacketReach = 0.52f;

    /// <summary>The butt of the handle sits this far below the fist's middle, so the hand chokes up a little.</summary>
    public const float HandleBelowGrip = 0.045f;

    /// <summary>How far the racket leans forward of the forearm at bind, in degrees, as a relaxed handshake grip holds it.</summary>
    public const float RacketCockDegrees = 40;

    /// <summary>The stamina bar floats this high above the ground, clear of the hair.</summary>
    public const float StaminaBarHeight = 2.05f;

    /// <summary>The racket's turn in the fist. The racket runs along its +y from the butt and its strings face ±z; in the
    /// fist its length follows the forearm, cocked forward, and its strings face the way the palm does.</summary>
    public static Quaternion RacketInFist(Side side)
    {
        var s = AthleteRig.Sign(side);
        var down = AthleteProportions.ArmDirection(s);
        var cock = RacketCockDegrees * MathF.PI / 180;
        var along = Vector3.Normalize((down * MathF.Cos(cock)) + (Vector3.UnitZ * MathF.Sin(cock)));
        var palm = new Vector3(-s, 0, 0);
        var face = Vector3.Normalize(palm - (along * Vector3.Dot(palm, along)));
        var across = Vector3.Cross(along, face);
        var basis = new Matrix4x4(
            across.X, across.Y, across.Z, 0,
            along.X, along.Y, along.Z, 0,
            face.X, face.Y, face.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    /// <summary>Where a ball rests in a hand: at the finger roots, a little in front of the palm, in the hand's space.</summary>
    public static Vector3 BallInHand(Side side)
    {
        var s = AthleteRig.Sign(side);
        return (AthleteProportions.ArmDirection(s) * 0.085f) + new Vector3(-0.035f * s, 0, 0.02f);
    }
}
