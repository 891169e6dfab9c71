/*
 * Builds the coach's motions by chaining timed poses onto an AthleteClip, whose Build then writes
 * the foot keys and returns the finished clip, so it has to come last. The three clips share one
 * hip height and one stance, and the feed and the throw begin and end with hands and hips where
 * the matching wait has them at breath 0, which keeps CoachAnimator's blends between them small. A
 * pose changed in one clip should therefore be changed in its partner too. Times are in seconds
 * from the clip's start.
 */
using System.Numerics;
using Velmora.Engine.Animation;

namespace Velmora.Game.Avatar.Clips;

/// <summary>The coach on the training court: waiting, feeding a ball off the racket, or throwing one underarm.</summary>
internal static class CoachClips
{
    /// <summary>When the racket meets the dropped ball in the feed.</summary>
    public const float FeedContact = 0.62f;

    /// <summary>When the thrown ball leaves the hand.</summary>
    public const float ThrowRelease = 0.5f;

    private static readonly Vector3 Hips = new(0, 0.93f, 0);
    /// <summary>
    /// Feet are (x, z) pairs, so this one stands 0.18 m to the left and 0.1 m ahead of the middle.
    /// </summary>
    private static readonly Vector2 LeftFoot = new(-0.18f, 0.1f);
    private static readonly Vector2 RightFoot = new(0.18f, -0.08f);

    /// <summary>Waiting with the racket, or with empty hands when the coach throws.</summary>
    public static AnimationClip Waiting(bool racket)
    {
        const float cycle = 3;
        var clip = new AthleteClip(racket ? "Coach waits" : "Coach waits to throw", cycle, loop: true);
        clip.Plant(LeftFoot, RightFoot, -15, 20);
        // Breath runs 0, 1, 0, so the last key repeats the first and the loop closes without a
        // jump. At 1.5 s the hips have sunk from 0.93 to 0.924 m and the free hand has risen from
        // 1.0 to 1.01 m.
        foreach (var (time, breath) in new[] { (0f, 0f), (1.5f, 1f), (cycle, 0f) })
        {
            clip.Hips(time, Hips - new Vector3(0, 0.006f * breath, 0), pitch: 4)
                .Trunk(time, 0, 2 + breath, headPitch: -4)
                .Free(time, new Vector3(-0.2f, 1.0f + (0.01f * breath), 0.22f));
            // The racket hand holds one pose throughout, while the empty hand rises with the
            // breath like the free one.
            if (racket)
                clip.Grip(time, new Vector3(0.26f, 0.9f, 0.16f), new Vector3(0.1f, -0.4f, 0.9f), new Vector3(-1, 0, 0));
            else
                clip.Grip(time, new Vector3(0.22f, 1.0f + (0.01f * breath), 0.2f), new Vector3(0, 1, 0), new Vector3(-1, 0, 0));
        }

        return clip.Build();
    }

    /// <summary>Drops the ball from the free hand and feeds it with an easy forehand; <see cref="ClipEvents.BallHit"/> at contact.</summary>
    public static AnimationClip Feed()
    {
        const float end = 1.4f;
        // Where the middle of the strings must be at FeedContact. The free hand's key at 0.35 s is
        // set from it, 0.45 m above, so moving this point moves both.
        var contact = new Vector3(0.55f, 0.9f, 0.45f);
        var clip = new AthleteClip("Coach feeds", end);
        // Only the contact key uses Strings, which works back from the ball to the hand; the Grip
        // keys place the hand itself. BallHit must stay the clip's first event, because
        // CoachAnimator reads Events[0] to decide when the feed may restart: 0.62 / 1.4 + 0.02,
        // about 0.46 of the clip.
        clip.Plant(LeftFoot, RightFoot, -15, 20)
            .Hips(0, Hips, pitch: 4).Trunk(0, 0, 2)
            .Grip(0, new Vector3(0.26f, 0.9f, 0.16f), new Vector3(0.1f, -0.4f, 0.9f), new Vector3(-1, 0, 0))
            .Free(0, new Vector3(-0.2f, 1.0f, 0.22f))
            .Hips(0.35f, Hips + new Vector3(0, -0.03f, -0.02f), yaw: 30, pitch: 6).Trunk(0.35f, 20, 4, headYaw: -40)
            .Grip(0.35f, new Vector3(0.55f, 1.05f, -0.25f), new Vector3(0.2f, 0.6f, -0.75f), new Vector3(1, 0, 0))
            .Free(0.35f, contact + new Vector3(-0.3f, 0.45f, 0.05f))
            .Hips(FeedContact, Hips + new Vector3(0, -0.04f, 0.02f), yaw: 0, pitch: 8).Trunk(FeedContact, -5, 6, headYaw: 25)
            .Strings(FeedContact, contact, Vector3.Normalize(new Vector3(0.85f, -0.1f, 0.5f)), new Vector3(0, 0.2f, 1))
            .Free(FeedContact, new Vector3(-0.3f, 1.05f, 0.25f))
            .Hips(0.95f, Hips + new Vector3(0, -0.02f, 0.02f), yaw: -20, pitch: 5).Trunk(0.95f, -20, 3, headYaw: 20)
            .Grip(0.95f, new Vector3(-0.1f, 1.3f, 0.35f), new Vector3(-0.3f, 0.6f, -0.7f), new Vector3(-1, 0, 0))
            .Free(0.95f, new Vector3(-0.25f, 1.05f, 0.25f))
            .Hips(end, Hips, pitch: 4).Trunk(end, 0, 2)
            .Grip(end, new Vector3(0.26f, 0.9f, 0.16f), new Vector3(0.1f, -0.4f, 0.9f), new Vector3(-1, 0, 0))
            .Free(end, new Vector3(-0.2f, 1.0f, 0.22f))
            .Event(FeedContact, ClipEvents.BallHit);
        return clip.Build();
    }

    /// <summary>An underarm throw: the arm swings back and through, letting go at hip height; <see cref="ClipEvents.BallThrow"/> on release.</summary>
    public static AnimationClip Throw()
    {
        const float end = 1.2f;
        var clip = new AthleteClip("Coach throws", end);
        // The same hand pose as the empty-handed wait at breath 0, used at both ends of the throw.
        var rest = new Vector3(0.22f, 1.0f, 0.2f);
        // The left foot steps 0.15 m ahead and lands at 0.5 s, together with ThrowRelease; that
        // time is written out in the step, so change both together. It is back in place by 1.05 s,
        // before the clip ends. The steps stay silent, which leaves BallThrow as the event
        // CoachAnimator finds first.
        clip.Plant(LeftFoot, RightFoot, -15, 20)
            .Hips(0, Hips, pitch: 4).Trunk(0, 0, 2)
            .Grip(0, rest, Vector3.UnitY, new Vector3(-1, 0, 0))
            .Free(0, new Vector3(-0.2f, 1.0f, 0.22f))
            .Hips(0.3f, Hips + new Vector3(0, -0.05f, -0.04f), yaw: 15, pitch: 10).Trunk(0.3f, 10, 6)
            .Grip(0.3f, new Vector3(0.3f, 0.75f, -0.35f), Vector3.UnitY, new Vector3(-1, 0, 0))
            .Hips(ThrowRelease, Hips + new Vector3(0, -0.06f, 0.06f), yaw: -5, pitch: 10).Trunk(ThrowRelease, -5, 8, headPitch: -5)
            .Grip(ThrowRelease, new Vector3(0.22f, 0.95f, 0.45f), new Vector3(0, 0.5f, 0.85f), new Vector3(-1, 0, 0))
            .Grip(0.7f, new Vector3(0.18f, 1.3f, 0.5f), new Vector3(0, 0.8f, 0.6f), new Vector3(-1, 0, 0))
            .Step(Side.Left, 0.25f, 0.5f, LeftFoot + new Vector2(0, 0.15f), -15, 0.05f)
            .Step(Side.Left, 0.8f, 1.05f, LeftFoot, -15, 0.04f)
            .Hips(end, Hips, pitch: 4).Trunk(end, 0, 2)
            .Grip(end, rest, Vector3.UnitY, new Vector3(-1, 0, 0))
            .Free(end, new Vector3(-0.2f, 1.0f, 0.22f))
            .Event(ThrowRelease, ClipEvents.BallThrow);
        return clip.Build();
    }
}
