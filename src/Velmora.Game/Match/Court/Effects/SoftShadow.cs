using System.Numerics;
using SkiaSharp;
using Velmora.Engine;
using Velmora.Engine.Graphics;

namespace Velmora.Game.Match.Court.Effects;

/// <summary>A soft round shade laid on the ground: under the ball, whose real shadow would be a speck, and under the officials,
/// who are spared the shadow map.</summary>
public static class SoftShadow
{
    private static Texture? blob;

    /// <summary>Dark in the middle, fading to nothing at the rim.</summary>
    public static Texture Blob => blob ??= RoundFade(64, [new SKColor(0, 0, 0, 255), new SKColor(0, 0, 0, 150), new SKColor(0, 0, 0, 0)], [0, 0.45f, 1]);

    /// <summary>A disc <paramref name="size"/> texels across, shading out from its centre through the colours at the stops.</summary>
    public static Texture RoundFade(int size, SKColor[] colours, float[] stops) => Texture.Draw(size, size, canvas =>
    {
        var middle = size / 2f;
        using var shader = SKShader.CreateRadialGradient(new SKPoint(middle, middle), middle, colours, stops, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        canvas.Clear(SKColors.Transparent);
        canvas.DrawCircle(middle, middle, middle, paint);
    });

    /// <summary>A shade <paramref name="width"/> by <paramref name="depth"/> metres, as dark as <paramref name="strength"/>.</summary>
    public static Decal Create(float width, float depth, float strength) => new()
    {
        Size = new Vector2(width, depth),
        LocalPosition = new Vector3(0, 0.006f, 0),
        SharedMaterial = new Material { Shader = ShaderKind.Decal, Texture = Blob, Color = new Color(1, 1, 1, strength) },
    };
}
