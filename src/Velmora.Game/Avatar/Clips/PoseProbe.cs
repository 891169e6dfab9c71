using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Animation;
using Velmora.Game.Avatar.Rigging;

namespace Velmora.Game.Avatar.Clips;

/// <summary>Where an athlete's bones and racket are at a moment of a clip, without a scene: for checks and pictures.</summary>
public sealed class PoseProbe
{
    private readonly Rig rig = AthleteRig.Shared;
    private readonly Pose pose;
    private readonly Matrix4x4[] model;

    public PoseProbe()
    {
        pose = new Pose(rig);
        model = new Matrix4x4[rig.Count];
    }

    /// <summary>Whether the last pose was mirrored, as a left-hander's is: the racket is then in the left fist.</summary>
    public bool Mirrored { get; private set; }

    /// <summary>
    /// Poses the clip at a time. A clip with root motion is placed where its travel from the start has carried it, so that
    /// points compare with the ground the clip began on.
    /// </summary>
    public PoseProbe Sample(AnimationClip clip, float time, bool mirrored = false)
    {
        clip.Sample(time, pose);
        if (mirrored)
            pose.Mirror();
        rig.ToModelSpace(pose.Bones, model);
        var (travel, turn) = clip.RootDelta(rig, 0, time);
        if (mirrored)
            (travel, turn) = (travel with { X = -travel.X }, -turn);
        if (travel != Vector3.Zero || turn != 0)
        {
            var carry = Matrix4x4.CreateFromQuaternion(Rotations.Yaw(turn)) * Matrix4x4.CreateTranslation(travel);
            for (var i = 0; i < model.Length; i++)
                model[i] *= carry;
        }

        Mirrored = mirrored;
        Travel = travel;
        return this;
    }

    /// <summary>How far root motion has carried the clip from its start, as of the last <see cref="Sample"/>.</summary>
    public Vector3 Travel { get; private set; }

    public Vector3 Position(string bone) => model[rig.IndexOf(bone)].Translation;

    /// <summary>A bone's place and turn in the athlete's space, as of the last <see cref="Sample"/>.</summary>
    public Matrix4x4 Model(string bone) => model[rig.IndexOf(bone)];

    /// <summary>The racket in the playing fist: the fist, where the racket points, and the middle of the strings.</summary>
    public (Vector3 Fist, Vector3 Axis, Vector3 SweetSpot) Racket()
    {
        var (fist, axis, _, sweet) = RacketFrame();
        return (fist, axis, sweet);
    }

    /// <summary>The racket as <see cref="Racket"/> gives it, with the way its strings face.</summary>
    public (Vector3 Fist, Vector3 Axis, Vector3 Face, Vector3 SweetSpot) RacketFrame()
    {
        var side = Mirrored ? Side.Left : Side.Right;
        var grip = model[rig.IndexOf(AthleteBones.Sided(side, "Racket"))];
        var turn = Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(grip)) * AthleteAnchors.RacketInFist(side);
        var axis = Vector3.Transform(Vector3.UnitY, turn);
        var fist = grip.Translation;
        return (fist, axis, Vector3.Transform(Vector3.UnitZ, turn), fist + (axis * RacketHold.HitReach));
    }

    /// <summary>Where a ball held in the tossing hand sits.</summary>
    public Vector3 BallInHand()
    {
        var side = Mirrored ? Side.Right : Side.Left;
        var hand = model[rig.IndexOf(AthleteBones.Sided(side, "Hand"))];
        return Vector3.Transform(AthleteAnchors.BallInHand(side), hand);
    }
}
