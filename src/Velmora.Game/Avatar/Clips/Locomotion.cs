using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Animation;

namespace Velmora.Game.Avatar.Clips;

/// <summary>The ready bounce, the eight-way strafe, the sprint and its start, turn and stop, all carried by root motion.</summary>
/// <remarks>
/// Every clip that moves travels at the same steady <see cref="BaseSpeed"/>, so that one playback rate sets the true speed of
/// any of them (see <see cref="RunSpeed"/>), and planted feet stay planted at every speed because stride and travel scale together.
/// </remarks>
internal static class Locomotion
{
    /// <summary>Metres a second of every moving clip at playback speed 1.</summary>
    public const float BaseSpeed = 4;

    private const float StrideCycle = 0.6f;
    private const float Duty = 0.32f;

    /// <summary>The split-step bounce on the balls of the feet, knees bent, racket up.</summary>
    public static AnimationClip Ready()
    {
        const float cycle = 0.8f;
        var clip = new AthleteClip("Ready", cycle, loop: true, rootMotion: true);
        clip.PlantReady();

        // Light on the feet: once a cycle the heels come up and the body with them, then both land and load the knees, as a
        // player waiting for the ball keeps bouncing on the balls of the feet, ready to split-step in any direction.
        foreach (var (time, sink) in new[] { (0f, 0f), (0.2f, 0.035f), (0.42f, -0.015f), (0.6f, 0.035f), (cycle, 0f) })
        {
            clip.Ready(time, sink)
                .Rotate("Head", time, Rotations.Euler(-8, 0, 0));
        }

        foreach (var (side, place, yaw) in new[] { (Side.Left, Stance.LeftFoot, -10f), (Side.Right, Stance.RightFoot, 10f) })
        {
            clip.Step(side, 0.26f, 0.42f, place, yaw, lift: 0, heel: 14)
                .Step(side, 0.42f, 0.56f, place, yaw, lift: 0, heel: 0);
        }

        return clip.Build();
    }

    /// <summary>A run in a direction of the player's frame, the body facing the net: a sprint ahead, a side-run or a backpedal.</summary>
    public static AnimationClip Strafe(string name, Vector2 direction)
    {
        var heading = Vector2.Normalize(direction);
        var travel = new Vector3(heading.X, 0, heading.Y) * BaseSpeed;

        // The chest opens towards a sideways run, as a player turns to run across; the hips, which carry the root, face the net.
        var angle = float.RadiansToDegrees(MathF.Atan2(heading.X, heading.Y));
        var turn = heading.Y >= -0.1f ? Math.Clamp(angle, -50, 50) : Math.Clamp(angle - (180 * MathF.Sign(angle)), -35, 35);
        var lean = heading.Y >= -0.1f ? 12 : 2;
        var cycle = MathF.Abs(heading.X) > 0.5f ? StrideCycle * 0.75f : StrideCycle;
        var clip = new AthleteClip(name, cycle, loop: true, rootMotion: true, travel: travel);
        Gait(clip, travel, cycle, turn, lean, heading.X);
        return clip.Build();
    }

    /// <summary>
    /// A short clip that turns the body by <paramref name="turn"/> degrees while travelling: the first strides of a sprint from
    /// the ready position, a change of direction mid-run, or braking into the ready position.
    /// </summary>
    /// <param name="heading">The direction of travel in the frame the clip starts in, in degrees from ahead.</param>
    public static AnimationClip Turning(string name, float turn, float heading, float length, bool fromRun, bool toRun)
    {
        var travel = Vector3.Transform(new Vector3(0, 0, BaseSpeed), Rotations.Yaw(heading));
        var clip = new AthleteClip(name, length, rootMotion: true, travel: travel);

        // The hips carry the turn; at the end the root faces the new way and the pose is a run or the ready position.
        var bodyTurn = Rotations.Yaw(turn);
        var start = fromRun ? new Vector3(0, 0.93f, 0) : Stance.Hips;
        var finish = toRun ? new Vector3(0, 0.93f, 0) : Stance.Hips;
        clip.Hips(0, start, yaw: 0, pitch: fromRun ? 12 : Stance.HipsPitch)
            .Hips(length * 0.5f, Vector3.Lerp(start, finish, 0.5f) - new Vector3(0, 0.05f, 0), yaw: turn * 0.6f, pitch: 16, roll: -MathF.Sign(turn) * 6)
            .Hips(length, finish, yaw: turn, pitch: toRun ? 12 : Stance.HipsPitch)
            .Trunk(0, 0, fromRun ? 6 : Stance.ChestPitch)
            .Trunk(length * 0.5f, turn * 0.15f, 8, headYaw: turn * 0.15f)
            .Trunk(length, 0, toRun ? 6 : Stance.ChestPitch);

        Vector3 Turned(Vector3 point, float share) => Vector3.Transform(point, Rotations.Yaw(turn * share));
        clip.Grip(0, fromRun ? RunHand : Stance.Hand, fromRun ? RunAxis : Stance.Axis, fromRun ? RunFace : Stance.Face)
            .Grip(length, Turned(toRun ? RunHand : Stance.Hand, 1), Vector3.Transform(toRun ? RunAxis : Stance.Axis, bodyTurn), Vector3.Transform(toRun ? RunFace : Stance.Face, bodyTurn))
            .Free(0, fromRun ? FreeHand : Stance.Throat(Stance.Hand, Stance.Axis))
            .Free(length, Turned(toRun ? FreeHand : Stance.Throat(Stance.Hand, Stance.Axis), 1));

        // Two quick steps: the foot on the turning side opens first, the other follows under the body.
        var first = turn >= 0 ? Side.Right : Side.Left;
        var second = first == Side.Right ? Side.Left : Side.Right;
        var spread = new Dictionary<Side, float> { [Side.Left] = -0.2f, [Side.Right] = 0.2f };
        clip.Plant(Side.Left, Stance.LeftFoot, -10).Plant(Side.Right, Stance.RightFoot, 10);
        Vector2 Under(Side side, float time, float share)
        {
            var body = travel * time;
            var offset = Vector3.Transform(new Vector3(spread[side], 0, 0.05f), Rotations.Yaw(turn * share));
            return new Vector2(body.X + offset.X, body.Z + offset.Z);
        }

        return clip.Step(first, 0.02f, length * 0.5f, Under(first, length * 0.7f, 0.7f), turn * 0.7f + (first == Side.Right ? 10 : -10), 0.09f, sound: true)
            .Step(second, length * 0.45f, length * 0.98f, Under(second, length * 1.1f, 1), turn + (second == Side.Right ? 10 : -10), 0.09f, sound: true)
            .Build();
    }

    private static readonly Vector3 RunHand = new(0.27f, 0.95f, 0.1f);
    private static readonly Vector3 RunAxis = Vector3.Normalize(new Vector3(0.1f, 0.3f, 0.95f));
    private static readonly Vector3 RunFace = new(-1, 0, 0);
    private static readonly Vector3 FreeHand = new(-0.25f, 1.0f, 0.08f);

    /// <summary>Alternating strides: each foot planted for a share of the cycle under the moving body, then swung ahead.</summary>
    private static void Gait(AthleteClip clip, Vector3 travel, float cycle, float turn, float lean, float across)
    {
        var stance = cycle * Duty;

        // Running across, the trailing leg crosses in front of the leading one rather than through it.
        var stagger = 0.12f * across;
        foreach (var (foot, phase, offset) in new[] { (Side.Right, 0f, new Vector3(0.13f, 0, -stagger)), (Side.Left, 0.5f, new Vector3(-0.13f, 0, stagger)) })
        {
            var plant = phase * cycle;
            Vector2 At(float time)
            {
                var place = (travel * (time + (stance / 2))) + offset;
                return new Vector2(place.X, place.Z);
            }

            var yaw = (turn * 0.8f) + (foot == Side.Right ? 8 : -8);
            clip.Plant(foot, At(plant - cycle), yaw)
                .Step(foot, plant + stance - cycle, plant, At(plant), yaw, 0.16f, sound: true)
                .Step(foot, plant + stance, plant + cycle, At(plant + cycle), yaw, 0.16f, sound: true);
        }

        // The hips are lowest as each foot takes the weight and highest in flight; the arms swing against the legs.
        for (var i = 0; i <= 8; i++)
        {
            var time = cycle * i / 8;
            var wave = MathF.Cos(time / cycle * MathF.Tau * 2);
            var swing = MathF.Cos(time / cycle * MathF.Tau);
            // The root keeps facing ahead, or root motion would swing the planted feet; the chest turns and counters the legs.
            clip.Hips(time, new Vector3(0, 0.92f + (0.025f * -wave), 0), pitch: lean)
                .Trunk(time, turn - (14 * swing), 6, headYaw: -turn * 0.8f)
                .Grip(time, Vector3.Transform(RunHand + new Vector3(0, 0.07f * swing, -0.24f * swing), Rotations.Yaw(turn * 0.8f)), Vector3.Transform(RunAxis, Rotations.Yaw(turn * 0.8f)), RunFace)
                .Free(time, Vector3.Transform(FreeHand + new Vector3(0, -0.07f * swing, 0.3f * swing), Rotations.Yaw(turn * 0.8f)));
        }
    }
}
