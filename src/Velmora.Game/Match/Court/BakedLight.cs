using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Graphics;

namespace Velmora.Game.Match.Court;

/// <summary>The court's sun and sky fill worked out once into vertex colours, for surfaces that never take a moving shadow:
/// the stands and their crowd. Drawn unlit, they cost a software renderer a fraction of a lit surface, and look the same.</summary>
internal readonly struct BakedLight
{
    private readonly Vector3 toSun;
    private readonly Vector3 sun;
    private readonly Vector3 sky;
    private readonly Vector3 ground;

    public BakedLight(Light sunLight, SkyLight fill, float shade = 1)
    {
        toSun = -Vector3.Normalize(sunLight.Forward);
        sun = Linear(sunLight.Color) * sunLight.Intensity * shade;
        sky = Linear(fill.SkyColor) * fill.Intensity;
        ground = Linear(fill.GroundColor) * fill.Intensity;
    }

    /// <summary>The colour a lit surface of <paramref name="albedo"/> facing <paramref name="normal"/> shows, as the lit shader
    /// works it out (light in linear terms with a gamma of 2), without the highlight.</summary>
    public Color Shade(Color albedo, Vector3 normal)
    {
        var linear = Linear(albedo);
        var fill = Vector3.Lerp(ground, sky, (normal.Y * 0.5f) + 0.5f);
        var light = linear * (fill + (sun * MathF.Max(Vector3.Dot(normal, toSun), 0)));
        return new Color(MathF.Sqrt(MathF.Min(light.X, 1)), MathF.Sqrt(MathF.Min(light.Y, 1)), MathF.Sqrt(MathF.Min(light.Z, 1)), albedo.A);
    }

    /// <summary>Gives every vertex of <paramref name="mesh"/> the light its normal, turned by <paramref name="turn"/>, catches.</summary>
    public Mesh Bake(Mesh mesh, Quaternion turn)
    {
        var colours = mesh.Colors;
        for (var i = 0; i < colours.Length; i++)
            colours[i] = Shade(colours[i], Vector3.Transform(mesh.Normals[i], turn));
        mesh.MarkChanged();
        return mesh;
    }

    private static Vector3 Linear(Color color) => new Vector3(color.R, color.G, color.B) * new Vector3(color.R, color.G, color.B);
}
