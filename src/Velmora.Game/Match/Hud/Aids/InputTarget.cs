using System.Numerics;
using SkiaSharp;
using Velmora.Engine;
using Velmora.Engine.Graphics;
using Velmora.Engine.Scenes;

namespace Velmora.Game.Match.Hud.Aids;

/// <summary>The marker of the user's movement target on the ground: a pointer that pops up where the player runs to, and
/// four arrows round it while the finger still steers.</summary>
public sealed class InputTarget : Node3D
{
    public const float PopSeconds = 0.3f;
    public const float ShortPopSeconds = 0.15f;

    private const float Size = 1.1f;
    private const float GroundLift = 0.02f;

    private static readonly GameLocal<(Texture Pointer, Texture Arrows)> Pictures = new(() => (Pointer(), Arrows()));

    private float popTime = -1;
    private float popLength = PopSeconds;

    public InputTarget()
    {
        var plane = new MeshBuilder().Plane(Vector2.One).Build("InputTarget");
        objArrows = Add(new MeshRenderer { Mesh = plane, SharedMaterial = Material.Transparent(Color.White.WithAlpha(0.85f), Pictures.Value.Arrows), CastShadows = false });
        objPointer = Add(new MeshRenderer { Mesh = plane, SharedMaterial = Material.Transparent(Color.Hex(0xCBF243), Pictures.Value.Pointer), CastShadows = false });
        objArrows.LocalScale = new Vector3(Size * 1.8f, 1, Size * 1.8f);
        Position = new Vector3(0, GroundLift, 0);
        Active = false;
    }

    /// <summary>The four arrows round the pointer.</summary>
    public MeshRenderer objArrows { get; }

    /// <summary>The pointer, which pops up when placed.</summary>
    public MeshRenderer objPointer { get; }

    /// <summary>The name of the pointer's last pop: "position_popup" for a steered target, "position_popup_short" otherwise.</summary>
    public string LastAnimation { get; private set; } = "";

    /// <summary>Shows itself at the point's x and z, keeping its own height; the arrows only while the finger steers.</summary>
    public void SetTarget(Vector3 position, bool isInput)
    {
        Active = true;
        Position = new Vector3(position.X, Position.Y, position.Z);
        objArrows.Active = isInput;
        LastAnimation = isInput ? "position_popup" : "position_popup_short";
        popLength = isInput ? PopSeconds : ShortPopSeconds;
        popTime = 0;
        objPointer.LocalScale = Vector3.Zero;
    }

    public void DisableArrows() => objArrows.Active = false;

    public void DisableObject()
    {
        objArrows.Active = false;
        Active = false;
    }

    /// <summary>Plays the pop: it swells past its size, then settles; the HUD steps it each frame.</summary>
    public void Step(float seconds)
    {
        if (popTime < 0)
            return;

        popTime = MathF.Min(popTime + seconds, popLength);
        var t = popTime / popLength;
        var swell = t < 0.6f ? t / 0.6f * 1.25f : 1.25f - ((t - 0.6f) / 0.4f * 0.25f);
        objPointer.LocalScale = new Vector3(Size * swell, 1, Size * swell);
        if (popTime >= popLength)
            popTime = -1;
    }

    private static Texture Pointer() => Texture.Draw(128, 128, canvas =>
    {
        canvas.Clear(SKColors.Transparent);
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 14, Color = SKColors.White };
        canvas.DrawCircle(64, 64, 50, ring);
        using var dot = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.DrawCircle(64, 64, 16, dot);
    });

    private static Texture Arrows() => Texture.Draw(128, 128, canvas =>
    {
        canvas.Clear(SKColors.Transparent);
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        for (var turn = 0; turn < 4; turn++)
        {
            canvas.Save();
            canvas.RotateDegrees(90 * turn, 64, 64);
            using var builder = new SKPathBuilder();
            builder.MoveTo(64, 2);
            builder.LineTo(78, 20);
            builder.LineTo(50, 20);
            builder.Close();
            using var path = builder.Detach();
            canvas.DrawPath(path, paint);
            canvas.Restore();
        }
    });
}
