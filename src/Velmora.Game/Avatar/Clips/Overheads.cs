using System.Numerics;
using Velmora.Engine.Animation;

namespace Velmora.Game.Avatar.Clips;

/// <summary>The smash and the two reaching lunges: the swings for a ball too high, too low or too late for a groundstroke.</summary>
internal static class Overheads
{
    /// <summary>The pointing arm's elbow, out to the free side and low, so the arm rises past the face and not through it.</summary>
    private static readonly Vector3 Pointing = new(-0.8f, 1.0f, 0.2f);

    /// <summary>The racket arm's elbow after contact, out in front and low, so the arm comes down past the face.</summary>
    private static readonly Vector3 Through = new(0.8f, 0.7f, 1.0f);

    /// <summary>Sideways to the net, the free hand up at the ball, the racket dropped behind the back, then up and through.</summary>
    public static AnimationClip Smash(float height)
    {
        var timing = StrokeTiming.Overhead;
        var tc = timing.Contact;
        var end = timing.Length;
        var contact = ContactPoints.For(timing.Id, height);
        var jump = Math.Max(0, height - 2.25f) * 0.85f;
        var hips = new Vector3(-0.22f, 0.92f + jump, -0.32f);
        var trophy = new Vector3(-0.12f, 0.86f + (jump * 0.3f), -0.24f);

        var clip = new AthleteClip($"{timing.Name} {height:0.0#} m", end);
        clip.Ready(0).PlantReady()
            .Hips(tc * 0.5f, trophy, yaw: 70, pitch: -6)
            .Trunk(tc * 0.5f, 20, -12, headYaw: -80, headPitch: -35)
            .Hips(tc, hips, yaw: 5, pitch: 6)
            .Trunk(tc, -10, 4, headYaw: 10, headPitch: -40)
            .Hips(tc + 0.22f, new Vector3(-0.18f, 0.8f, -0.12f), yaw: -30, pitch: 18)
            .Trunk(tc + 0.22f, -25, 16, headYaw: 25, headPitch: -5)
            .Ready(end);

        // The elbow stays up and out to the racket side, high and forward at contact.
        var elbow = new Vector3(0.9f, 1.5f + jump, 0.1f);
        clip.Grip(tc * 0.5f, trophy + new Vector3(0.38f, 0.62f, -0.22f), new Vector3(0.1f, -0.35f, -0.95f), new Vector3(1, 0, 0), elbow)
            .Grip(tc * 0.8f, trophy + new Vector3(0.3f, 0.72f, -0.12f), new Vector3(0.05f, -0.9f, -0.4f), new Vector3(1, 0, 0), elbow)
            .Strings(tc, contact, new Vector3(0.05f, 0.93f, 0.35f), new Vector3(0, -0.2f, 1), elbow + new Vector3(-0.3f, 0.5f, 0.4f))
            .Strings(tc + 0.1f, contact + new Vector3(-0.1f, -0.45f, 0.6f), new Vector3(-0.1f, 0.35f, 0.95f), new Vector3(0, -1, 0.3f), Through)
            .Grip(tc + 0.25f, new Vector3(-0.42f, 0.82f, 0.18f), new Vector3(-0.35f, -0.6f, -0.7f), new Vector3(-1, 0, 0), Through)
            .Free(tc * 0.5f, trophy + new Vector3(-0.05f, 1.05f, 0.3f), elbow: Pointing)
            .Free(tc * 0.8f, trophy + new Vector3(-0.1f, 0.95f, 0.32f), elbow: Pointing)
            .Free(tc, hips + new Vector3(-0.38f, 0.35f, 0.2f))
            .Free(tc + 0.25f, new Vector3(-0.34f, 1.0f, 0.3f));

        // Turn side-on with the right foot back; a high ball is met in a scissor jump.
        clip.Step(Side.Right, 0.02f, tc * 0.45f, new Vector2(0.05f, -0.42f), 75, 0.08f)
            .Step(Side.Left, 0.06f, tc * 0.45f, new Vector2(-0.32f, 0.02f), 30, 0.05f);
        if (jump > 0)
        {
            clip.Step(Side.Right, tc * 0.55f, tc + 0.24f, new Vector2(-0.05f, -0.2f), 20, 0.12f + jump)
                .Step(Side.Left, tc * 0.55f, tc + 0.2f, new Vector2(-0.4f, 0.1f), 0, 0.1f + jump);
        }
        else
        {
            clip.Step(Side.Right, tc + 0.02f, tc + 0.24f, new Vector2(0.02f, -0.05f), 15, 0.06f);
        }

        return clip.Step(Side.Right, end - 0.4f, end - 0.2f, Stance.RightFoot, 10, 0.06f)
            .Step(Side.Left, end - 0.3f, end - 0.06f, Stance.LeftFoot, -10, 0.06f)
            .Event(timing.WindowOpen, ClipEvents.EnableShotPossible)
            .Event(tc, ClipEvents.InvalidSwipeHit)
            .Event(timing.WindowClose, ClipEvents.DisableShotPossible)
            .Build();
    }

    /// <summary>A lunge out to the side with the arm at full stretch, swung from the shoulder, then a push back to the middle.</summary>
    public static AnimationClip Reach(StrokeTiming timing)
    {
        var backhand = timing.Id == StrokeTiming.BackhandReach;
        var s = backhand ? -1 : 1;
        var tc = timing.Contact;
        var end = timing.Length;
        var contact = ContactPoints.For(timing.Id, ContactPoints.ReachHeight);
        // Low over the lunging leg, yet a whole arm and racket from the ball, so that the arm reaches out to it at full length.
        var hips = new Vector3((backhand ? 0.53f : 0.2f) * s, 0.6f, -0.22f);
        var recover = new Vector3(0.2f * s, 0.8f, -0.05f);

        var clip = new AthleteClip(timing.Name, end);
        clip.Ready(0).PlantReady()
            .Hips(tc * 0.55f, new Vector3(0.35f * s, 0.76f, -0.08f), yaw: 35 * s, pitch: 14, roll: -6 * s)
            .Trunk(tc * 0.55f, 25 * s, 10, headYaw: -40 * s, roll: -8 * s)
            .Hips(tc, hips, yaw: 18 * s, pitch: 18, roll: -12 * s)
            .Trunk(tc, 0, 16, headYaw: 20 * s, headPitch: 20, roll: -14 * s)
            .Hips(tc + 0.2f, hips + new Vector3(-0.05f * s, 0.02f, 0.04f), yaw: -5 * s, pitch: 16, roll: -8 * s)
            .Trunk(tc + 0.2f, -20 * s, 12, headYaw: 30 * s, roll: -6 * s)
            .Hips(end - 0.3f, recover, yaw: 0, pitch: 12)
            .Trunk(end - 0.3f, 0, 8)
            .Ready(end);

        var open = backhand ? new Vector3(0, 0.1f, -1) : new Vector3(0, 0.1f, 1);
        clip.Grip(tc * 0.55f, new Vector3(0.62f * s, 1.0f, -0.3f), new Vector3(0.55f * s, 0.2f, -0.8f), new Vector3(s, 0, 0.3f))
            .Strings(tc, contact, new Vector3(0.83f * s, -0.54f, 0.14f), open)
            .Strings(tc + 0.15f, contact + new Vector3(-0.4f * s, 0.5f, 0.5f), new Vector3(0.3f * s, 0.55f, 0.8f), open)
            .Grip(end - 0.3f, Vector3.Lerp(recover + new Vector3(0.1f * s, 0.3f, 0.3f), Stance.Hand, 0.5f), Stance.Axis, Stance.Face)
            .Free(tc * 0.55f, new Vector3(-0.1f * s, 1.05f, 0.3f))
            .Free(tc, hips + new Vector3(-0.45f * s, 0.42f, -0.2f))
            .Free(tc + 0.2f, hips + new Vector3(-0.5f * s, 0.45f, -0.15f))
            .Free(end - 0.3f, Stance.Throat(Stance.Hand, Stance.Axis) + new Vector3(0.1f * s, 0, 0));

        // The outside foot lunges wide and a little forward, the inside foot drags; then a push off back to the stance.
        var outside = backhand ? Side.Left : Side.Right;
        var inside = backhand ? Side.Right : Side.Left;
        var home = backhand ? Stance.LeftFoot : Stance.RightFoot;
        var insideHome = backhand ? Stance.RightFoot : Stance.LeftFoot;
        return clip.Step(outside, 0.02f, tc * 0.9f, new Vector2((backhand ? 1.16f : 0.92f) * s, 0.08f), 55 * s, 0.08f)
            .Step(inside, tc * 0.3f, tc + 0.1f, new Vector2(0.12f * s, -0.08f), 15 * s, 0.02f, heel: 30)
            .Step(outside, end - 0.45f, end - 0.2f, home, 10 * s, 0.08f)
            .Step(inside, end - 0.32f, end - 0.06f, insideHome, -10 * s, 0.04f)
            .Event(timing.WindowOpen, ClipEvents.EnableShotPossible)
            .Event(tc, ClipEvents.InvalidSwipeHit)
            .Event(timing.WindowClose, ClipEvents.DisableShotPossible)
            .Build();
    }
}
