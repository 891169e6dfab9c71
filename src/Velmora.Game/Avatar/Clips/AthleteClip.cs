using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Animation;
using Velmora.Game.Avatar.Rigging;

namespace Velmora.Game.Avatar.Clips;

/// <summary>Keys an athlete's clip in a tennis player's terms: hips and trunk, the racket's strings, the free hand and the feet.</summary>
/// <remarks>Points are in the athlete's space for a right-hander: metres, +z ahead, +x to the right, the ground at y = 0.</remarks>
internal sealed class AthleteClip
{
    private const float FootRate = 60;

    private readonly ClipBuilder builder;
    private readonly Vector3 travel;
    private readonly bool loop;
    private readonly float floor;
    private readonly Dictionary<Side, Foot> feet = [];

    /// <param name="floor">How high the feet stand, for a figure whose feet rest on a rail.</param>
    public AthleteClip(string name, float length, bool loop = false, bool rootMotion = false, Vector3 travel = default, float floor = 0)
    {
        this.floor = floor;
        Name = name;
        Length = length;
        this.travel = travel;
        this.loop = loop;
        builder = new ClipBuilder(AthleteRig.Shared, name, length) { Loop = loop, RootMotion = rootMotion, Travel = travel };
    }

    public string Name { get; }

    public float Length { get; }

    /// <summary>Where the hips are, their lean forward and their turn (positive turns the belly towards +x).</summary>
    public AthleteClip Hips(float time, Vector3 position, float yaw = 0, float pitch = 8, float roll = 0)
    {
        builder.Hips(time, position).Rotate(AthleteBones.Hips, time, Rotations.Euler(pitch, yaw, roll));
        return this;
    }

    /// <summary>The chest's coil against the hips, shared out over the spine, and the head's turn back towards the ball.</summary>
    public AthleteClip Trunk(float time, float yaw, float pitch = 4, float headYaw = 0, float headPitch = -8, float roll = 0)
    {
        builder.Rotate(AthleteBones.Spine, time, Rotations.Euler(pitch * 0.4f, yaw * 0.3f, roll * 0.4f))
            .Rotate(AthleteBones.Chest, time, Rotations.Euler(pitch * 0.4f, yaw * 0.4f, roll * 0.3f))
            .Rotate(AthleteBones.UpperChest, time, Rotations.Euler(pitch * 0.2f, yaw * 0.3f, roll * 0.3f))
            .Rotate(AthleteBones.Head, time, Rotations.Euler(headPitch, headYaw, 0));
        return this;
    }

    /// <summary>The middle of the strings at a point, the racket along <paramref name="axis"/>, the strings facing <paramref name="face"/>.</summary>
    public AthleteClip Strings(float time, Vector3 sweetSpot, Vector3 axis, Vector3 face, Vector3? elbow = null)
    {
        var (position, rotation) = RacketHold.Hand(sweetSpot, axis, face);
        builder.Hand(Side.Right, time, position, rotation, elbow);
        return this;
    }

    /// <summary>The playing hand at a point, the racket along <paramref name="axis"/>.</summary>
    public AthleteClip Grip(float time, Vector3 hand, Vector3 axis, Vector3 face, Vector3? elbow = null)
    {
        builder.Hand(Side.Right, time, hand, RacketHold.HandTurn(axis, face), elbow);
        return this;
    }

    /// <summary>The other hand, the one that balances, points and tosses.</summary>
    public AthleteClip Free(float time, Vector3 position, Quaternion? rotation = null, Vector3? elbow = null)
    {
        builder.Hand(Side.Left, time, position, rotation, elbow);
        return this;
    }

    /// <summary>Puts a foot flat on the ground at a point (x, z), where it stays until it steps.</summary>
    public AthleteClip Plant(Side side, Vector2 place, float yaw = 0)
    {
        FootOf(side).Start = new FootPlace(place, yaw, 0);
        return this;
    }

    /// <summary>Both feet planted, toes turned out a little.</summary>
    public AthleteClip Plant(Vector2 left, Vector2 right, float leftYaw = -10, float rightYaw = 10) =>
        Plant(Side.Left, left, leftYaw).Plant(Side.Right, right, rightYaw);

    /// <summary>
    /// Lifts a foot at <paramref name="start"/> and sets it down at <paramref name="place"/> at <paramref name="end"/>; between its
    /// steps a foot does not move at all. <paramref name="heel"/> raises the heel at the end, as a push-off or a toe drag does.
    /// </summary>
    public AthleteClip Step(Side side, float start, float end, Vector2 place, float yaw, float lift = 0.1f, float heel = 0, bool sound = false)
    {
        FootOf(side).Steps.Add(new FootStep(start, end, new FootPlace(place, yaw, heel), lift));
        // A looping clip hears the step that lands at its end at its start instead, as the next cycle begins.
        var heard = loop ? end > 0 && end <= Length : end >= 0 && end <= Length;
        if (sound && heard)
            builder.Event(loop && end >= Length ? 0 : end, ClipEvents.Step, integer: side == Side.Left ? 0 : 1);
        return this;
    }

    public AthleteClip Rotate(string bone, float time, Quaternion rotation)
    {
        builder.Rotate(bone, time, rotation);
        return this;
    }

    /// <summary>Sets a bone off its parent and turns it there, keyed densely and followed in straight lines, as a flying racket is.</summary>
    public AthleteClip Place(string bone, float time, Vector3 position, Quaternion rotation)
    {
        builder.Move(bone, time, position, Interpolation.Linear).Rotate(bone, time, rotation, Interpolation.Linear);
        return this;
    }

    public AthleteClip Event(float time, ClipEventKind kind, float number = 0)
    {
        builder.Event(time, kind, number: number);
        return this;
    }

    public AnimationClip Build()
    {
        foreach (var (side, foot) in feet)
            foot.KeyInto(builder, side, Length, travel, floor);
        return builder.Build();
    }

    /// <summary>A foot planted at a point of the ground, given as (x, z).</summary>
    public static Vector3 Ground(Vector2 place) => new(place.X, AthleteProportions.AnkleHeight, place.Y);

    private Foot FootOf(Side side)
    {
        if (!feet.TryGetValue(side, out var foot))
            feet[side] = foot = new Foot();
        return foot;
    }

    private readonly record struct FootPlace(Vector2 Place, float Yaw, float Heel);

    private readonly record struct FootStep(float Start, float End, FootPlace To, float Lift);

    /// <summary>
    /// One foot's steps, keyed densely so that the builder's smooth curves cannot drift a planted foot. Feet are placed on the
    /// ground as it lies at the clip's start: a clip that travels has its planted feet carried back under the moving body.
    /// </summary>
    private sealed class Foot
    {
        public FootPlace Start { get; set; }

        public List<FootStep> Steps { get; } = [];

        public void KeyInto(ClipBuilder builder, Side side, float length, Vector3 travel, float floor)
        {
            Steps.Sort((a, b) => a.Start.CompareTo(b.Start));
            var frames = (int)MathF.Ceiling(length * FootRate);
            var moments = Enumerable.Range(0, frames + 1).Select(i => MathF.Min(length, i / FootRate))
                .Concat(Steps.SelectMany(step => new[] { step.Start, step.End })).Where(t => t >= 0 && t <= length).Distinct().Order();
            foreach (var time in moments)
            {
                var (position, rotation) = At(time);
                builder.Foot(side, time, position - (travel * time) + new Vector3(0, floor, 0), rotation);
            }
        }

        private (Vector3 Position, Quaternion Rotation) At(float time)
        {
            var from = Start;
            foreach (var step in Steps)
            {
                if (time >= step.End)
                {
                    from = step.To;
                    continue;
                }

                if (time <= step.Start)
                    break;

                var share = (time - step.Start) / (step.End - step.Start);
                var eased = (1 - MathF.Cos(share * MathF.PI)) / 2;
                var place = Vector2.Lerp(from.Place, step.To.Place, eased);
                var height = step.Lift * MathF.Sin(share * MathF.PI);
                var yaw = from.Yaw + ((step.To.Yaw - from.Yaw) * eased);
                var heel = from.Heel + ((step.To.Heel - from.Heel) * eased);

                // A lifted foot's toes hang a little, and the heel comes down first.
                var pitch = heel + (18 * MathF.Sin(share * MathF.PI) * (step.Lift > 0 ? 1 : 0));
                return (Ground(place) + new Vector3(0, height + Raise(heel), 0), Rotations.Euler(pitch, yaw, 0));
            }

            return (Ground(from.Place) + new Vector3(0, Raise(from.Heel), 0), Rotations.Euler(from.Heel, from.Yaw, 0));
        }

        // A raised heel pivots the foot about the ball of the foot, lifting the ankle.
        private static float Raise(float heel) => 0.13f * MathF.Sin(float.DegreesToRadians(MathF.Abs(heel)));
    }
}
