/*
 * Builds the small mesh for a named dampener style. Build picks a shape by name, from a shared
 * disc helper, a plain box or a helper of its own, then overwrites the texture coordinates of that
 * new mesh in place. The helpers therefore only need to get the geometry right.
 */
using System.Numerics;
using Velmora.Engine.Graphics;
using Velmora.Game.Avatar.Looks;

namespace Velmora.Game.Avatar.Body;

/// <summary>The dampener models, each a small shape that sits on the strings and wears the racket texture's dampener region.</summary>
public static class DampenerStyles
{
    /// <summary>
    /// Each name here needs an arm in Build's switch, which throws for a name it does not know.
    /// </summary>
    public static readonly IReadOnlyList<string> Names = ["button", "smile", "worm", "pulse", "crown", "flame", "star"];

    public static Mesh Build(string style)
    {
        var shape = style switch
        {
            "button" => Puck(0.011f, 16, 1),
            "smile" => Puck(0.013f, 20, 1),
            "worm" => Worm(),
            "pulse" => new MeshBuilder().Box(new Vector3(0.03f, 0.014f, 0.01f), 0.004f).Build(),
            "crown" => Puck(0.013f, 10, 0.72f),
            "flame" => Flame(),
            "star" => Puck(0.015f, 10, 0.45f),
            _ => throw new ArgumentException($"There is no dampener \"{style}\".", nameof(style)),
        };

        // Face-on pictures: the region is mapped flat across the shape's front.
        var bounds = shape.Bounds;
        var size = bounds.Max - bounds.Min;
        for (var v = 0; v < shape.Uvs.Length; v++)
        {
            var p = shape.Positions[v] - bounds.Min;
            // Across the width only a narrow middle strip is used: the left edge gives 0.5 - 0.5 *
            // 0.19 = 0.405 and the right edge 0.595. Height spans the full range, flipped so the
            // top is 0. The 1e-4 floor avoids dividing by zero on a flat shape.
            shape.Uvs[v] = RacketLayout.Dampener.Uv(0.5f + (((p.X / MathF.Max(size.X, 1e-4f)) - 0.5f) * 0.19f), 1 - (p.Y / MathF.Max(size.Y, 1e-4f)), RacketLayout.Size);
        }

        return shape;
    }

    /// <summary>A thick disc with a star's or a crown's points when <paramref name="inner"/> is below 1.</summary>
    private static Mesh Puck(float radius, int points, float inner)
    {
        // Points below 1 need a valley after each tip, so the star's 10 points make 20 corners,
        // the odd ones at 0.015 * 0.45 = 0.00675.
        var outline = new Vector2[points * (inner < 1 ? 2 : 1)];
        for (var i = 0; i < outline.Length; i++)
        {
            var angle = MathF.Tau * i / outline.Length;
            var r = inner < 1 && i % 2 == 1 ? radius * inner : radius;
            outline[i] = new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * r;
        }

        return new MeshBuilder().Loft(outline, [new(new Vector3(0, 0, -0.005f), 1), new(new Vector3(0, 0, 0.0055f), 0.92f)], closed: true, caps: true, up: Vector3.UnitY).Build();
    }

    private static Mesh Worm()
    {
        var path = new LoftStation[9];
        // Subtracting 4 centres the nine stations, so x runs from -0.036 to 0.036.
        for (var i = 0; i < path.Length; i++)
            path[i] = new LoftStation(new Vector3((i - 4) * 0.009f, MathF.Sin(i * 1.4f) * 0.004f, 0.002f), 0.0045f);
        return new MeshBuilder().Loft(MeshBuilder.Circle(8), path, closed: true, caps: true).Build();
    }

    private static Mesh Flame()
    {
        var outline = new Vector2[16];
        for (var i = 0; i < outline.Length; i++)
        {
            var angle = MathF.Tau * i / outline.Length;
            var (sin, cos) = MathF.SinCos(angle);
            // Only the upper half is stretched and pinched: the top reaches 0.011 * 1.9 = 0.0209,
            // the bottom stays at -0.011. Both factors are 1 where cos is 0, so the halves meet
            // without a step.
            var tip = cos > 0 ? 1 + (cos * cos * 0.9f) : 1;
            outline[i] = new Vector2(sin * 0.01f * (cos > 0 ? 1 - (cos * 0.5f) : 1), cos * 0.011f * tip);
        }

        return new MeshBuilder().Loft(outline, [new(new Vector3(0, 0, -0.005f), 1), new(new Vector3(0, 0, 0.005f), 0.9f)], closed: true, caps: true, up: Vector3.UnitY).Build();
    }
}
