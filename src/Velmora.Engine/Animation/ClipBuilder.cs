using System.Numerics;
using Velmora.Engine.Timing;

namespace Velmora.Engine.Animation;

/// <summary>Writes a humanoid clip in code: key the hips, the turn of the trunk and head, and where the hands and feet go; the
/// arms and legs are solved to reach those points, so a hand keyed at the ball is at the ball.</summary>
/// <remarks>
/// Points and rotations of hands, feet and hips are in the space of the skeleton (the character's own, metres, +z ahead).
/// Keys ease into each other smoothly unless told otherwise. The result is baked at a fixed rate and at every key's moment.
/// </remarks>
public sealed class ClipBuilder(Rig rig, string name, float length)
{
    private const float BakeRate = 60;

    private readonly Dictionary<string, List<Key>> rotations = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<Key>> positions = new(StringComparer.Ordinal);
    private readonly List<Key> hips = [];
    private readonly Dictionary<Side, Goal> hands = [];
    private readonly Dictionary<Side, Goal> feet = [];
    private readonly List<ClipEvent> events = [];

    public bool Loop { get; init; }

    public bool RootMotion { get; init; }

    /// <summary>
    /// A steady travel in metres a second that carries the hips and every hand and foot point, so that a run can be keyed
    /// in place, as on a treadmill, and still repeat; with <see cref="RootMotion"/> it becomes the runner's motion.
    /// </summary>
    public Vector3 Travel { get; init; }

    /// <summary>Where the hips are, in the skeleton's space.</summary>
    public ClipBuilder Hips(float time, Vector3 position, Interpolation interpolation = Interpolation.Smooth, Ease ease = Ease.InOutSine)
    {
        hips.Add(Key.At(time, position, interpolation, ease));
        return this;
    }

    /// <summary>How a bone is turned relative to its parent, such as the chest's coil against the hips.</summary>
    public ClipBuilder Rotate(
        string bone, float time, Quaternion rotation, Interpolation interpolation = Interpolation.Smooth, Ease ease = Ease.InOutSine)
    {
        if (rig.IndexOf(bone) < 0)
            throw new ArgumentException($"The rig has no bone \"{bone}\" for the clip \"{name}\".", nameof(bone));

        if (!rotations.TryGetValue(bone, out var keys))
            rotations[bone] = keys = [];
        keys.Add(Key.At(time, rotation, interpolation, ease));
        return this;
    }

    /// <summary>Where a bone other than the root sits relative to its parent, for a prop that leaves the hand, such as a thrown racket.</summary>
    public ClipBuilder Move(
        string bone, float time, Vector3 position, Interpolation interpolation = Interpolation.Smooth, Ease ease = Ease.InOutSine)
    {
        var index = rig.IndexOf(bone);
        if (index <= 0)
            throw new ArgumentException($"The rig has no bone \"{bone}\" below the root for the clip \"{name}\"; the root moves by Hips.", nameof(bone));

        if (!positions.TryGetValue(bone, out var keys))
            positions[bone] = keys = [];
        keys.Add(Key.At(time, position, interpolation, ease));
        return this;
    }

    /// <summary>Where a hand is, and optionally how it is turned, in the skeleton's space; the elbow points towards the pole.</summary>
    public ClipBuilder Hand(Side side, float time, Vector3 position, Quaternion? rotation = null, Vector3? pole = null) =>
        Place(hands, side, time, position, rotation, pole);

    /// <summary>Where a foot is, and optionally how it is turned, in the skeleton's space; the knee points towards the pole.</summary>
    public ClipBuilder Foot(Side side, float time, Vector3 position, Quaternion? rotation = null, Vector3? pole = null) =>
        Place(feet, side, time, position, rotation, pole);

    public ClipBuilder Event(float time, ClipEventKind kind, int integer = 0, float number = 0, string? text = null)
    {
        events.Add(new ClipEvent(time, kind, integer, number, text));
        return this;
    }

    public AnimationClip Build()
    {
        var times = BakeTimes();
        var local = new BoneTransform[rig.Count];
        var model = new Matrix4x4[rig.Count];
        var baked = new List<Key>[rig.Count];
        for (var i = 0; i < rig.Count; i++)
            baked[i] = new List<Key>(times.Length);
        var hipPositions = new List<Key>(times.Length);

        var hipCurve = hips.Count > 0 ? new Curve(hips, loops: Loop) : null;
        var rotationCurves = rotations.ToDictionary(
            pair => rig.IndexOf(pair.Key), pair => new Curve(pair.Value, isRotation: true, loops: Loop));
        var positionCurves = positions.ToDictionary(pair => rig.IndexOf(pair.Key), pair => new Curve(pair.Value, loops: Loop));
        var bakedPositions = positionCurves.Keys.ToDictionary(bone => bone, _ => new List<Key>(times.Length));
        var limbs = Limbs().ToArray();

        foreach (var time in times)
        {
            for (var i = 0; i < rig.Count; i++)
                local[i] = rig.BindPoses[i];
            var carried = Travel * time;
            if (hipCurve is not null)
                local[0].Position = hipCurve.SampleVector3(time);
            local[0].Position += carried;
            foreach (var (bone, curve) in rotationCurves)
                local[bone].Rotation = curve.SampleRotation(time);
            foreach (var (bone, curve) in positionCurves)
            {
                local[bone].Position = curve.SampleVector3(time);
                bakedPositions[bone].Add(Key.At(time, local[bone].Position, Interpolation.Linear));
            }

            foreach (var limb in limbs)
                limb.Reach(rig, time, carried, local, model);

            hipPositions.Add(Key.At(time, local[0].Position, Interpolation.Linear));
            for (var i = 0; i < rig.Count; i++)
                baked[i].Add(Key.At(time, local[i].Rotation, Interpolation.Linear));
        }

        var tracks = Enumerable.Range(0, rig.Count).Select(i => new BoneTrack(
            rig.Names[i],
            Position: i == 0 ? new Curve(hipPositions) : bakedPositions.TryGetValue(i, out var moved) ? new Curve(moved) : null,
            Rotation: new Curve(baked[i], isRotation: true)));
        return new AnimationClip(name, length, tracks, events) { Loop = Loop, RootMotion = RootMotion };
    }

    private ClipBuilder Place(Dictionary<Side, Goal> goals, Side side, float time, Vector3 position, Quaternion? rotation, Vector3? pole)
    {
        if (!goals.TryGetValue(side, out var goal))
            goals[side] = goal = new Goal();
        goal.Positions.Add(Key.At(time, position));
        if (rotation is { } turn)
            goal.Rotations.Add(Key.At(time, turn));
        if (pole is { } point)
            goal.Poles.Add(Key.At(time, point));
        return this;
    }

    private float[] BakeTimes()
    {
        var frames = (int)MathF.Ceiling(length * BakeRate);
        var keyed = hands.Values.Concat(feet.Values).SelectMany(goal => goal.Positions).Select(key => key.Time);
        return [.. Enumerable.Range(0, frames + 1).Select(i => MathF.Min(length, i / BakeRate))
            .Concat(keyed).Concat(events.Select(e => e.Time))
            .Where(time => time >= 0 && time <= length).Distinct().Order()];
    }

    private IEnumerable<Limb> Limbs()
    {
        foreach (var (side, goal) in hands)
        {
            yield return Limb.Of(rig, goal, Loop, side == Side.Left ? HumanBones.LeftUpperArm : HumanBones.RightUpperArm,
                side == Side.Left ? HumanBones.LeftLowerArm : HumanBones.RightLowerArm,
                side == Side.Left ? HumanBones.LeftHand : HumanBones.RightHand, defaultBend: new Vector3(0, -0.3f, -1));
        }

        foreach (var (side, goal) in feet)
        {
            yield return Limb.Of(rig, goal, Loop, side == Side.Left ? HumanBones.LeftUpperLeg : HumanBones.RightUpperLeg,
                side == Side.Left ? HumanBones.LeftLowerLeg : HumanBones.RightLowerLeg,
                side == Side.Left ? HumanBones.LeftFoot : HumanBones.RightFoot, defaultBend: new Vector3(0, 0, 1));
        }
    }

    private sealed class Goal
    {
        public List<Key> Positions { get; } = [];

        public List<Key> Rotations { get; } = [];

        public List<Key> Poles { get; } = [];
    }

    /// <summary>One arm or leg with its goal curves, solved frame by frame.</summary>
    private sealed record Limb(int Upper, int Lower, int End, Curve Position, Curve? Rotation, Curve? Pole, Vector3 DefaultBend)
    {
        public static Limb Of(Rig rig, Goal goal, bool loop, string upper, string lower, string end, Vector3 defaultBend)
        {
            var bones = new[] { upper, lower, end }.Select(rig.IndexOf).ToArray();
            if (bones.Any(index => index < 0))
                throw new ArgumentException($"The rig lacks one of {upper}, {lower}, {end}.", nameof(rig));

            return new Limb(bones[0], bones[1], bones[2], new Curve(goal.Positions, loops: loop),
                goal.Rotations.Count > 0 ? new Curve(goal.Rotations, isRotation: true, loops: loop) : null,
                goal.Poles.Count > 0 ? new Curve(goal.Poles, loops: loop) : null, defaultBend);
        }

        public void Reach(Rig rig, float time, Vector3 carried, BoneTransform[] local, Matrix4x4[] model)
        {
            rig.ToModelSpace(local, model);
            var root = model[Upper].Translation;
            var middle = model[Lower].Translation;
            var end = model[End].Translation;
            var target = Position.SampleVector3(time) + carried;
            var hipsTurn = Quaternion.CreateFromRotationMatrix(model[0]);
            var pole = Pole?.SampleVector3(time) + carried ?? root + Vector3.Transform(DefaultBend, hipsTurn);
            var (newMiddle, newEnd) = TwoBoneIK.Solve(root, middle, end, target, pole);

            var upperWorld = WorldRotation(model, Upper);
            var upperTurned = TwoBoneIK.Turn(middle - root, newMiddle - root) * upperWorld;
            local[Upper].Rotation = Quaternion.Normalize(Quaternion.Inverse(ParentRotation(rig, model, Upper)) * upperTurned);

            rig.ToModelSpace(local, model);
            var lowerWorld = WorldRotation(model, Lower);
            var lowerTurned = TwoBoneIK.Turn(model[End].Translation - model[Lower].Translation, newEnd - newMiddle) * lowerWorld;
            local[Lower].Rotation = Quaternion.Normalize(Quaternion.Inverse(upperTurned) * lowerTurned);

            if (Rotation is not null)
                local[End].Rotation = Quaternion.Normalize(Quaternion.Inverse(lowerTurned) * Rotation.SampleRotation(time));
        }

        private static Quaternion WorldRotation(Matrix4x4[] model, int bone) =>
            Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(model[bone]));

        private static Quaternion ParentRotation(Rig rig, Matrix4x4[] model, int bone) =>
            rig.Parents[bone] < 0 ? Quaternion.Identity : WorldRotation(model, rig.Parents[bone]);
    }
}
