using System.Numerics;

namespace Velmora.Game.Avatar.Rigging;

/// <summary>The athlete's measures in metres: 1.80 m tall, a head of 0.245 m (about seven and a third heads), long legs and broad shoulders.</summary>
public static class AthleteProportions
{
    public const float Height = 1.80f;
    public const float HeadHeight = 0.245f;

    /// <summary>The height of the chin: the crown less one head.</summary>
    public const float ChinHeight = Height - HeadHeight;

    public const float HipsHeight = 0.98f;
    public const float HipWidth = 0.09f;
    public const float ThighLength = 0.43f;
    public const float ShinLength = 0.405f;

    /// <summary>The ankle's height above the sole.</summary>
    public const float AnkleHeight = 0.075f;

    public const float ShoulderHeight = 1.43f;

    /// <summary>From the middle line to the shoulder joint.</summary>
    public const float ShoulderHalfWidth = 0.18f;

    public const float UpperArmLength = 0.29f;
    public const float ForearmLength = 0.255f;

    /// <summary>From the wrist to the middle of the fist.</summary>
    public const float GripReach = 0.07f;

    /// <summary>How far the arms lean out from the body at bind, in degrees: enough to keep the hands clear of the hips.</summary>
    public const float ArmSpreadDegrees = 18;

    /// <summary>Where the right arm points at bind; the left mirrors it.</summary>
    public static Vector3 ArmDirection(float side)
    {
        var angle = ArmSpreadDegrees * MathF.PI / 180;
        return new Vector3(MathF.Sin(angle) * side, -MathF.Cos(angle), 0);
    }
}
