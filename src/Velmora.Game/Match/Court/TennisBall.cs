using SkiaSharp;
using Velmora.Engine;
using Velmora.Engine.Graphics;

namespace Velmora.Game.Match.Court;

/// <summary>The ball: bright yellow-green felt with its curling white seam, lit a little from within so it never sinks into
/// the shade or a green surface.</summary>
public static class TennisBall
{
    public const float Radius = 0.0335f;

    /// <summary>The ball is drawn larger than it is, so that it still reads as a ball from the far end of the court; its
    /// flight and bounces use <see cref="Radius"/>.</summary>
    public const float DrawnRadius = Radius * 1.6f;

    private static Mesh? mesh;
    private static Texture? felt;

    public static Mesh Mesh => mesh ??= new MeshBuilder().Sphere(DrawnRadius, 16, 10).Build("Ball");

    public static Material Material() => new()
    {
        Texture = felt ??= Texture.Draw(128, 64, DrawFelt),
        Emission = Color.Hex(0x3A4A08),
        Roughness = 0.95f,
    };

    public static MeshRenderer Create() => new() { Mesh = Mesh, SharedMaterial = Material() };

    private static void DrawFelt(SKCanvas canvas)
    {
        canvas.Clear(new SKColor(214, 240, 52));
        using var seam = new SKPaint { Color = new SKColor(250, 252, 240), IsAntialias = true, StrokeWidth = 3, Style = SKPaintStyle.Stroke };
        var points = new SKPoint[129];

        // The seam winds round the ball twice, swinging up and down the latitudes.
        for (var x = 0; x <= 128; x++)
            points[x] = new SKPoint(x, 32 + (18 * MathF.Sin(x / 128f * MathF.Tau * 2)));
        canvas.DrawPoints(SKPointMode.Polygon, points, seam);
    }
}
