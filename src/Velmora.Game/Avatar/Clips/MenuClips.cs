using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Animation;
using Velmora.Game.Avatar.Rigging;

namespace Velmora.Game.Avatar.Clips;

/// <summary>The home screen's motion: a relaxed stance that breathes, two idles, seven flourishes, a stretch and a racket switch.</summary>
/// <remarks>Each clip starts and ends in the same stance, so that any of them blends back into the breathing idle.</remarks>
internal static class MenuClips
{
    public const float IdleLength = 4;

    private static readonly Vector3 Hips = new(0, 0.95f, 0);
    private static readonly Vector2 LeftFoot = new(-0.14f, 0.02f);
    private static readonly Vector2 RightFoot = new(0.15f, -0.03f);
    private static readonly Vector3 Hand = new(0.27f, 0.86f, 0.14f);
    private static readonly Vector3 Axis = Vector3.Normalize(new Vector3(0.08f, -0.45f, 0.9f));
    private static readonly Vector3 Face = new(-1, 0, 0);
    private static readonly Vector3 FreeHand = new(-0.25f, 0.88f, 0.04f);

    /// <summary>
    /// Breathing: the chest rises and falls twice, the weight rolls onto the right leg and back with the hips dropping a touch
    /// on the side they leave, the head wanders a little, and the racket's head sways and taps as a waiting player's does.
    /// </summary>
    public static AnimationClip Idle()
    {
        var clip = new AthleteClip("Idle", IdleLength, loop: true);
        clip.Plant(LeftFoot, RightFoot, -12, 14);
        (float Time, float Breath, float Drift, float Look, float Sway)[] keys =
        [
            (0, 0, 0, 0, 0), (0.5f, 0.5f, 0.25f, -4, 0.6f), (1, 1, 0.6f, -7, 1), (1.5f, 0.5f, 0.9f, -3, 0.2f), (2, 0, 1, 4, -0.6f),
            (2.5f, 0.5f, 0.8f, 8, -1), (3, 1, 0.45f, 6, -0.3f), (3.5f, 0.5f, 0.15f, 2, 0.4f), (IdleLength, 0, 0, 0, 0),
        ];
        foreach (var (time, breath, drift, look, sway) in keys)
        {
            Stand(clip, time, breath, new Vector3(0.035f * drift, 0, 0), look, sway);
        }

        return clip.Event(IdleLength * 0.995f, ClipEvents.PlayRandomAnimation).Build();
    }

    /// <summary>idle_1: a look over the right shoulder and back, weight on the back leg.</summary>
    public static AnimationClip LookAround() => Flourish("idle_1", 3, (clip, t) => clip
        .Hips(t(0.3f), Hips + new Vector3(0.03f, -0.01f, -0.02f), yaw: 10, pitch: 2)
        .Trunk(t(0.3f), 15, 0, headYaw: 45, headPitch: -5)
        .Hips(t(0.65f), Hips + new Vector3(0.02f, -0.01f, -0.02f), yaw: 8, pitch: 2)
        .Trunk(t(0.65f), 10, 0, headYaw: 35, headPitch: 5));

    /// <summary>idle_2: tugs the shirt at the shoulder and rolls the neck.</summary>
    public static AnimationClip Tug() => Flourish("idle_2", 2.6f, (clip, t) => clip
        .Free(t(0.3f), new Vector3(0.12f, 1.42f, 0.08f))
        .Free(t(0.55f), new Vector3(0.15f, 1.38f, 0.02f))
        .Trunk(t(0.3f), -8, 2, headYaw: -20, headPitch: 10)
        .Trunk(t(0.55f), -5, 0, headYaw: 15, headPitch: -10));

    /// <summary>special_1: spins the racket in the palm, the head turning over twice.</summary>
    public static AnimationClip Spin()
    {
        var clip = Start("special_1", 2.6f);
        var hand = new Vector3(0.1f, 1.02f, 0.3f);
        for (var i = 0; i <= 8; i++)
        {
            var time = 0.5f + (i * 0.15f);
            var angle = i * MathF.PI / 2;
            var axis = new Vector3(0.15f * MathF.Sin(angle), 0.85f, 0.35f * MathF.Cos(angle));
            clip.Grip(time, hand, axis, new Vector3(MathF.Cos(angle), 0, -MathF.Sin(angle)));
        }

        // On the way up and down again the racket turns over in front, head first, rather than sweeping out to the side.
        foreach (var time in (ReadOnlySpan<float>)[0.3f, 2.1f])
            clip.Grip(time, Vector3.Lerp(Hand, hand, 0.55f), Vector3.Normalize(new Vector3(0, 0.3f, 1)), new Vector3(0, 0.95f, -0.3f));

        clip.Free(0.5f, hand + new Vector3(-0.2f, 0.05f, 0.05f))
            .Free(1.7f, hand + new Vector3(-0.2f, 0.05f, 0.05f))
            .Trunk(0.5f, 0, 10, headPitch: 25)
            .Trunk(1.7f, 0, 10, headPitch: 25);
        return Finish(clip, 2.6f);
    }

    /// <summary>special_2: bounces a ball on the strings, the racket face up, the wrist keeping time.</summary>
    public static AnimationClip Bounce()
    {
        var clip = Start("special_2", 3);
        for (var i = 0; i <= 6; i++)
        {
            var time = 0.5f + (i * 0.3f);
            var up = i % 2 == 0 ? 0 : 0.06f;
            clip.Grip(time, new Vector3(0.22f, 0.98f + up, 0.3f), new Vector3(-0.1f, 0.05f, 1), new Vector3(0, 1, 0))
                .Trunk(time, 0, 12, headPitch: 30 - (up * 100));
        }

        clip.Free(0.5f, FreeHand + new Vector3(0, 0.05f, 0.1f)).Free(2.3f, FreeHand + new Vector3(0, 0.05f, 0.1f));
        return Finish(clip, 3);
    }

    /// <summary>special_3: a slow shadow forehand, turning the shoulders and finishing over the left shoulder.</summary>
    public static AnimationClip ShadowSwing()
    {
        var clip = Start("special_3", 3);
        return Finish(clip.Grip(0.45f, new Vector3(0.3f, 1.02f, 0.08f), Vector3.Normalize(new Vector3(0.05f, 0.75f, 0.65f)), new Vector3(0, -0.65f, 0.75f))
            .Hips(0.8f, Hips + new Vector3(0.02f, -0.05f, 0), yaw: 45, pitch: 8)
            .Trunk(0.8f, 35, 6, headYaw: -60)
            .Grip(0.8f, new Vector3(0.28f, 1.2f, -0.3f), new Vector3(-0.05f, 0.85f, -0.5f), new Vector3(1, 0.3f, 0))
            .Free(0.8f, new Vector3(0.15f, 1.25f, 0.45f))
            // Low to high: the head drops behind the hip and brushes up through the ball, close by the body, not swept out wide.
            .Grip(1.12f, new Vector3(0.3f, 1.0f, -0.12f), new Vector3(0.15f, -0.45f, -0.88f), new Vector3(1, 0, 0.2f))
            .Grip(1.3f, new Vector3(0.24f, 0.9f, 0.08f), new Vector3(0.15f, -0.95f, 0.2f), new Vector3(0.2f, 0.2f, 1))
            .Grip(1.4f, new Vector3(0.2f, 0.9f, 0.24f), new Vector3(0.12f, -0.35f, 0.93f), new Vector3(0, 1, 0.3f))
            .Hips(1.5f, Hips + new Vector3(-0.02f, -0.05f, 0.02f), yaw: -10, pitch: 10)
            .Trunk(1.5f, -10, 8, headYaw: 20)
            .Grip(1.5f, new Vector3(0.1f, 0.95f, 0.4f), Vector3.Normalize(new Vector3(0.25f, 0.5f, 0.8f)), new Vector3(0, 0.1f, 1))
            .Free(1.5f, new Vector3(-0.35f, 1.0f, 0.15f))
            .Hips(2f, Hips + new Vector3(-0.02f, -0.03f, 0.02f), yaw: -35, pitch: 6)
            .Trunk(2f, -35, 4, headYaw: 40)
            .Grip(2f, new Vector3(-0.22f, 1.4f, 0.1f), new Vector3(-0.2f, 0.35f, -0.9f), new Vector3(-1, 0, 0))
            .Free(2f, new Vector3(-0.15f, 1.3f, 0.3f)), 3);
    }

    /// <summary>special_4: both arms stretched overhead, the racket held across, a lean to each side.</summary>
    public static AnimationClip ArmStretch()
    {
        var clip = Start("special_4", 3.4f);
        foreach (var (time, lean) in new[] { (0.6f, 0f), (1.3f, 1f), (2f, -1f), (2.5f, 0f) })
        {
            clip.Grip(time, new Vector3(0.3f - (0.15f * lean), 1.88f, 0.05f), new Vector3(-1, 0.05f * lean, 0), new Vector3(0, 1, 0.1f))
                .Free(time, new Vector3(-0.2f - (0.15f * lean), 1.9f, 0.05f))
                .Trunk(time, 0, -4, roll: 14 * lean, headPitch: -10)
                .Hips(time, Hips + new Vector3(0.02f * lean, 0.01f, 0), pitch: 0, roll: -4 * lean);
        }

        return Finish(clip, 3.4f);
    }

    /// <summary>special_5: a clenched fist pump with the free hand, chest out.</summary>
    public static AnimationClip FistPump() => Flourish("special_5", 2.4f, (clip, t) => clip
        .Free(t(0.25f), new Vector3(-0.2f, 1.5f, 0.25f))
        .Free(t(0.45f), new Vector3(-0.18f, 1.05f, 0.3f))
        .Free(t(0.6f), new Vector3(-0.2f, 1.45f, 0.28f))
        .Hips(t(0.45f), Hips + new Vector3(0, -0.05f, 0), yaw: -5, pitch: 10)
        .Trunk(t(0.45f), -10, 12, headPitch: 10)
        .Trunk(t(0.25f), -5, -8, headPitch: -10));

    /// <summary>special_6: brings the racket up to the face to look along the strings and straighten one.</summary>
    public static AnimationClip LookAtStrings() => Flourish("special_6", 3, (clip, t) => clip
        .Grip(t(0.3f), new Vector3(0.1f, 1.25f, 0.35f), new Vector3(-0.35f, 0.8f, 0.45f), new Vector3(0, 0.3f, -1))
        .Grip(t(0.7f), new Vector3(0.08f, 1.27f, 0.35f), new Vector3(-0.3f, 0.82f, 0.45f), new Vector3(0, 0.3f, -1))
        .Free(t(0.3f), new Vector3(-0.05f, 1.5f, 0.5f))
        .Free(t(0.5f), new Vector3(0.0f, 1.55f, 0.52f))
        .Free(t(0.7f), new Vector3(-0.05f, 1.5f, 0.5f))
        .Trunk(t(0.3f), 5, 6, headYaw: -10, headPitch: 15)
        .Trunk(t(0.7f), 5, 6, headYaw: -5, headPitch: 12));

    /// <summary>special_7: rolls both shoulders back, twice.</summary>
    public static AnimationClip ShoulderRoll()
    {
        var clip = Start("special_7", 2.8f);
        foreach (var (time, phase) in new[] { (0.5f, 0f), (0.8f, 1f), (1.1f, 2f), (1.4f, 3f), (1.7f, 4f), (2f, 0f) })
        {
            var angle = phase * MathF.PI / 2;
            clip.Rotate("LeftShoulder", time, Rotations.Euler(-10 * MathF.Sin(angle), 0, 8 * MathF.Cos(angle)))
                .Rotate("RightShoulder", time, Rotations.Euler(-10 * MathF.Sin(angle), 0, -8 * MathF.Cos(angle)));
        }

        return Finish(clip, 2.8f);
    }

    /// <summary>"Stretch": a side lunge to stretch the inner thigh, held, then back to standing.</summary>
    public static AnimationClip SideLunge()
    {
        var clip = Start("Stretch", 3.4f);
        var lunge = Hips + new Vector3(-0.32f, -0.26f, 0.02f);
        clip.Step(Side.Left, 0.3f, 0.8f, LeftFoot + new Vector2(-0.55f, 0.05f), -35, 0.1f)
            .Step(Side.Left, 2.4f, 2.9f, LeftFoot, -12, 0.1f)
            .Hips(1.1f, lunge, pitch: 20, roll: 6)
            .Hips(2.1f, lunge + new Vector3(-0.03f, -0.02f, 0), pitch: 22, roll: 6)
            .Trunk(1.1f, 0, 6, headPitch: 5)
            .Trunk(2.1f, 0, 8, headPitch: 5)
            .Grip(1.1f, new Vector3(0.12f, 0.68f, 0.28f), new Vector3(0.1f, -0.2f, 1), Face)
            .Grip(2.1f, new Vector3(0.12f, 0.66f, 0.28f), new Vector3(0.1f, -0.2f, 1), Face)
            .Free(1.1f, lunge + new Vector3(-0.2f, -0.12f, 0.22f))
            .Free(2.1f, lunge + new Vector3(-0.21f, -0.14f, 0.22f));
        return Finish(clip, 3.4f);
    }

    /// <summary>"Switch": tosses the racket up, turning it over once, into the free hand, and back again the same way.</summary>
    public static AnimationClip Switch()
    {
        var probe = new PoseProbe();
        var body = Finish(SwitchBody(), SwitchLength);
        var clip = SwitchBody();
        var (rightFist, leftFist) = (Matrix4x4.CreateFromQuaternion(AthleteAnchors.RacketInFist(Side.Right)), Matrix4x4.CreateFromQuaternion(AthleteAnchors.RacketInFist(Side.Left)));
        Matrix4x4 InRight(float time) => rightFist * probe.Sample(body, time).Model(AthleteBones.RightGrip);
        Matrix4x4 InLeft(float time) => leftFist * probe.Sample(body, time).Model(AthleteBones.LeftGrip);

        // The racket bone rides in the right fist: each moment off it is the racket's place in the athlete's space, taken
        // back into the fist's own space.
        clip.Place(AthleteBones.RightRacket, 0, Vector3.Zero, Quaternion.Identity);
        for (var time = SwitchToss; time <= SwitchBack + SwitchFlight + 0.001f; time += 1 / 60f)
        {
            var racket = time < SwitchToss + SwitchFlight ? Flight(InRight(SwitchToss), InLeft(SwitchToss + SwitchFlight), (time - SwitchToss) / SwitchFlight, 1)
                : time < SwitchBack ? InLeft(time)
                : Flight(InLeft(SwitchBack), InRight(SwitchBack + SwitchFlight), (time - SwitchBack) / SwitchFlight, -1);
            Matrix4x4.Invert(rightFist, out var unFist);
            Matrix4x4.Invert(probe.Sample(body, time).Model(AthleteBones.RightGrip), out var unGrip);
            Matrix4x4.Decompose(unFist * racket * unGrip, out _, out var turn, out var place);
            clip.Place(AthleteBones.RightRacket, time, place, Quaternion.Normalize(turn));
        }

        clip.Place(AthleteBones.RightRacket, SwitchBack + SwitchFlight + 0.02f, Vector3.Zero, Quaternion.Identity)
            .Place(AthleteBones.RightRacket, SwitchLength, Vector3.Zero, Quaternion.Identity);
        return Finish(clip, SwitchLength);
    }

    private const float SwitchLength = 2.6f;
    private const float SwitchToss = 0.74f;
    private const float SwitchFlight = 0.42f;
    private const float SwitchBack = 1.62f;

    /// <summary>The racket in flight from one fist to the other: its middle on an arc up and out in front of the face, turning over once about the way ahead.</summary>
    private static Matrix4x4 Flight(Matrix4x4 from, Matrix4x4 to, float share, float spin)
    {
        var middle = new Vector3(0, 0.28f, 0);
        var u = Math.Clamp(share, 0, 1);
        var centre = Vector3.Lerp(Vector3.Transform(middle, from), Vector3.Transform(middle, to), u) + (new Vector3(0, 0.3f, 0.3f) * 4 * u * (1 - u));
        var turn = Quaternion.Slerp(Quaternion.CreateFromRotationMatrix(from), Quaternion.CreateFromRotationMatrix(to), u);
        turn = Quaternion.Concatenate(turn, Quaternion.CreateFromAxisAngle(Vector3.UnitX, spin * MathF.Tau * u));
        return Matrix4x4.CreateTranslation(-middle) * Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(centre);
    }

    /// <summary>The body of the switch: the racket lifted and flicked up, the free hand reaching to catch it and tossing it back.</summary>
    private static AthleteClip SwitchBody()
    {
        var up = Vector3.Normalize(new Vector3(0, 0.8f, 0.6f));
        var catchRight = new Vector3(0.17f, 1.02f, 0.3f);
        var catchLeft = new Vector3(-0.17f, 1.02f, 0.3f);
        var clip = Start("Switch", SwitchLength);
        clip.Grip(0.5f, new Vector3(0.2f, 0.98f, 0.3f), up, Face)
            .Grip(SwitchToss, catchRight + new Vector3(-0.02f, 0.08f, 0), Vector3.Normalize(new Vector3(-0.2f, 0.9f, 0.4f)), Face)
            .Grip(SwitchToss + 0.2f, new Vector3(0.22f, 0.94f, 0.26f), up, Face)
            .Grip(SwitchBack + SwitchFlight - 0.12f, catchRight + new Vector3(0, 0.02f, 0), up, Face)
            .Grip(SwitchBack + SwitchFlight, catchRight, up, Face)
            .Grip(SwitchBack + SwitchFlight + 0.25f, catchRight + new Vector3(0.04f, -0.08f, -0.06f), up, Face)
            .Free(0.5f, FreeHand + new Vector3(0.03f, 0.06f, 0.12f))
            .Free(SwitchToss + SwitchFlight - 0.12f, catchLeft + new Vector3(0, 0.03f, 0), LeftHandTurn(up, -Face))
            .Free(SwitchToss + SwitchFlight, catchLeft, LeftHandTurn(up, -Face))
            .Free(SwitchToss + SwitchFlight + 0.2f, catchLeft + new Vector3(0, -0.06f, -0.03f), LeftHandTurn(up, -Face))
            .Free(SwitchBack, catchLeft + new Vector3(0.02f, 0.08f, 0), LeftHandTurn(Vector3.Normalize(new Vector3(0.2f, 0.9f, 0.4f)), -Face))
            .Free(SwitchBack + 0.22f, FreeHand + new Vector3(0.02f, 0.04f, 0.1f))
            .Trunk(SwitchToss + (SwitchFlight * 0.5f), -4, 2, headYaw: -6, headPitch: -24)
            .Trunk(SwitchBack + (SwitchFlight * 0.5f), 4, 2, headYaw: 6, headPitch: -24);
        return clip;
    }

    /// <summary>The free hand's turn to hold a racket along <paramref name="axis"/>: the playing hand's grip, mirrored.</summary>
    private static Quaternion LeftHandTurn(Vector3 axis, Vector3 face)
    {
        var turn = RacketHold.HandTurn(axis with { X = -axis.X }, face with { X = -face.X });
        return new Quaternion(turn.X, -turn.Y, -turn.Z, turn.W);
    }

    /// <summary>A flourish that keys its middle with <paramref name="middle"/>, given a map from its share of the clip to seconds.</summary>
    private static AnimationClip Flourish(string name, float length, Func<AthleteClip, Func<float, float>, AthleteClip> middle)
    {
        var clip = Start(name, length);
        middle(clip, share => share * length);
        return Finish(clip, length);
    }

    /// <summary>How far the knees give before a flourish and as it settles, so that it starts and ends with weight.</summary>
    private static readonly Vector3 Give = new(0, -0.022f, 0);

    private static AthleteClip Start(string name, float length)
    {
        var clip = new AthleteClip(name, length);
        clip.Plant(LeftFoot, RightFoot, -12, 14);
        return Stand(clip, 0, 0, Vector3.Zero).Hips(0.16f, Hips + Give, pitch: 4);
    }

    private static AnimationClip Finish(AthleteClip clip, float length) =>
        Stand(clip.Hips(length - 0.22f, Hips + Give, pitch: 4), length, 0, Vector3.Zero).Build();

    /// <param name="look">The head's wander, in degrees of turn; it nods a little as it goes.</param>
    /// <param name="sway">How far the racket's head swings across, -1 to 1.</param>
    private static AthleteClip Stand(AthleteClip clip, float time, float breath, Vector3 drift, float look = 0, float sway = 0) => clip
        .Hips(time, Hips + drift + new Vector3(0, -0.006f * breath - (0.012f * MathF.Abs(drift.X) / 0.035f), 0), pitch: 2, roll: -3.5f * drift.X / 0.035f)
        .Trunk(time, look * 0.25f, -2 - (4 * breath), headYaw: look, headPitch: -4 + (1.5f * breath) + (0.3f * MathF.Abs(look)), roll: 2 * drift.X / 0.035f)
        .Grip(time, Hand + drift + new Vector3(0.01f * sway, 0.012f * breath, 0), Vector3.Normalize(Axis + new Vector3(0.12f * sway, 0.04f * MathF.Abs(sway), 0)), Face)
        .Free(time, FreeHand + drift + new Vector3(0, 0.012f * breath, 0.01f * sway));
}
