using System.Numerics;
using Velmora.Engine.Animation;

namespace Velmora.Game.Avatar.Clips;

/// <summary>The officials' idle loops: the umpire in the chair, line judges crouched or standing, ball kids ready at the net or the back.</summary>
/// <remarks>
/// The officials hold no racket; their hands are keyed where the pose puts them. The umpire sits on a seat 0.62 m above the
/// ground the clip stands on, feet on the chair's rail; place the figure so that its seat is there.
/// </remarks>
public static class OfficialClips
{
    public const float SeatHeight = 0.62f;

    private static readonly Lazy<AnimationClip> Seated = new(() => Loop("Umpire seated", 5, (clip, time, breath) => clip
        .Hips(time, new Vector3(0, SeatHeight + 0.1f, -0.05f), pitch: -6)
        .Trunk(time, 0, 6 + (2 * breath), headYaw: 10 * MathF.Sin(time), headPitch: 10)
        .Grip(time, new Vector3(0.16f, SeatHeight + 0.22f, 0.32f), Vector3.UnitX, Vector3.UnitY)
        .Free(time, new Vector3(-0.16f, SeatHeight + 0.22f, 0.32f)), new Vector2(-0.14f, 0.42f), new Vector2(0.14f, 0.42f), SeatHeight - 0.28f));

    private static readonly Lazy<AnimationClip> Crouched = new(() => Loop("Line judge crouched", 3, (clip, time, breath) => clip
        .Hips(time, new Vector3(0, 0.7f - (0.005f * breath), -0.2f), pitch: 35)
        .Trunk(time, 0, 10, headPitch: -40)
        .Grip(time, new Vector3(0.2f, 0.58f, 0.18f), Vector3.UnitY, Vector3.UnitX)
        .Free(time, new Vector3(-0.2f, 0.58f, 0.18f)), new Vector2(-0.26f, 0.05f), new Vector2(0.26f, 0.05f), 0));

    private static readonly Lazy<AnimationClip> Standing = new(() => Loop("Line judge standing", 4, (clip, time, breath) => clip
        .Hips(time, new Vector3(0, 0.96f, 0), pitch: 0)
        .Trunk(time, 0, -2 - breath, headPitch: -2)
        .Grip(time, new Vector3(0.06f, 0.95f, -0.18f), Vector3.UnitY, Vector3.UnitX)
        .Free(time, new Vector3(-0.06f, 0.95f, -0.19f)), new Vector2(-0.14f, 0), new Vector2(0.14f, 0), 0));

    private static readonly Lazy<AnimationClip> Ready = new(() => Loop("Ball kid ready", 2.4f, (clip, time, breath) => clip
        .Hips(time, new Vector3(0, 0.72f - (0.006f * breath), -0.12f), pitch: 30)
        .Trunk(time, 0, 12, headPitch: -35)
        .Grip(time, new Vector3(0.16f, 0.6f, 0.2f), Vector3.UnitY, Vector3.UnitX)
        .Free(time, new Vector3(-0.16f, 0.6f, 0.2f)), new Vector2(-0.22f, 0.08f), new Vector2(0.22f, 0.02f), 0));

    private static readonly Lazy<AnimationClip> Waiting = new(() => Loop("Ball kid waiting", 3.2f, (clip, time, breath) => clip
        .Hips(time, new Vector3(0, 0.95f, 0), pitch: 2)
        .Trunk(time, 0, -1 - breath, headPitch: 0)
        .Grip(time, new Vector3(0.2f, 0.9f, 0.04f), Vector3.UnitY, Vector3.UnitX)
        .Free(time, new Vector3(-0.2f, 0.9f, 0.04f)), new Vector2(-0.15f, 0), new Vector2(0.15f, 0), 0));

    public static AnimationClip UmpireSeated => Seated.Value;

    public static AnimationClip LineJudgeCrouched => Crouched.Value;

    public static AnimationClip LineJudgeStanding => Standing.Value;

    public static AnimationClip BallKidReady => Ready.Value;

    public static AnimationClip BallKidWaiting => Waiting.Value;

    /// <summary>A controller that plays one official's loop and nothing else.</summary>
    public static AnimatorController Controller(AnimationClip loop)
    {
        var controller = new AnimatorController();
        controller.AddState(loop.Name, loop);
        return controller;
    }

    private static AnimationClip Loop(string name, float cycle, Func<AthleteClip, float, float, AthleteClip> pose, Vector2 left, Vector2 right, float footRest)
    {
        var clip = new AthleteClip(name, cycle, loop: true, floor: footRest);
        clip.Plant(left, right, -8, 8);
        foreach (var (time, breath) in new[] { (0f, 0f), (cycle / 2, 1f), (cycle, 0f) })
            pose(clip, time, breath);
        return clip.Build();
    }
}
