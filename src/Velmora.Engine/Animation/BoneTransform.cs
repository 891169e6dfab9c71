using System.Numerics;

namespace Velmora.Engine.Animation;

/// <summary>A bone's pose relative to its parent.</summary>
public record struct BoneTransform(Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    public static BoneTransform Identity => new(Vector3.Zero, Quaternion.Identity, Vector3.One);

    /// <summary>The same pose seen in a mirror across the character's middle plane (x = 0).</summary>
    public readonly BoneTransform Mirrored() =>
        new(Position with { X = -Position.X }, new Quaternion(Rotation.X, -Rotation.Y, -Rotation.Z, Rotation.W), Scale);

    public static BoneTransform Lerp(in BoneTransform from, in BoneTransform to, float amount) => new(
        Vector3.Lerp(from.Position, to.Position, amount),
        Quaternion.Slerp(from.Rotation, to.Rotation, amount),
        Vector3.Lerp(from.Scale, to.Scale, amount));

    public readonly Matrix4x4 ToMatrix()
    {
        var matrix = Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateFromQuaternion(Rotation);
        matrix.Translation = Position;
        return matrix;
    }
}
