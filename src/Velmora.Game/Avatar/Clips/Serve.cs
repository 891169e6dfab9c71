using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Animation;
using Velmora.Game.Avatar.Rigging;

namespace Velmora.Game.Avatar.Clips;

/// <summary>The serve: settling side-on behind the line, waiting with the ball, and the swing from toss to landing.</summary>
/// <remarks>
/// The ball leaves the tossing hand at <see cref="TossTime"/>, <see cref="TossHeight"/> up, rising at <see cref="TossSpeed"/>
/// and falling as y0 + e·t - 2.5 t²; the strings meet it at <see cref="ContactTime"/>, when it stands at <see cref="ContactHeight"/>.
/// </remarks>
public static class Serve
{
    private static readonly Vector3 TuckedElbow = new(-0.7f, 1.15f, 0.35f);

    public const float TossTime = 0.35f;

    public const float ContactTime = 1.05f;

    public const float TossHeight = 1.5f;

    /// <summary>The ball's upward speed as it leaves the hand, in metres a second: the toss event's number.</summary>
    public const float TossSpeed = 3.5f;

    public const float Length = 1.7f;

    /// <summary>How long the settling into the serving position takes.</summary>
    public const float SettleLength = 0.6f;

    /// <summary>Where the ball is let go, in front of the body and a little to the racket side.</summary>
    public static readonly Vector3 TossPoint = new(0.22f, TossHeight, 0.32f);

    public static float ContactHeight => BallHeight(ContactTime);

    /// <summary>The tossed ball's height at a time of the swing.</summary>
    public static float BallHeight(float time)
    {
        var flight = Math.Max(0, time - TossTime);
        return TossHeight + (TossSpeed * flight) - (2.5f * flight * flight);
    }

    private static readonly Vector3 StanceHips = new(-0.05f, 0.92f, -0.02f);
    private static readonly Vector2 FrontFoot = new(-0.12f, 0.18f);
    private static readonly Vector2 BackFoot = new(0.22f, -0.22f);
    private static readonly Vector3 WaitHand = new(0.1f, 1.02f, 0.25f);
    private static readonly Vector3 WaitAxis = Vector3.Normalize(new Vector3(-0.2f, 0.2f, 0.95f));
    private static readonly Quaternion PalmUp = Rotations.Euler(-20, 90, -70);

    /// <summary>From the ready position to side-on behind the line, the ball brought to the racket's throat.</summary>
    internal static AnimationClip Settle()
    {
        var clip = new AthleteClip("Serve start", SettleLength);
        clip.Ready(0).PlantReady()
            .Step(Side.Left, 0.05f, 0.35f, FrontFoot, 45, 0.06f)
            .Step(Side.Right, 0.2f, 0.5f, BackFoot, 85, 0.06f);
        return Waiting(clip, SettleLength).Build();
    }

    /// <summary>Still behind the line, weight rocking gently from the back foot to the front.</summary>
    internal static AnimationClip Wait()
    {
        const float cycle = 1.6f;
        var clip = new AthleteClip("Serve idle", cycle, loop: true);
        clip.Plant(FrontFoot, BackFoot, 45, 85);
        foreach (var (time, rock) in new[] { (0f, 0f), (0.8f, 1f), (cycle, 0f) })
        {
            var shift = new Vector3(0.02f * rock, -0.01f * rock, 0.04f * rock);
            Waiting(clip, time, shift);
        }

        return clip.Build();
    }

    /// <summary>
    /// Toss and trophy position, the racket dropped behind the back, up through the ball, the landing inside the line and the
    /// first steps back. It has no root motion: the body turns a long way in it, and the match runs the server back anyway.
    /// </summary>
    internal static AnimationClip Swing()
    {
        var clip = new AthleteClip("Serve", Length);
        clip.Plant(FrontFoot, BackFoot, 45, 85);
        Waiting(clip, 0);

        var contact = TossPoint with { Y = ContactHeight };
        clip.Hips(0.2f, StanceHips + new Vector3(0.03f, -0.02f, -0.06f), yaw: 72, pitch: 4)
            .Trunk(0.2f, 12, 0, headYaw: -70, headPitch: -10)
            .Hips(TossTime, StanceHips + new Vector3(0.02f, -0.04f, 0.02f), yaw: 70, pitch: -2, roll: 6)
            .Trunk(TossTime, 14, -6, headYaw: -72, headPitch: -30, roll: 8)
            .Hips(0.72f, StanceHips + new Vector3(-0.02f, -0.12f, 0.1f), yaw: 75, pitch: -8, roll: 10)
            .Trunk(0.72f, 12, -16, headYaw: -70, headPitch: -45, roll: 12)
            .Hips(0.92f, StanceHips + new Vector3(0.04f, 0.02f, 0.14f), yaw: 55, pitch: -4, roll: 6)
            .Trunk(0.92f, 5, -8, headYaw: -45, headPitch: -45, roll: 6)
            .Hips(ContactTime, new Vector3(0.04f, 1.24f, 0.22f), yaw: 20, pitch: 2, roll: -4)
            .Trunk(ContactTime, -5, 2, headYaw: 0, headPitch: -45)
            .Hips(1.3f, new Vector3(-0.05f, 0.86f, 0.45f), yaw: -20, pitch: 20)
            .Trunk(1.3f, -25, 14, headYaw: 20, headPitch: 0)
            .Ready(Length);

        // The racket: down with the toss arm, up behind the head, dropped down the back, up to the ball, then across the body.
        var (tossHand, _) = BallHand(TossPoint);
        clip.Grip(0.2f, new Vector3(0.38f, 0.82f, -0.1f), new Vector3(0.3f, -0.3f, -0.9f), new Vector3(1, 0, 0))
            .Grip(TossTime, new Vector3(0.46f, 1.2f, -0.32f), new Vector3(0.1f, 0.55f, -0.8f), new Vector3(1, 0, 0))
            .Grip(0.72f, new Vector3(0.34f, 1.68f, -0.24f), new Vector3(0.05f, 0.85f, -0.5f), new Vector3(1, 0, 0))
            .Grip(0.92f, new Vector3(0.3f, 1.62f, -0.12f), new Vector3(0.05f, -0.9f, -0.35f), new Vector3(1, 0, 0))
            .Strings(ContactTime, contact, new Vector3(0.02f, 0.96f, 0.25f), new Vector3(0, -0.25f, 1))
            .Strings(1.15f, contact + new Vector3(-0.14f, -0.66f, 0.5f), new Vector3(-0.15f, -0.3f, 0.94f), new Vector3(0, -1, -0.2f))
            .Grip(1.3f, new Vector3(-0.35f, 0.85f, 0.6f), new Vector3(-0.3f, -0.55f, -0.75f), new Vector3(-1, 0, 0))
            .Free(0.2f, new Vector3(-0.02f, 0.85f, 0.2f), PalmUp)
            .Free(TossTime, tossHand, PalmUp)
            .Free(0.72f, new Vector3(0.2f, 2.0f, 0.35f))
            // The tossing arm drops out in front and tucks in to the left as the body drives up through it, elbow out and down,
            // so that the rising head never meets it.
            .Free(0.92f, new Vector3(-0.1f, 1.6f, 0.52f), elbow: TuckedElbow)
            .Free(ContactTime, new Vector3(-0.24f, 1.2f, 0.34f), elbow: TuckedElbow)
            .Free(1.3f, new Vector3(-0.25f, 1.05f, 0.65f));

        // Knees load in the trophy position, the body springs up and forward, landing on the front foot inside the court.
        return clip.Step(Side.Right, 0.45f, 0.7f, new Vector2(0.02f, -0.06f), 60, 0.04f)
            .Step(Side.Left, 0.95f, 1.22f, FrontFoot + new Vector2(0.02f, 0.38f), 20, 0.14f, sound: true)
            .Step(Side.Right, 0.98f, 1.42f, new Vector2(0.22f, 0.34f), 20, 0.2f, sound: true)
            .Step(Side.Left, 1.4f, 1.56f, Stance.LeftFoot + new Vector2(0, 0.12f), -10, 0.06f)
            .Step(Side.Right, 1.5f, Length - 0.02f, Stance.RightFoot, 10, 0.06f)
            .Event(TossTime, ClipEvents.BallThrow, TossSpeed)
            .Event(ContactTime, ClipEvents.BallServe)
            .Build();
    }

    /// <summary>The tossing hand's place and turn that put the ball it holds at a point.</summary>
    private static (Vector3 Position, Quaternion Rotation) BallHand(Vector3 ball) =>
        (ball - Vector3.Transform(AthleteAnchors.BallInHand(Side.Left), PalmUp), PalmUp);

    private static AthleteClip Waiting(AthleteClip clip, float time, Vector3 shift = default)
    {
        var hand = WaitHand + shift;
        return clip.Hips(time, StanceHips + shift, yaw: 70, pitch: 6)
            .Trunk(time, 10, 4, headYaw: -75, headPitch: -5)
            .Grip(time, hand, WaitAxis, new Vector3(-1, 0, 0))
            .Free(time, hand + (WaitAxis * 0.24f) + new Vector3(-0.04f, -0.03f, 0), PalmUp);
    }
}
