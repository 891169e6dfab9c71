using System.Numerics;

namespace Velmora.Engine.Graphics;

/// <summary>Projections for the left-handed world, with depth from -1 at the near plane to 1 at the far one.</summary>
public static class Projection
{
    public static Matrix4x4 Perspective(float verticalDegrees, float aspect, float near, float far)
    {
        var y = 1 / MathF.Tan(float.DegreesToRadians(verticalDegrees) / 2);
        return new Matrix4x4(
            y / aspect, 0, 0, 0,
            0, y, 0, 0,
            0, 0, (far + near) / (far - near), 1,
            0, 0, -2 * far * near / (far - near), 0);
    }

    /// <summary>A box seen straight along its z, for shadow maps.</summary>
    public static Matrix4x4 Orthographic(float left, float right, float bottom, float top, float near, float far) => new(
        2 / (right - left), 0, 0, 0,
        0, 2 / (top - bottom), 0, 0,
        0, 0, 2 / (far - near), 0,
        -(right + left) / (right - left), -(top + bottom) / (top - bottom), -(far + near) / (far - near), 1);
}
