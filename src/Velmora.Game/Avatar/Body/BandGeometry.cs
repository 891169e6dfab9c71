using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Graphics;
using Velmora.Game.Avatar.Looks;

namespace Velmora.Game.Avatar.Body;

/// <summary>The headband with its hair-fit shapes, and the wristbands; both wear the cloth texture.</summary>
public static class BandGeometry
{
    /// <summary>Each hair fit, by the name the hair items give, and how far it lifts the band off the skull.</summary>
    public static readonly IReadOnlyList<(string Name, float Lift)> HairFits = [("Short", 0.035f), ("Medium", 0.075f), ("Long", 0.085f), ("Bun", 0.05f)];

    /// <summary>How far the band reaches above and below its line, down the head.</summary>
    public const float HalfWidth = 0.045f;

    /// <summary>How thick the band stands on its fit: hair up to its fit plus this is hidden under it.</summary>
    public const float Thickness = 0.03f;

    /// <summary>How far down the head the band's middle runs at a turn round it: higher over the brow, low at the nape.</summary>
    public static float Line(float around) => float.Lerp(0.33f, 0.24f, (MathF.Cos((around - 0.5f) * MathF.Tau) + 1) / 2);

    /// <summary>The lift of a hair fit by its name.</summary>
    public static float FitLift(string name) => HairFits.Single(fit => fit.Name == name).Lift;

    /// <summary>The headband round the forehead and the back of the skull, relative to the head's middle.</summary>
    public static Mesh Headband(int lod = 0)
    {
        var band = Band(lod, 0.012f);
        var shapes = HairFits.Select(fit => (fit.Name, Shaped: Band(lod, fit.Lift))).ToList();
        foreach (var (name, shaped) in shapes)
        {
            var deltas = new Vector3[band.VertexCount];
            for (var v = 0; v < deltas.Length; v++)
                deltas[v] = shaped.Positions[v] - band.Positions[v];
            band.AddBlendShape(new BlendShape(name, deltas));
        }

        HeadShell.BindToOneBone(band);
        return band;
    }

    /// <summary>How many rows the band's outer face has from its top edge to its bottom: enough that its flat strips follow
    /// the skull's curve down the head, rather than cutting under it as one strip across would.</summary>
    public const int OuterRows = 5;

    private static Mesh Band(int lod, float lift)
    {
        var columns = lod == 0 ? 40 : 20;
        var builder = new MeshBuilder();
        var width = columns + 1;
        const int rows = OuterRows + 2;
        for (var j = 0; j < rows; j++)
        {
            // Rows: the inner top edge, the outer face from top to bottom, the inner bottom edge; higher in front, low at the nape.
            var share = j == 0 ? 0 : j == rows - 1 ? 1 : (j - 1) / (float)(OuterRows - 1);
            var outer = j is not 0 and not rows - 1 ? lift + Thickness : lift;
            var v = j == 0 ? 0 : j == rows - 1 ? 1 : float.Lerp(0.1f, 0.9f, share);
            for (var i = 0; i <= columns; i++)
            {
                var around = i / (float)columns;
                var down = Line(around) + float.Lerp(-HalfWidth, HalfWidth, share);
                var point = HeadShape.Point(HeadShape.Direction(around, down), FaceShape.Base) * (1 + outer);
                var uv = ClothLayout.Headband.Uv(around, v, ClothLayout.Size);
                builder.AddVertex(point, Vector3.Normalize(point), uv);
            }
        }

        for (var j = 0; j < rows - 1; j++)
        {
            for (var i = 0; i < columns; i++)
            {
                var a = (j * width) + i;
                builder.AddQuad(a, a + width, a + width + 1, a + 1);
            }
        }

        var mesh = builder.Build("Headband");
        HeadShell.Smooth(mesh);
        return mesh;
    }

    /// <summary>A wristband round the forearm above the wrist, in the forearm's own space along its axis.</summary>
    public static Mesh Wristband(Vector3 along, int lod = 0)
    {
        var segments = lod == 0 ? 18 : 10;
        var band = new MeshBuilder { Color = Color.White }.Loft(MeshBuilder.Circle(segments), [
            new(along * 0.175f, new Vector2(0.034f, 0.037f)),
            new(along * 0.18f, new Vector2(0.036f, 0.039f)),
            new(along * 0.235f, new Vector2(0.033f, 0.036f)),
            new(along * 0.24f, new Vector2(0.031f, 0.034f))], caps: false, up: -Vector3.UnitZ).Build("Wristband");
        for (var v = 0; v < band.Uvs.Length; v++)
            band.Uvs[v] = ClothLayout.Armband.Uv(band.Uvs[v].X, band.Uvs[v].Y, ClothLayout.Size);
        return band;
    }
}
