using System.Numerics;
using Velmora.Engine.Animation;
using Velmora.Game.Avatar.Rigging;

namespace Velmora.Game.Avatar.Clips;

/// <summary>Works back from where the strings should be to where the playing hand goes and how it turns.</summary>
/// <remarks>
/// The racket hangs in the right fist as the rig holds it, so a clip that keys the hand from here puts the middle of the
/// strings exactly on the point asked for. Everything is in the athlete's space, for a right-hander; mirroring serves the left.
/// </remarks>
public static class RacketHold
{
    private static readonly Quaternion InFist = AthleteAnchors.RacketInFist(Side.Right);

    private static readonly Vector3 GripOffset =
        AthleteRig.Shared.BindPoses[AthleteRig.Shared.IndexOf(AthleteBones.RightGrip)].Position;

    /// <summary>From the fist to the middle of the strings.</summary>
    public static float HitReach => AthleteAnchors.RacketReach - AthleteAnchors.HandleBelowGrip;

    /// <summary>The hand's place and turn that put the strings' middle on <paramref name="sweetSpot"/>.</summary>
    /// <param name="axis">Where the racket points, from the handle to the head.</param>
    /// <param name="face">Where the hitting side of the strings looks; only its part across the axis counts.</param>
    public static (Vector3 Position, Quaternion Rotation) Hand(Vector3 sweetSpot, Vector3 axis, Vector3 face)
    {
        var hand = HandTurn(axis, face);
        var position = sweetSpot - (Vector3.Normalize(axis) * HitReach) - Vector3.Transform(GripOffset, hand);
        return (position, hand);
    }

    /// <summary>How the playing hand turns so that the racket lies along <paramref name="axis"/>, strings facing <paramref name="face"/>.</summary>
    public static Quaternion HandTurn(Vector3 axis, Vector3 face) => Quaternion.Normalize(Basis(axis, face) * Quaternion.Inverse(InFist));

    /// <summary>The racket's turn in the athlete's space: its length along +y, its strings facing +z.</summary>
    private static Quaternion Basis(Vector3 axis, Vector3 face)
    {
        var along = Vector3.Normalize(axis);
        var facing = Vector3.Normalize(face - (along * Vector3.Dot(face, along)));
        var across = Vector3.Cross(along, facing);
        var basis = new Matrix4x4(
            across.X, across.Y, across.Z, 0,
            along.X, along.Y, along.Z, 0,
            facing.X, facing.Y, facing.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }
}
