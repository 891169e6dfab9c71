/*
 * Builds a beard mesh for a named style by laying one or two curved patches over a given face.
 * Build hands Shape to FaceBlends as a callback, so the same style is shaped for each face it is
 * called with, and then binds the result to one bone. Shape picks the patches and their thickness,
 * and Join merges them where a style has two.
 */
using System.Numerics;
using Velmora.Engine.Graphics;

namespace Velmora.Game.Avatar.Body;

/// <summary>The beard models, light grey for tinting, each built on the face so that they carry its two blend shapes.</summary>
public static class BeardStyles
{
    /// <summary>
    /// Each name here needs its own arm in Shape, which throws ArgumentException for any other.
    /// </summary>
    public static readonly IReadOnlyList<string> Names = ["goatee", "short", "full", "moustache"];

    public static Mesh Build(string style, int lod = 0)
    {
        // Grid sizes depend on lod and never on the face, so the shapes stay comparable vertex by
        // vertex.
        var beard = FaceBlends.Build(face => Shape(style, face, lod));
        HeadShell.BindToOneBone(beard);
        return beard;
    }

    private static Mesh Shape(string style, FaceShape face, int lod) => style switch
    {
        "goatee" => Join(face, lod, Chin(face, lod, 0.08f, 0.02f), Moustache(face, lod, 0.03f)),
        "short" => Join(face, lod, Jaw(face, lod, 0.018f), Moustache(face, lod, 0.025f)),
        "full" => Join(face, lod, Jaw(face, lod, 0.045f), Moustache(face, lod, 0.04f)),
        "moustache" => Moustache(face, lod, 0.045f),
        _ => throw new ArgumentException($"There is no beard \"{style}\".", nameof(style)),
    };

    private static Mesh Join(FaceShape face, int lod, params Mesh[] parts)
    {
        _ = face;
        _ = lod;
        var builder = new MeshBuilder { Color = HairStyles.Grey };
        foreach (var part in parts)
            builder.Append(part, Matrix4x4.Identity);
        var mesh = builder.Build("Beard");
        // Smoothing comes after the merge, so it works on the joined mesh.
        HeadShell.Smooth(mesh);
        return mesh;
    }

    /// <summary>From the sideburns along the jaw to the chin and under it, leaving the mouth clear.</summary>
    private static Mesh Jaw(FaceShape face, int lod, float thickness)
    {
        var (columns, rows) = lod == 0 ? (36, 12) : (18, 6);
        return HeadShell.Build((across, along) =>
        {
            var around = float.Lerp(0.24f, 0.76f, across);
            var facing = MathF.Cos((around - 0.5f) * MathF.Tau);
            // An around of 0.5 is the front, where facing is 1 and the top edge drops to 0.715,
            // below the moustache; at the sideburns it stays at 0.5.
            var top = float.Lerp(0.5f, 0.715f, WeightField.Smooth(0.55f, 0.95f, facing));
            var down = float.Lerp(top, 0.93f, along);
            var fuller = WeightField.Smooth(0.3f, 1, facing) * WeightField.Smooth(0.4f, 1, along);
            return (around, down, (thickness * (0.4f + (0.6f * fuller))) + 0.008f);
        }, columns, rows, face, HairStyles.Grey, wraps: false);
    }

    private static Mesh Chin(FaceShape face, int lod, float width, float thickness)
    {
        var (columns, rows) = lod == 0 ? (14, 10) : (7, 5);
        return HeadShell.Build((across, along) =>
        {
            // A width of 0.08 spans 0.412 to 0.588 round the head.
            var around = 0.5f + ((across - 0.5f) * width * 2.2f);
            var down = float.Lerp(0.71f, 0.9f, along);
            return (around, down, thickness + 0.01f);
        }, columns, rows, face, HairStyles.Grey, wraps: false);
    }

    /// <summary>Over the upper lip, from one corner of the mouth to the other.</summary>
    private static Mesh Moustache(FaceShape face, int lod, float thickness)
    {
        var (columns, rows) = lod == 0 ? (16, 5) : (8, 3);
        return HeadShell.Build((across, along) =>
        {
            var around = float.Lerp(0.42f, 0.58f, across);
            // Zero in the middle and 0.04 at both ends, so the corners hang lower.
            var droop = MathF.Pow(MathF.Abs(across - 0.5f) * 2, 2) * 0.04f;
            var down = float.Lerp(0.6f, 0.64f, along) + droop;
            // At thickness 0.045 this gives 0.065 in the middle and 0.047 at the ends.
            return (around, down, thickness * (1 - (MathF.Abs(across - 0.5f) * 0.8f)) + 0.02f);
        }, columns, rows, face, HairStyles.Grey, wraps: false);
    }
}
