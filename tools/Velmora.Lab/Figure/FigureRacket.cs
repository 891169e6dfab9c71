using System.Numerics;
using Velmora.Engine.Graphics;

namespace Velmora.Lab.Figure;

/// <summary>A strung racket, held in the right hand: its handle runs along the hand at rest and its strings face ahead.</summary>
internal static class FigureRacket
{
    /// <summary>From the hand bone along the racket to the middle of the strings, where it meets the ball.</summary>
    public const float Reach = 0.5f;

    private const float HeadLength = 0.165f;
    private const float HeadWidth = 0.125f;

    public static Mesh Build()
    {
        // Built along +y with the strings facing +z, then laid along the hand.
        var racket = new MeshBuilder { Color = FigurePalette.Frame };
        racket.Tube([new Vector3(0, -0.03f, 0), new Vector3(0, 0.18f, 0)], 0.017f, 10);
        racket.Color = FigurePalette.Accent;
        racket.Tube([new Vector3(0, -0.04f, 0), new Vector3(0, -0.025f, 0)], 0.02f, 10);
        racket.Color = FigurePalette.Frame;

        var middle = Reach;
        var ring = new Vector3[33];
        for (var i = 0; i < ring.Length; i++)
        {
            var angle = MathF.Tau * i / (ring.Length - 1);
            ring[i] = new Vector3(MathF.Sin(angle) * HeadWidth, middle - MathF.Cos(angle) * HeadLength, 0);
        }

        racket.Tube(ring, 0.009f, 8, capped: false);
        foreach (var side in new[] { -1f, 1f })
            racket.Tube([new Vector3(0, 0.17f, 0), new Vector3(side * 0.055f, middle - HeadLength * 0.93f, 0)], 0.009f, 8);
        racket.Color = FigurePalette.Accent;
        racket.Tube([ring[4], ring[8]], 0.0105f, 8);
        racket.Tube([ring[24], ring[28]], 0.0105f, 8);

        racket.Color = FigurePalette.Strings;
        for (var i = -4; i <= 4; i++)
        {
            var x = i * HeadWidth / 5;
            var half = HeadLength * MathF.Sqrt(1 - x * x / (HeadWidth * HeadWidth));
            racket.Tube([new Vector3(x, middle - half, 0), new Vector3(x, middle + half, 0)], 0.0016f, 4, capped: false);
        }

        for (var j = -6; j <= 6; j++)
        {
            var y = j * HeadLength / 7;
            var half = HeadWidth * MathF.Sqrt(1 - y * y / (HeadLength * HeadLength));
            racket.Tube([new Vector3(-half, middle + y, 0), new Vector3(half, middle + y, 0)], 0.0016f, 4, capped: false);
        }

        var down = FigureRig.ArmDown;
        racket.Transform(Matrix4x4.CreateRotationZ(MathF.Atan2(down.Y, down.X) - MathF.PI / 2));
        return racket.Build("Racket");
    }
}
