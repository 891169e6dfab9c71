using System.Numerics;
using Velmora.Engine.Animation;

namespace Velmora.Game.Avatar.Clips;

/// <summary>The clips between the strokes: letting an out ball go, recovering at the end of a point, and the four emotes.</summary>
internal static class Gestures
{
    /// <summary>The racket lifted out of the ball's way as the player leans back and watches it fly long; it fires no events.</summary>
    public static AnimationClip LetGo()
    {
        const float end = 1.1f;
        var clip = new AthleteClip("Let go", end);
        return clip.Ready(0).PlantReady()
            .Hips(0.2f, new Vector3(-0.04f, 0.9f, -0.1f), yaw: 15, pitch: -2)
            .Trunk(0.2f, 10, -6, headYaw: 25, headPitch: -12)
            .Grip(0.2f, new Vector3(0.3f, 1.45f, 0.05f), new Vector3(0.2f, 0.9f, -0.2f), new Vector3(-1, 0, 0))
            .Free(0.2f, new Vector3(-0.3f, 1.1f, 0.1f))
            .Hips(0.6f, new Vector3(-0.04f, 0.91f, -0.1f), yaw: 25, pitch: 0)
            .Trunk(0.6f, 15, -4, headYaw: 45, headPitch: -6)
            .Grip(0.6f, new Vector3(0.32f, 1.42f, 0.02f), new Vector3(0.25f, 0.9f, -0.15f), new Vector3(-1, 0, 0))
            .Free(0.6f, new Vector3(-0.32f, 1.05f, 0.08f))
            .Step(Side.Right, 0.05f, 0.3f, new Vector2(0.22f, -0.3f), 30, 0.05f)
            .Step(Side.Right, end - 0.4f, end - 0.15f, Stance.RightFoot, 10, 0.05f)
            .Ready(end)
            .Build();
    }

    /// <summary>Back from wherever the point ended to the ready position, with a little settling bounce.</summary>
    public static AnimationClip Recover(bool backhand)
    {
        const float end = 0.5f;
        var s = backhand ? -1 : 1;
        var clip = new AthleteClip(backhand ? "Recover backhand" : "Recover", end);
        return clip.PlantReady()
            .Hips(0, Stance.Hips + new Vector3(0.05f * s, 0.02f, 0), yaw: -20 * s, pitch: 8)
            .Trunk(0, -15 * s, 4, headYaw: 10 * s)
            .Grip(0, new Vector3(-0.05f * s, 1.25f, 0.3f), new Vector3(-0.2f * s, 0.7f, 0.6f), Stance.Face)
            .Free(0, Stance.Throat(Stance.Hand, Stance.Axis) + new Vector3(-0.1f, 0, 0))
            .Ready(0.3f, 0.04f)
            .Ready(end)
            .Build();
    }

    /// <summary>Emote 5: a glance at the strings, straightening them with the free hand.</summary>
    public static AnimationClip Strings() => Emote("Emote strings", 1.6f, (clip, time) => clip
        .Grip(time, new Vector3(0.12f, 1.2f, 0.38f), new Vector3(-0.4f, 0.75f, 0.5f), new Vector3(0, 0.3f, -1))
        .Free(time, new Vector3(-0.02f, 1.42f, 0.5f))
        .Trunk(time, 0, 10, headYaw: -10, headPitch: 25));

    /// <summary>Emote 6: a quick wipe of the brow with the wristband.</summary>
    public static AnimationClip Wipe() => Emote("Emote wipe", 1.5f, (clip, time) => clip
        .Grip(time, new Vector3(0.28f, 0.92f, 0.12f), new Vector3(0.1f, -0.9f, 0.3f), new Vector3(-1, 0, 0))
        .Free(time, new Vector3(0.02f, 1.66f, 0.16f))
        .Trunk(time, 5, 0, headYaw: 5, headPitch: 8));

    /// <summary>Emote 7: a bounce on the toes to stay loose, racket twirling down by the side.</summary>
    public static AnimationClip Bounce()
    {
        const float end = 1.2f;
        var clip = new AthleteClip("Emote bounce", end);
        clip.Ready(0).PlantReady();
        foreach (var (time, up) in new[] { (0.2f, 0f), (0.35f, 1f), (0.5f, 0f), (0.65f, 1f), (0.8f, 0f) })
        {
            clip.Hips(time, Stance.Hips + new Vector3(0, 0.04f + (0.06f * up), 0), pitch: 4)
                .Trunk(time, 0, 2, headPitch: -2)
                .Grip(time, new Vector3(0.3f, 0.9f + (0.03f * up), 0.1f), new Vector3(0.2f, -0.6f, 0.75f), new Vector3(-1, 0, 0))
                .Free(time, new Vector3(-0.28f, 0.9f + (0.03f * up), 0.08f));
        }

        return clip.Step(Side.Left, 0.28f, 0.42f, Stance.LeftFoot, -10, 0.05f)
            .Step(Side.Right, 0.28f, 0.42f, Stance.RightFoot, 10, 0.05f)
            .Step(Side.Left, 0.58f, 0.72f, Stance.LeftFoot, -10, 0.05f)
            .Step(Side.Right, 0.58f, 0.72f, Stance.RightFoot, 10, 0.05f)
            .Ready(end)
            .Build();
    }

    /// <summary>Emote 8: a calm breath, hands on the hips for a moment, eyes to the other end.</summary>
    public static AnimationClip Breath() => Emote("Emote breath", 1.8f, (clip, time) => clip
        .Grip(time, new Vector3(0.24f, 0.98f, -0.02f), new Vector3(0.05f, -0.95f, -0.3f), new Vector3(-1, 0, 0))
        .Free(time, new Vector3(-0.22f, 1.0f, 0.0f))
        .Trunk(time, 0, -4, headYaw: 0, headPitch: -12));

    /// <summary>Stands up out of the ready position into a held gesture, and holds it: only its start shows before the fade.</summary>
    private static AnimationClip Emote(string name, float end, Func<AthleteClip, float, AthleteClip> gesture)
    {
        var clip = new AthleteClip(name, end);
        clip.Ready(0).PlantReady();
        foreach (var time in new[] { 0.35f, end - 0.3f })
        {
            clip.Hips(time, Stance.Hips + new Vector3(0, 0.07f, 0), pitch: 2);
            gesture(clip, time);
        }

        return clip.Ready(end).Build();
    }
}
