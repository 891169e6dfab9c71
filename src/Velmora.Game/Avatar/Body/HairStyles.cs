using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Graphics;

namespace Velmora.Game.Avatar.Body;

/// <summary>The hair models, in light grey for the hair colour to tint: each a shell over the skull with a style of its own.</summary>
public static class HairStyles
{
    /// <summary>Hair and beards are made light grey and take their colour from the material's tint.</summary>
    public static readonly Color Grey = Color.Hex(0xD8D8D8);

    /// <summary>The styles that have a model, by the name the catalogue's addresses use.</summary>
    public static readonly IReadOnlyList<string> Names = ["crop", "buzz", "side", "curls", "quiff", "waves", "bun", "braids"];

    public static Mesh Build(string style, int lod = 0) => style switch
    {
        "crop" => Cap(lod, Crop, 0.6f, "Short"),
        "buzz" => Cap(lod, Buzz, 0.62f, "Short"),
        "side" => Cap(lod, SidePart, 0.58f, "Medium"),
        "curls" => Cap(lod, Curls, 0.6f, "Medium"),
        "quiff" => Cap(lod, Quiff, 0.56f, "Medium"),
        "waves" => Cap(lod, Waves, 0.78f, "Long"),
        "bun" => Bun(lod),
        "braids" => Braids(lod),
        _ => throw new ArgumentException($"There is no hair style \"{style}\".", nameof(style)),
    };

    /// <summary>
    /// Hair where the headband passes lies flat under it, as a band holds hair down: no lock stands out through the band fitted
    /// to the style. Above and below the band it springs back to its own fullness.
    /// </summary>
    private static float UnderBand(float around, float down, float lift, string fit)
    {
        var flat = BandGeometry.FitLift(fit) + (BandGeometry.Thickness * 0.25f);
        // The hair springs back over two of the shell's rows past the band's edge, so that no triangle reaching from under the
        // band to full hair outside it rises through the band on its way.
        var inside = WeightField.Smooth(BandGeometry.HalfWidth + 0.09f, BandGeometry.HalfWidth + 0.02f, MathF.Abs(down - BandGeometry.Line(around)));
        return float.Lerp(lift, MathF.Min(lift, flat), inside);
    }

    /// <summary>How low the hair comes at each turn round the head: to the nape behind, over the ears' tops, to the brow in front.</summary>
    private static float Hairline(float around, float back)
    {
        var face = MathF.Cos((around - 0.5f) * MathF.Tau);
        var front = WeightField.Smooth(0.2f, 1, face);
        var sides = WeightField.Smooth(-0.2f, 0.45f, face) * (1 - front);
        return float.Lerp(back, 0.34f, front) - (sides * 0.16f);
    }

    private static Mesh Cap(int lod, Func<float, float, float> lift, float back, string fit)
    {
        var (columns, rows) = lod == 0 ? (48, 18) : (24, 9);
        return HeadShell.Build((across, along) =>
        {
            var down = along * Hairline(across, back);
            return (across, down, UnderBand(across, down, lift(across, along), fit));
        }, columns, rows, FaceShape.Base, Grey, wraps: true);
    }

    private static float Face(float around) => MathF.Cos((around - 0.5f) * MathF.Tau);

    /// <summary>Clipped close all over: a thin even layer that just rounds the skull, a touch fuller on the crown.</summary>
    private static float Buzz(float around, float along) => 0.016f + (0.006f * WeightField.Smooth(0.9f, 0.2f, along));

    /// <summary>Short and textured: tight at the sides and nape, a little length on top, a short fringe brushed forward.</summary>
    private static float Crop(float around, float along)
    {
        var top = WeightField.Smooth(0.85f, 0.25f, along);
        var fringe = WeightField.Smooth(0.45f, 1, Face(around)) * WeightField.Smooth(0.05f, 0.3f, along) * WeightField.Smooth(0.75f, 0.45f, along);
        var texture = 0.006f * MathF.Sin((around * MathF.Tau * 23) + (along * 11)) * top;
        return 0.026f + (0.038f * top) + (0.022f * fringe) + texture;
    }

    /// <summary>Combed over from a parting on the left, with a soft fringe; the band pushes it in where it passes.</summary>
    private static float SidePart(float around, float along)
    {
        var parting = MathF.Exp(-MathF.Pow((around - 0.62f) * 9, 2)) * WeightField.Smooth(0.35f, 0, along) * 0.05f;
        return 0.07f + (0.05f * WeightField.Smooth(1, 0.3f, along)) - parting + (Face(around) > 0.6f ? 0.02f * along : 0);
    }

    /// <summary>Round curls all over: lumps on a full cap.</summary>
    private static float Curls(float around, float along)
    {
        var lumps = (MathF.Sin(around * MathF.Tau * 9) * MathF.Sin(along * 16)) + (0.5f * MathF.Sin((around * 70) + (along * 23)));
        return 0.13f + (0.1f * WeightField.Smooth(0.95f, 0.2f, along)) + (0.035f * lumps);
    }

    /// <summary>Short at the sides and back, swept up and forward above the brow.</summary>
    private static float Quiff(float around, float along)
    {
        // Broad across the brow, so it reads as a swept roll and not as a peak.
        var front = WeightField.Smooth(0, 0.75f, Face(around));
        var roll = WeightField.Smooth(0.9f, 0.45f, along) * WeightField.Smooth(0.05f, 0.4f, along);
        return 0.05f + (front * 0.2f * roll);
    }

    /// <summary>Long waves falling to the nape and below, parted in the middle.</summary>
    private static float Waves(float around, float along)
    {
        var wave = MathF.Sin((along * 18) + (around * 6)) * 0.03f * along;
        var parting = MathF.Exp(-MathF.Pow((around - 0.5f) * 14, 2)) * WeightField.Smooth(0.3f, 0, along) * 0.05f;
        return 0.09f + (0.1f * along * WeightField.Smooth(0.5f, -0.3f, Face(around))) + wave - parting;
    }

    private static Mesh Bun(int lod)
    {
        var cap = Cap(lod, (around, along) => 0.045f + (0.015f * WeightField.Smooth(1, 0.4f, along)), 0.62f, "Bun");
        var builder = new MeshBuilder { Color = Grey }.Append(cap, Matrix4x4.Identity);
        var top = HeadShape.Point(new Vector3(0, 0.9f, -0.45f), FaceShape.Base) * 1.08f;
        var segments = lod == 0 ? 20 : 10;
        builder.Append(new MeshBuilder { Color = Grey }.Sphere(0.05f, segments, segments / 2).Build(), Matrix4x4.CreateScale(1, 0.85f, 1) * Matrix4x4.CreateTranslation(top + new Vector3(0, 0.025f, -0.012f)));
        builder.Append(new MeshBuilder { Color = Grey }.Tube([top + new Vector3(0, -0.02f, 0.01f), top + new Vector3(0, 0.01f, -0.005f)], 0.03f, segments).Build(), Matrix4x4.Identity);
        return builder.Build("Bun");
    }

    private static Mesh Braids(int lod)
    {
        // Rows of braids along the scalp, then gathered into plaits falling behind.
        var cap = Cap(lod, (around, along) => 0.04f + (0.022f * MathF.Abs(MathF.Sin(around * MathF.Tau * 7))), 0.66f, "Long");
        var builder = new MeshBuilder { Color = Grey }.Append(cap, Matrix4x4.Identity);
        var segments = lod == 0 ? 10 : 6;
        foreach (var x in (ReadOnlySpan<float>)[-0.06f, -0.036f, -0.012f, 0.012f, 0.036f, 0.06f])
        {
            var start = HeadShape.Point(new Vector3(x * 5, -0.35f, -1), FaceShape.Base) * 1.04f;
            var beads = new LoftStation[10];
            for (var k = 0; k < beads.Length; k++)
            {
                var at = start + new Vector3(x * 0.15f * k, -0.024f * k, -0.006f * k * (1 - (k * 0.06f)));
                beads[k] = new LoftStation(at, 0.016f * (1 - (k * 0.04f)) * (k % 2 == 0 ? 1 : 0.78f));
            }

            builder.Append(new MeshBuilder { Color = Grey }.Loft(MeshBuilder.Circle(segments), beads, caps: true).Build(), Matrix4x4.Identity);
        }

        return builder.Build("Braids");
    }
}
