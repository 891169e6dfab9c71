using System.Numerics;

namespace Velmora.Engine.Graphics.Cameras;

/// <summary>Where a camera stands, where it looks, and how wide and how near it sees.</summary>
/// <param name="FieldOfView">The vertical angle of view in degrees.</param>
/// <param name="NearClip">The distance in metres before which nothing is drawn.</param>
public readonly record struct CameraPose(Vector3 Position, Quaternion Rotation, float FieldOfView, float NearClip)
{
    public static CameraPose Lerp(in CameraPose from, in CameraPose to, float amount) => new(
        Vector3.Lerp(from.Position, to.Position, amount),
        Quaternion.Slerp(from.Rotation, to.Rotation, amount),
        float.Lerp(from.FieldOfView, to.FieldOfView, amount),
        float.Lerp(from.NearClip, to.NearClip, amount));
}
