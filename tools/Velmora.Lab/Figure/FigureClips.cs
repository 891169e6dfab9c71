/*
 * Builds the figure's three animation clips by setting hands, feet, hips and trunk turns at chosen
 * times through ClipBuilder. Ready and Run loop; Forehand does not, and it starts and ends at the
 * hand and foot places Ready uses. Grip turns a wanted racket direction and string direction into
 * a right hand rotation, measured against the rest pose in FigureRig. FigureBall reads ContactTime
 * and ContactPoint too, so the stroke's keys and the ball's flight meet only while both use these
 * values.
 */
using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Animation;

namespace Velmora.Lab.Figure;

/// <summary>The figure's clips, keyed by hand, foot and hips: a ready stance, a run and a forehand with coil and follow-through.</summary>
internal static class FigureClips
{
    public static readonly ClipEventKind Contact = new("Contact");

    /// <summary>Where the forehand's strings meet the ball, in the figure's space.</summary>
    public static readonly Vector3 ContactPoint = new(0.68f, 0.97f, 0.48f);

    public const float ContactTime = 0.8f;

    private const float RunCycle = 0.72f;
    /// <summary>
    /// Both the clip's travel and the backward speed of the planted foot come from this, so that
    /// the foot does not slide over the ground.
    /// </summary>
    private const float RunSpeed = 4.2f;

    private static readonly Vector3 ReadyHand = new(0.2f, 1.02f, 0.3f);
    private static readonly Vector3 ReadyAxis = new(-0.25f, 0.55f, 0.8f);
    private static readonly Vector3 Throat = new(0.13f, 1.13f, 0.45f);
    /// <summary>
    /// The height 0.08 is that of the foot bone at rest in FigureRig.
    /// </summary>
    private static readonly Vector3 LeftStance = new(-0.2f, 0.08f, 0.02f);
    private static readonly Vector3 RightStance = new(0.2f, 0.08f, 0);

    public static AnimationClip Ready(Rig rig)
    {
        var clip = new ClipBuilder(rig, "Ready", 1.2f) { Loop = true };
        // The first and last keys are equal so that the loop closes without a jump; between them
        // the hips sink 0.015 and the hands 0.6 of that, 0.009.
        foreach (var (time, sink) in new[] { (0f, 0f), (0.6f, 0.015f), (1.2f, 0f) })
        {
            clip.Hips(time, new Vector3(0, 0.9f - sink, 0))
                .Hand(Side.Right, time, ReadyHand - new Vector3(0, sink * 0.6f, 0), Grip(ReadyAxis, -Vector3.UnitX))
                .Hand(Side.Left, time, Throat - new Vector3(0, sink * 0.6f, 0));
        }

        return Stance(clip).Build();
    }

    public static AnimationClip Run(Rig rig)
    {
        var clip = new ClipBuilder(rig, "Run", RunCycle) { Loop = true, RootMotion = true, Travel = new Vector3(0, 0, RunSpeed) };
        // Two equal bounces in a cycle, one for each step: lowest at 0.09 and 0.45 s, while a foot
        // is planted, and highest at 0.27 and 0.63 s.
        float[] hipHeights = [0.93f, 0.915f, 0.975f, 0.93f, 0.915f, 0.975f, 0.93f];
        float[] hipTimes = [0, 0.09f, 0.27f, 0.36f, 0.45f, 0.63f, RunCycle];
        for (var i = 0; i < hipTimes.Length; i++)
        {
            // Hips and chest turn against each other. At phase 0 the yaws are 7 for the hips, -16
            // for the chest and 9 for the head, which add up to 0, so the face stays ahead.
            var phase = hipTimes[i] / RunCycle * MathF.Tau;
            clip.Hips(hipTimes[i], new Vector3(0, hipHeights[i], 0))
                .Rotate(HumanBones.Hips, hipTimes[i], Rotations.Euler(10, 7 * MathF.Cos(phase), 0))
                .Rotate(HumanBones.Chest, hipTimes[i], Rotations.Euler(6, -16 * MathF.Cos(phase), 0))
                .Rotate(HumanBones.Head, hipTimes[i], Rotations.Euler(-14, 9 * MathF.Cos(phase), 0));
        }

        // One stride of the right foot, on the spot: planted and carried back at running speed, then lifted and swung through.
        var stance = RunSpeed * 0.18f;
        (float Time, Vector3 Place)[] stride =
        [
            (0, new Vector3(0.1f, 0.08f, 0.32f)),
            (0.18f, new Vector3(0.1f, 0.08f, 0.32f - stance)),
            (0.3f, new Vector3(0.11f, 0.3f, -0.5f)),
            (0.45f, new Vector3(0.11f, 0.42f, -0.02f)),
            (0.6f, new Vector3(0.1f, 0.22f, 0.45f)),
            (RunCycle, new Vector3(0.1f, 0.08f, 0.32f)),
        ];
        // The planted stretch is linear because the foot must go back at a steady rate: 4.2 * 0.18
        // = 0.756, from z 0.32 to -0.436.
        var keys = stride.Select((key, i) => Key.At(key.Time, key.Place, i == 0 ? Interpolation.Linear : Interpolation.Smooth));
        var right = new Curve(keys, loops: true);
        for (var step = 0; step <= 24; step++)
        {
            var time = step * RunCycle / 24;
            // The left foot follows the same path half a cycle apart, wrapped at the end: at 0.54
            // s it reads the path at 0.18 s. Its x is then negated to put it on the left.
            var other = (time + RunCycle / 2) % RunCycle;
            clip.Foot(Side.Right, time, right.SampleVector3(time), Tilt(time))
                .Foot(Side.Left, time, right.SampleVector3(other) with { X = -right.SampleVector3(other).X }, Tilt(other));

            // The arms swing against the legs, elbows bent.
            var swing = MathF.Cos(time / RunCycle * MathF.Tau);
            var racketHand = new Vector3(0.3f, 1.0f + 0.05f * swing, 0.06f - 0.2f * swing);
            clip.Hand(Side.Right, time, racketHand, Grip(new(0.3f, 0.35f, 0.9f), -Vector3.UnitX))
                .Hand(Side.Left, time, new Vector3(-0.2f, 1.08f - 0.05f * swing, 0.05f + 0.2f * swing));
        }

        return clip.Build();

        // Pitch of a foot by its own time in the cycle: flat while planted, 35 degrees from 0.18
        // s, then -10 from 0.45 s on.
        Quaternion Tilt(float time) => time < 0.18f ? Quaternion.Identity : Rotations.Euler(time < 0.45f ? 35 : -10, 0, 0);
    }

    public static AnimationClip Forehand(Rig rig)
    {
        var clip = new ClipBuilder(rig, "Forehand", 1.4f);
        (float Time, Vector3 Hips, float HipsYaw, float ChestYaw, float HeadYaw)[] trunk =
        [
            (0, new(0, 0.9f, 0), 0, 0, 0),
            (0.45f, new(0.05f, 0.88f, -0.02f), 35, 40, -62),
            (0.65f, new(0.03f, 0.87f, 0.02f), 25, 22, -44),
            (ContactTime, new(-0.02f, 0.87f, 0.08f), -5, -10, 12),
            (1.0f, new(-0.04f, 0.89f, 0.08f), -30, -35, 52),
            (1.4f, new(0, 0.9f, 0), 0, 0, 0),
        ];
        // The head's yaw nearly undoes that of hips and chest, so the face stays forward: 35 + 40
        // - 62 = 13 at 0.45 s, and -5 - 10 + 12 = -3 at contact.
        foreach (var key in trunk)
        {
            clip.Hips(key.Time, key.Hips)
                .Rotate(HumanBones.Hips, key.Time, Rotations.Euler(8, key.HipsYaw, 0))
                .Rotate(HumanBones.Chest, key.Time, Rotations.Euler(6, key.ChestYaw, 0))
                .Rotate(HumanBones.Head, key.Time, Rotations.Euler(-12, key.HeadYaw, 0));
        }

        // The racket: ready, taken back high, dropped behind, through the ball, and wrapped over the left shoulder.
        var contactAxis = Vector3.Normalize(new Vector3(0.93f, 0.05f, 0.35f));
        // At contact the hand is set back from ContactPoint by the racket's Reach along its axis,
        // to about (0.21, 0.95, 0.30), so that the middle of the strings lands on the point and
        // not the hand.
        clip.Hand(Side.Right, 0, ReadyHand, Grip(ReadyAxis, -Vector3.UnitX))
            .Hand(Side.Right, 0.45f, new Vector3(0.42f, 1.25f, -0.3f), Grip(new(0.15f, 0.55f, -0.8f), Vector3.UnitX))
            .Hand(Side.Right, 0.65f, new Vector3(0.5f, 0.9f, -0.16f), Grip(new(0.2f, -0.7f, -0.65f), Vector3.UnitX))
            .Hand(Side.Right, ContactTime, ContactPoint - contactAxis * FigureRacket.Reach, Grip(contactAxis, Vector3.UnitZ))
            .Hand(Side.Right, 1.0f, new Vector3(-0.2f, 1.45f, 0.2f), Grip(new(-0.55f, 0.35f, -0.75f), -Vector3.UnitX))
            .Hand(Side.Right, 1.4f, ReadyHand, Grip(ReadyAxis, -Vector3.UnitX))
            .Hand(Side.Left, 0, Throat)
            .Hand(Side.Left, 0.45f, new Vector3(0.08f, 1.3f, 0.42f))
            .Hand(Side.Left, ContactTime, new Vector3(-0.25f, 1.05f, 0.25f))
            .Hand(Side.Left, 1.0f, new Vector3(-0.3f, 1.1f, 0.05f))
            .Hand(Side.Left, 1.4f, Throat)
            .Foot(Side.Right, 0, RightStance, Rotations.Yaw(12))
            .Foot(Side.Right, 0.9f, RightStance, Rotations.Yaw(12))
            .Foot(Side.Right, 1.05f, RightStance + new Vector3(0, 0.03f, 0), Rotations.Euler(-25, 0, 0))
            .Foot(Side.Right, 1.4f, RightStance, Rotations.Yaw(12))
            .Foot(Side.Left, 0, LeftStance, Rotations.Yaw(-12))
            .Foot(Side.Left, 0.3f, LeftStance + new Vector3(-0.02f, 0.07f, 0.12f), Rotations.Yaw(-5))
            .Foot(Side.Left, 0.5f, new Vector3(-0.24f, 0.08f, 0.26f), Rotations.Yaw(15))
            .Foot(Side.Left, 1.1f, new Vector3(-0.24f, 0.08f, 0.26f), Rotations.Yaw(15))
            .Foot(Side.Left, 1.25f, LeftStance + new Vector3(0, 0.05f, 0.12f), Rotations.Yaw(-5))
            .Foot(Side.Left, 1.4f, LeftStance, Rotations.Yaw(-12))
            .Event(ContactTime, Contact);
        return clip.Build();
    }

    /// <summary>How the right hand turns so that the racket lies along <paramref name="axis"/> with its strings facing
    /// <paramref name="face"/>.</summary>
    public static Quaternion Grip(Vector3 axis, Vector3 face)
    {
        axis = Vector3.Normalize(axis);
        // Takes out the part of face that lies along axis, so that the two are at right angles.
        // Face must not be parallel to axis, or nothing is left to normalize.
        face = Vector3.Normalize(face - axis * Vector3.Dot(face, axis));
        var rest = Basis(FigureRig.ArmDown, Vector3.UnitZ);
        var wanted = Basis(axis, face);
        // Vectors are rows here, so the left matrix acts first: the transpose, which is the
        // inverse of a pure rotation, undoes the rest directions, and then the wanted ones are
        // applied.
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(Matrix4x4.Transpose(rest) * wanted));
    }

    /// <summary>
    /// Crossing axis with face in this order gives a rotation without mirroring, which the
    /// quaternion conversion needs. Both inputs must be of unit length and at right angles.
    /// </summary>
    private static Matrix4x4 Basis(Vector3 axis, Vector3 face)
    {
        var third = Vector3.Cross(axis, face);
        return new Matrix4x4(axis.X, axis.Y, axis.Z, 0, face.X, face.Y, face.Z, 0, third.X, third.Y, third.Z, 0, 0, 0, 0, 1);
    }

    /// <summary>
    /// Gives trunk turns and feet a key at time 0 only, so that they hold still while Ready moves
    /// the hips and hands.
    /// </summary>
    private static ClipBuilder Stance(ClipBuilder clip) => clip
        .Rotate(HumanBones.Hips, 0, Rotations.Euler(8, 0, 0))
        .Rotate(HumanBones.Chest, 0, Rotations.Euler(7, -6, 0))
        .Rotate(HumanBones.Head, 0, Rotations.Euler(-14, 6, 0))
        .Foot(Side.Left, 0, LeftStance, Rotations.Yaw(-12))
        .Foot(Side.Right, 0, RightStance, Rotations.Yaw(12));
}
