using System.Numerics;

namespace Velmora.Game.Avatar.Body;

/// <summary>The skull's surface: a sphere drawn into a head whose jaw narrows to the chin and whose face is flatter than its back.</summary>
/// <remarks>The head mesh, the hair, the beards and the headband all sit on this one surface, so they fit every face.</remarks>
public static class HeadShape
{
    /// <summary>The middle of the head in the athlete's space at bind; hair and beards are built around it.</summary>
    public static readonly Vector3 Centre = new(0, 1.66f, 0.012f);

    /// <summary>Half sizes: across, up, front to back.</summary>
    public static readonly Vector3 Size = new(0.092f, 0.125f, 0.107f);

    /// <summary>The surface point in a direction from the middle (x right, y up, z forward), relative to <see cref="Centre"/>.</summary>
    public static Vector3 Point(Vector3 direction, FaceShape face)
    {
        var p = Vector3.Normalize(direction);
        var lower = WeightField.Smooth(0.05f, -0.95f, p.Y);
        var front = WeightField.Smooth(0.1f, 0.9f, p.Z);
        var cheek = WeightField.Smooth(-0.6f, -0.1f, p.Y) * WeightField.Smooth(0.3f, -0.4f, p.Y);
        var widthX = 1 - (lower * (0.22f - ((face.Cheeks - 1) * 1.5f))) + (cheek * 0.04f * face.Cheeks);
        var depth = 1 - (front * lower * 0.12f) + (WeightField.Smooth(0, -0.8f, p.Z) * WeightField.Smooth(-0.2f, 0.6f, p.Y) * 0.06f);
        var shaped = new Vector3(p.X * widthX, p.Y, p.Z * depth);

        // The chin comes forward and down a little; the face's sides fall back.
        shaped.Z += front * lower * 0.1f;
        shaped.Y -= front * lower * 0.04f;
        shaped.Z -= front * WeightField.Smooth(0.5f, 1, MathF.Abs(p.X)) * 0.05f;
        Relief(ref shaped, p, face);
        return shaped * Size;
    }

    /// <summary>The bone under the face: a ridge over the eyes, cheekbones, the mouth's mound, the jaw's corners and the chin.</summary>
    /// <remarks>Hair, beards and bands are laid on this same surface, so they follow every bump.</remarks>
    private static void Relief(ref Vector3 shaped, Vector3 p, FaceShape face)
    {
        var facing = WeightField.Smooth(0.45f, 0.95f, p.Z);
        var side = MathF.Sign(p.X);
        var x = MathF.Abs(p.X);

        // The brow ridge, broad across the forehead's foot, and the dip of the nose's root below its middle.
        var brow = Bump(p.Y - 0.27f, 0.09f) * Bump(p.X, 0.42f) * facing;
        shaped.Z += brow * 0.035f * face.Brow;
        shaped.Z -= Bump(p.Y - 0.12f, 0.06f) * Bump(p.X, 0.08f) * facing * 0.012f;

        // Cheekbones high under the outer eye, pushed out and forward the more the face has of them.
        var bones = 1 + ((face.Cheeks - 1) * 8);
        var cheekbone = Bump(x - 0.52f, 0.15f) * Bump(p.Y + 0.08f, 0.1f) * WeightField.Smooth(0.2f, 0.8f, p.Z);
        shaped.X += side * cheekbone * 0.03f * bones;
        shaped.Z += cheekbone * 0.025f * bones;

        // Below the cheekbones the cheek falls in a little before the jaw.
        shaped.Z -= Bump(x - 0.45f, 0.12f) * Bump(p.Y + 0.32f, 0.1f) * facing * 0.02f;

        // The mound of the mouth, and the jaw's corners below the ears, wider with a square jaw.
        shaped.Z += Bump(p.X, 0.3f) * Bump(p.Y + 0.47f, 0.13f) * facing * 0.025f;
        var corner = Bump(x - 0.66f, 0.15f) * Bump(p.Y + 0.6f, 0.14f) * WeightField.Smooth(-0.5f, 0.3f, p.Z);
        shaped.X += side * corner * 0.03f * face.Chin;

        // The chin: a rounded point forward, broader and squarer as it grows.
        var chin = Bump(p.X, 0.16f + (0.1f * (face.Chin - 1))) * Bump(p.Y + 0.85f, 0.12f) * WeightField.Smooth(0.2f, 0.7f, p.Z);
        shaped.Z += chin * (0.035f + (0.012f * (face.Chin - 1)));
        shaped.Y -= chin * 0.012f;
    }

    private static float Bump(float offset, float width) => MathF.Exp(-(offset / width) * (offset / width));

    /// <summary>The direction at a turn round the head (0 at the back, half a turn at the face) and a height from the crown (0) to the chin (1).</summary>
    public static Vector3 Direction(float around, float down)
    {
        var elevation = (MathF.PI / 2) - (down * MathF.PI);
        var azimuth = around * MathF.Tau;
        var (sinA, cosA) = MathF.SinCos(azimuth);
        return new Vector3(sinA * MathF.Cos(elevation), MathF.Sin(elevation), -cosA * MathF.Cos(elevation));
    }
}
