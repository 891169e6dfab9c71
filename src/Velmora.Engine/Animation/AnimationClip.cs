using System.Collections.Concurrent;
using System.Numerics;

namespace Velmora.Engine.Animation;

/// <summary>Keyed bone curves over a length of time, with events and, if asked, root motion taken out of the root bone.</summary>
/// <remarks>
/// With <see cref="RootMotion"/> the root bone's travel over the ground and its turn about the vertical are not shown in the
/// pose: they are handed to the animator as motion of the whole character, so that a run cycle carries its runner.
/// </remarks>
public sealed class AnimationClip : Motion
{
    private readonly BoneTrack[] tracks;
    private readonly ClipEvent[] events;
    // Clips are built once and shared, and games in the same process may sample them on their own threads.
    private readonly ConcurrentDictionary<Rig, int[]> bindings = new(ReferenceEqualityComparer.Instance);
    private readonly AnimationClip[] alone;

    public AnimationClip(string name, float length, IEnumerable<BoneTrack> tracks, IEnumerable<ClipEvent>? events = null)
    {
        if (!(length > 0))
            throw new ArgumentOutOfRangeException(nameof(length), length, $"The clip \"{name}\" needs a length above 0.");

        Name = name;
        Length = length;
        alone = [this];
        this.tracks = [.. tracks];
        this.events = [.. (events ?? []).OrderBy(e => e.Time)];
        if (this.events.FirstOrDefault(e => e.Time < 0 || e.Time > length) is { Kind: not null } stray)
            throw new ArgumentException($"The event {stray.Kind} of \"{name}\" at {stray.Time} s lies outside the clip.", nameof(events));
    }

    public string Name { get; }

    public float Length { get; }

    public bool Loop { get; init; }

    /// <summary>Whether the root bone's ground travel and turn move the character instead of the pose.</summary>
    public bool RootMotion { get; init; }

    /// <summary>In time order.</summary>
    public IReadOnlyList<ClipEvent> Events => events;

    internal override IReadOnlyList<AnimationClip> Clips => alone;

    /// <summary>The time within the clip at a normalised time: repeating for a loop, held at the ends otherwise.</summary>
    public float TimeAt(double normalizedTime)
    {
        if (!Loop)
            return (float)Math.Clamp(normalizedTime, 0, 1) * Length;
        var cycle = normalizedTime - Math.Floor(normalizedTime);
        return (float)cycle * Length;
    }

    /// <summary>Writes the pose at a time into <paramref name="pose"/>: bones without a track take their bind pose.</summary>
    public void Sample(float time, Pose pose)
    {
        pose.Reset();
        var binding = Bind(pose.Rig);
        for (var i = 0; i < tracks.Length; i++)
        {
            if (binding[i] >= 0)
                tracks[i].Sample(time, ref pose.Bones[binding[i]]);
        }

        if (RootMotion && RootTrack(pose.Rig) is { } root)
        {
            // Keep the root where and how it faced at the start; the rest of its travel and turn are root motion.
            ref var bone = ref pose.Bones[0];
            var start = RootAt(root, 0);
            var now = RootAt(root, time);
            bone.Position = new Vector3(start.Position.X, bone.Position.Y, start.Position.Z);
            bone.Rotation = Quaternion.Normalize(Rotations.Yaw(start.Yaw - now.Yaw) * bone.Rotation);
        }
    }

    /// <summary>
    /// How far the character moves and turns between two times counted from the clip's start, across as many loops as lie
    /// between: the travel in the character's own frame at <paramref name="from"/>, and the turn in degrees.
    /// </summary>
    public (Vector3 Travel, float Turn) RootDelta(Rig rig, double from, double to)
    {
        if (!RootMotion || RootTrack(rig) is not { } root || to <= from)
            return (Vector3.Zero, 0);

        if (!Loop)
            return Segment(root, (float)Math.Clamp(from, 0, Length), (float)Math.Clamp(to, 0, Length));

        var travel = Vector3.Zero;
        var turn = 0f;
        var cycle = Math.Floor(from / Length);
        for (var start = from; start < to; cycle++)
        {
            var end = Math.Min(to, (cycle + 1) * Length);
            var (segmentTravel, segmentTurn) = Segment(root, (float)(start - cycle * Length), (float)(end - cycle * Length));
            travel += Vector3.Transform(segmentTravel, Rotations.Yaw(turn));
            turn += segmentTurn;
            start = end;
        }

        return (travel, turn);
    }

    internal override void Weigh(Animator animator, Span<float> weights) => weights[0] = 1;

    private (Vector3 Travel, float Turn) Segment(BoneTrack root, float from, float to)
    {
        var start = RootAt(root, from);
        var end = RootAt(root, to);
        var ground = end.Position - start.Position;
        ground.Y = 0;
        var turn = end.Yaw - start.Yaw;
        turn -= 360 * MathF.Round(turn / 360);
        return (Vector3.Transform(ground, Rotations.Yaw(-start.Yaw)), turn);
    }

    private static (Vector3 Position, float Yaw) RootAt(BoneTrack root, float time)
    {
        var position = root.Position?.SampleVector3(time) ?? Vector3.Zero;
        var rotation = root.Rotation?.SampleRotation(time) ?? Quaternion.Identity;
        return (position, Rotations.YawOf(Vector3.Transform(Vector3.UnitZ, rotation)));
    }

    private BoneTrack? RootTrack(Rig rig) => Bind(rig) is var binding && Array.IndexOf(binding, 0) is >= 0 and var i ? tracks[i] : null;

    // Apart, because a lambda's captured parameter would cost an allocation on every call of the method that holds it.
    private int[] BindNew(Rig rig) => [.. tracks.Select(track => rig.IndexOf(track.Bone))];

    // A clip made once is shared by every game of the process, and games may run on two threads at once.
    private int[] Bind(Rig rig)
    {
        return bindings.TryGetValue(rig, out var binding) ? binding : bindings.GetOrAdd(rig, static (key, clip) => clip.BindNew(key), this);
    }
}
