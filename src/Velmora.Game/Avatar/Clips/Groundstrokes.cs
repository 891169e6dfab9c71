using System.Numerics;
using Velmora.Engine.Animation;

namespace Velmora.Game.Avatar.Clips;

/// <summary>The forehands and one-handed backhands, long and short, each keyed at the height it meets the ball.</summary>
/// <remarks>
/// Every swing runs the same phrases: a unit turn that coils the shoulders past the hips, the racket dropped into the slot,
/// the hips firing before the arm through contact, the follow-through wrapped round the body, and recovery steps back to the
/// ready position on the spot where the swing began.
/// </remarks>
internal static class Groundstrokes
{
    /// <summary>The racket arm's elbow in the finish, out in front towards the ball's way, so the arm wraps past the chin.</summary>
    private static readonly Vector3 FinishElbow = new(0.1f, 1.3f, 1.2f);

    /// <summary>The forehand's elbow in the take-back, below and behind the hand, so the forearm stands up with the racket head over it.</summary>
    private static readonly Vector3 TakeBackElbow = new(0.08f, -0.4f, -0.15f);

    /// <summary>The backhand's elbow through the ball, ahead of and below the hand, so a high ball is met with the arm clear of the face.</summary>
    private static readonly Vector3 BackhandElbow = new(-0.5f, 0.1f, 0.6f);

    public static AnimationClip Forehand(StrokeTiming timing, float height)
    {
        var compact = timing.Id == StrokeTiming.ForehandShort;
        var tc = timing.Contact;
        var end = timing.Length;
        var contact = ContactPoints.For(timing.Id, height);
        // Far enough from the ball that the arm meets it out in front, comfortably long, not cramped against the ribs.
        var hips = new Vector3(contact.X - (compact ? 0.86f : 0.8f), HipHeight(height), compact ? -0.42f : -0.55f);
        // The weight loads onto the back leg in the coil and comes forward through the ball into the finish.
        var coilHips = hips + new Vector3(compact ? 0.08f : 0.12f, 0.04f, compact ? 0.04f : 0.02f);
        var finishHips = hips + new Vector3(-0.04f, 0.03f, 0.12f);
        var axis = Lean(height, 0.86f, 0.5f);
        var face = new Vector3(0, 0.12f, 1);

        var clip = new AthleteClip($"{timing.Name} {height:0.0#} m", end);
        clip.Ready(0).PlantReady()
            .Hips(tc * 0.5f, coilHips, yaw: 55, pitch: 10)
            .Trunk(tc * 0.5f, 35, 6, headYaw: -72)
            .Hips(tc * 0.8f, hips + new Vector3(0.04f, 0.01f, 0), yaw: 32, pitch: 12)
            .Trunk(tc * 0.8f, 18, 6, headYaw: -45)
            .Hips(tc, hips, yaw: -8, pitch: 12, roll: compact ? -4 : -2)
            .Trunk(tc, -14, Bend(height), headYaw: 30, headPitch: 4 + (14 * (1 - height)))
            .Hips(tc + 0.3f, finishHips, yaw: -38, pitch: 8)
            .Trunk(tc + 0.3f, -38, 4, headYaw: 55)
            .Hips(end - 0.3f, Vector3.Lerp(finishHips, Stance.Hips, 0.6f), yaw: -12, pitch: 10)
            .Trunk(end - 0.3f, -10, 6, headYaw: 10)
            .Ready(end);

        // The racket: taken back with the head up, looped down into the slot, through the ball and out towards the target with
        // the arm long, then wrapped over the left shoulder.
        // The hand stays near the shoulder, elbow bent and out from the ribs, not the arm thrown straight back.
        var backswing = compact
            ? coilHips + new Vector3(0.38f, 0.32f, -0.16f)
            : coilHips + new Vector3(0.36f, 0.5f, -0.2f);
        // On the way down into the slot the wrist lays the racket back, its head dropped below the hand, not in line with the forearm.
        var slot = hips + new Vector3(0.46f, SlotRise(height, hips.Y), -0.24f);
        clip.Grip(tc * 0.5f, backswing, new Vector3(0.15f, 0.75f, -0.65f), new Vector3(1, 0.3f, 0), backswing + TakeBackElbow)
            .Grip(tc * 0.66f, Vector3.Lerp(backswing, slot, 0.5f), new Vector3(0.45f, -0.5f, -0.74f), new Vector3(1, 0, 0.2f))
            .Grip(tc * 0.8f, slot, new Vector3(0.5f, -0.7f, -0.5f), new Vector3(1, 0, 0.3f))
            .Strings(tc, contact, axis, face)
            .Strings(tc + 0.1f, contact + new Vector3(-0.3f, 0.3f, 0.6f), new Vector3(0.35f, 0.45f, 0.82f), new Vector3(-0.2f, 0.35f, 1), FinishElbow)
            .Grip(tc + 0.18f, finishHips + new Vector3(0.1f, 1.25f - finishHips.Y, 0.62f), new Vector3(-0.1f, 0.6f, -0.8f), new Vector3(-1, 0.2f, 0), FinishElbow)
            .Grip(tc + 0.3f, finishHips + new Vector3(-0.32f, 1.36f - finishHips.Y, 0.24f), new Vector3(-0.25f, 0.35f, -0.9f), new Vector3(-1, 0, 0), FinishElbow)
            .Grip(end - 0.3f, Vector3.Lerp(finishHips + new Vector3(-0.2f, 0.45f, 0.2f), Stance.Hand, 0.5f), Vector3.Lerp(new Vector3(-0.25f, 0.35f, -0.9f), Stance.Axis, 0.7f), Stance.Face);

        // The free hand points at the ball on the turn, then pulls in to the left hip to whip the chest round, and catches the throat.
        clip.Free(tc * 0.5f, coilHips + new Vector3(0.12f, 0.44f, 0.48f))
            .Free(tc * 0.8f, hips + new Vector3(0.0f, 0.38f, 0.42f))
            .Free(tc, hips + new Vector3(-0.4f, 0.24f, 0.16f))
            .Free(tc + 0.3f, finishHips + new Vector3(-0.18f, 0.42f, 0.32f))
            .Free(end - 0.3f, Vector3.Lerp(finishHips + new Vector3(-0.1f, 0.4f, 0.35f), Stance.Throat(Stance.Hand, Stance.Axis), 0.5f));

        var back = new Vector2(hips.X + 0.22f, hips.Z - 0.3f);
        var front = new Vector2(hips.X - 0.24f, hips.Z + 0.44f);
        if (compact)
        {
            // Open stance: load the right leg out wide, the left foot turns on the spot.
            clip.Step(Side.Right, tc * 0.08f, tc * 0.55f, new Vector2(hips.X + 0.32f, hips.Z - 0.02f), 40, 0.08f)
                .Step(Side.Left, tc * 0.2f, tc * 0.6f, new Vector2(hips.X - 0.3f, hips.Z + 0.3f), 0, 0.02f)
                .Step(Side.Right, tc + 0.12f, tc + 0.3f, new Vector2(hips.X + 0.28f, hips.Z - 0.02f), 15, 0.03f, heel: 25);
        }
        else
        {
            // Neutral stance: drop the right foot back and across, step in with the left.
            clip.Step(Side.Right, tc * 0.06f, tc * 0.42f, back, 65, 0.1f)
                .Step(Side.Left, tc * 0.5f, tc * 0.8f, front, 25, 0.08f)
                .Step(Side.Right, tc + 0.04f, tc + 0.3f, back + new Vector2(-0.08f, 0.16f), 30, 0.03f, heel: 30);
        }

        return Recover(clip, end).Event(timing.WindowOpen, ClipEvents.EnableShotPossible)
            .Event(tc, ClipEvents.InvalidSwipeHit)
            .Event(timing.WindowClose, ClipEvents.DisableShotPossible).Build();
    }

    public static AnimationClip Backhand(StrokeTiming timing, float height)
    {
        var compact = timing.Id == StrokeTiming.BackhandShort;
        var tc = ContactPoints.ContactTime(timing, height);
        var end = timing.Length;
        var contact = ContactPoints.For(timing.Id, height);
        // Above the shoulder the hand drops into the slot no higher than the chest and out to the side, and the body stands further
        // back from the ball, so the arm rises to it clear of the face and follows through out in front, not across the head.
        var high = Math.Clamp((height - 1.15f) / 0.6f, 0, 1);
        var lateral = (compact ? (height < ContactPoints.LowTop ? 0.62f : 0.72f - (0.2f * Math.Max(0, 0.8f - height))) : 0.62f + HighReach(height));
        var hips = new Vector3(contact.X + lateral, HipHeight(height), (compact ? -0.36f : -0.4f) - (0.06f * high));
        var coilHips = hips + new Vector3(compact ? -0.06f : -0.1f, 0.04f, compact ? 0.06f : 0.04f);
        var finishHips = hips + (compact ? new Vector3(-0.04f, 0.04f, 0.08f) : new Vector3(0.04f, 0.04f, 0.12f));
        var lean = Lean(height, 0.86f, 0.5f);
        // A high ball is met with the arm long out at the side and the racket in its line, the head level with the hand or above.
        var axis = Vector3.Normalize(Vector3.Lerp(lean with { X = -lean.X }, new Vector3(-0.93f, 0.25f + (0.6f * (height - ContactPoints.MediumTop)), 0.2f), high));
        var face = new Vector3(0, 0.12f, -1);

        var clip = new AthleteClip($"{timing.Name} {height:0.0#} m", end);
        clip.Ready(0).PlantReady()
            .Hips(tc * 0.5f, coilHips, yaw: -62, pitch: 10)
            .Trunk(tc * 0.5f, -38, 8, headYaw: 78)
            .Hips(tc * 0.8f, hips + new Vector3(-0.03f, 0.01f, 0), yaw: -55, pitch: 12)
            .Trunk(tc * 0.8f, -22, 8, headYaw: 60)
            .Hips(tc, hips, yaw: -36, pitch: 12)
            .Trunk(tc, -6, Bend(height), headYaw: 0, headPitch: 4 + (14 * (1 - height)))
            .Hips(tc + 0.3f, finishHips, yaw: -18, pitch: 6)
            .Trunk(tc + 0.3f, 8, 0, headYaw: -30)
            .Hips(end - 0.3f, Vector3.Lerp(finishHips, Stance.Hips, 0.6f), yaw: -6, pitch: 10)
            .Trunk(end - 0.3f, 0, 6, headYaw: -5)
            .Ready(end);

        // The racket goes back low past the left hip on the free hand, swings up through the ball and finishes high.
        var backswing = coilHips + (compact ? new Vector3(-0.28f, 0.26f, -0.18f) : new Vector3(-0.3f, 0.34f, -0.22f));
        clip.Grip(tc * 0.5f, backswing, new Vector3(-0.25f, 0.7f, -0.65f), new Vector3(-0.3f, 0.2f, 1))
            .Grip(tc * 0.8f, hips + new Vector3(-0.38f - (0.12f * high), Math.Clamp(height - 0.05f, 0.22f, 1.1f) - hips.Y + 0.22f, -0.3f + (0.1f * high)), new Vector3(-0.3f, -0.5f, -0.8f), new Vector3(-1, 0, -0.3f))
            .Strings(tc, contact, axis, face, hips + BackhandElbow)
            .Strings(tc + 0.1f, contact + new Vector3(0.3f - (0.22f * high), 0.35f - (0.15f * high), 0.45f + (0.1f * high)), new Vector3(-0.3f, 0.55f, 0.78f), new Vector3(0.3f, 0.3f, -1), hips + BackhandElbow)
            .Grip(tc + 0.3f, finishHips + new Vector3(0.58f, 1.55f - finishHips.Y, 0.18f), new Vector3(0.3f, 0.85f, -0.3f), new Vector3(0, 0.2f, -1))
            .Grip(end - 0.3f, Vector3.Lerp(finishHips + new Vector3(0.45f, 0.5f, 0.2f), Stance.Hand, 0.5f), Vector3.Lerp(new Vector3(0.3f, 0.85f, -0.3f), Stance.Axis, 0.6f), Stance.Face);

        // The free hand holds the throat through the takeback, lets go before the swing, and opens back as a counterweight.
        var throat = Stance.Throat(backswing, new Vector3(-0.25f, 0.7f, -0.65f));
        clip.Free(tc * 0.5f, throat)
            .Free(tc * 0.8f, hips + new Vector3(-0.42f, 0.34f, -0.12f))
            .Free(tc, hips + new Vector3(-0.5f, 0.36f, -0.36f))
            .Free(tc + 0.3f, finishHips + new Vector3(-0.55f, 0.45f, -0.3f))
            .Free(end - 0.3f, Vector3.Lerp(finishHips + new Vector3(-0.3f, 0.35f, 0.1f), Stance.Throat(Stance.Hand, Stance.Axis), 0.5f));

        if (compact)
        {
            clip.Step(Side.Left, tc * 0.08f, tc * 0.55f, new Vector2(hips.X - 0.3f, hips.Z - 0.02f), -40, 0.08f)
                .Step(Side.Right, tc * 0.25f, tc * 0.75f, new Vector2(hips.X + 0.18f, hips.Z + 0.36f), -30, 0.05f);
        }
        else
        {
            // Turn on the left foot, then the right steps across towards the ball.
            clip.Step(Side.Left, tc * 0.06f, tc * 0.4f, new Vector2(hips.X - 0.24f, hips.Z - 0.28f), -70, 0.08f)
                .Step(Side.Right, tc * 0.48f, tc * 0.8f, new Vector2(hips.X + 0.14f, hips.Z + 0.44f), -35, 0.1f)
                .Step(Side.Left, tc + 0.05f, tc + 0.3f, new Vector2(hips.X - 0.2f, hips.Z - 0.2f), -40, 0.03f, heel: 25);
        }

        return Recover(clip, end).Event(ContactPoints.WindowOpenTime(timing, height), ClipEvents.EnableShotPossible)
            .Event(tc, ClipEvents.InvalidSwipeHit)
            .Event(timing.WindowClose, ClipEvents.DisableShotPossible).Build();
    }

    /// <summary>
    /// How much further from a high backhand the body stands, so that the arm meets it long at the side, not bent by the ear:
    /// most at shoulder height, less for the highest balls, which the arm meets reaching up.
    /// </summary>
    private static float HighReach(float height)
    {
        ReadOnlySpan<(float Height, float Reach)> keys = [(1.15f, 0), (1.38f, 0.27f), (1.55f, 0.3f), (1.72f, 0.27f), (1.9f, 0.15f)];
        if (height <= keys[0].Height)
            return 0;
        for (var i = 1; i < keys.Length; i++)
        {
            if (height <= keys[i].Height)
                return float.Lerp(keys[i - 1].Reach, keys[i].Reach, (height - keys[i - 1].Height) / (keys[i].Height - keys[i - 1].Height));
        }

        return keys[^1].Reach;
    }

    /// <summary>
    /// How far above the hips the hand drops into the slot before a forehand: the racket head under the ball, the hand itself
    /// kept within an arm's bend of the shoulder, so the arm never straightens to reach a very low or very high slot.
    /// </summary>
    private static float SlotRise(float height, float hipsY) => Math.Clamp(height + 0.18f - hipsY, 0.2f, 0.5f);

    /// <summary>How low the hips sit to meet a ball at a height: deep knees for a low ball.</summary>
    public static float HipHeight(float height) => Math.Clamp(0.5f + (0.24f * height), 0.55f, 0.88f);

    /// <summary>How far the chest bends forward over a ball at a height.</summary>
    public static float Bend(float height) => 8 + (26 * Math.Max(0, 0.8f - height));

    /// <summary>The racket's line at contact: the head dropped under a low ball, level at the waist, tilted up for a high one.</summary>
    public static Vector3 Lean(float height, float side, float ahead)
    {
        var rise = Math.Clamp((height - 0.85f) * 0.8f, -0.65f, 0.55f);
        return Vector3.Normalize(new Vector3(side, rise, ahead));
    }

    /// <summary>Two recovery steps that bring the feet back under the ready position.</summary>
    private static AthleteClip Recover(AthleteClip clip, float end) => clip
        .Step(Side.Right, end - 0.5f, end - 0.26f, Stance.RightFoot, 10, 0.07f)
        .Step(Side.Left, end - 0.32f, end - 0.06f, Stance.LeftFoot, -10, 0.07f);
}
