using System.Numerics;

namespace Velmora.Game.Avatar.Clips;

/// <summary>The ready position every court clip starts from and comes back to: knees bent, feet wide, racket up in front.</summary>
internal static class Stance
{
    public static readonly Vector3 Hips = new(0, 0.87f, 0);

    public const float HipsPitch = 12;

    public const float ChestPitch = 8;

    public static readonly Vector2 LeftFoot = new(-0.25f, 0.02f);

    public static readonly Vector2 RightFoot = new(0.25f, -0.02f);

    /// <summary>The playing hand, in front of the belly.</summary>
    public static readonly Vector3 Hand = new(0.14f, 1.0f, 0.34f);

    /// <summary>The racket points up and across, its head before the left shoulder.</summary>
    public static readonly Vector3 Axis = Vector3.Normalize(new Vector3(-0.35f, 0.62f, 0.7f));

    public static readonly Vector3 Face = new(-1, 0, 0);

    /// <summary>The free hand cradles the racket's throat.</summary>
    public static Vector3 Throat(Vector3 hand, Vector3 axis) => hand + (Vector3.Normalize(axis) * 0.24f) + new Vector3(-0.03f, -0.02f, 0.01f);

    /// <summary>Keys the whole ready position at a moment, sunk by <paramref name="sink"/> metres into the knees.</summary>
    public static AthleteClip Ready(this AthleteClip clip, float time, float sink = 0)
    {
        var lower = new Vector3(0, sink, 0);
        return clip.Hips(time, Hips - lower, pitch: HipsPitch)
            .Trunk(time, 0, ChestPitch)
            .Grip(time, Hand - (lower * 0.6f), Axis, Face)
            .Free(time, Throat(Hand - (lower * 0.6f), Axis));
    }

    /// <summary>Both feet where the ready position has them.</summary>
    public static AthleteClip PlantReady(this AthleteClip clip) => clip.Plant(LeftFoot, RightFoot);
}
