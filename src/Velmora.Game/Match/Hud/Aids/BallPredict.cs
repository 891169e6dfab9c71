using System.Numerics;
using SkiaSharp;
using Velmora.Engine;
using Velmora.Engine.Graphics;
using Velmora.Engine.Scenes;
using Velmora.Game.Match.Flow;

namespace Velmora.Game.Match.Hud.Aids;

/// <summary>The landing circle on the ground where a shot will come down: the user's aim or the opponent's coming ball.</summary>
/// <remarks>Four drawings from a wide ring to a small dot, so that the ring's line keeps its width whatever the circle's size.</remarks>
public sealed class BallPredict : Node3D, ILandingMarker
{
    private const float GroundLift = 0.015f;
    private const float EndSeconds = 0.35f;

    private static readonly GameLocal<Texture[]> Circles = new(() => [Circle(0.035f), Circle(0.06f), Circle(0.12f), Circle(0.5f)]);

    private float ending = -1;

    public BallPredict(Color color)
    {
        tempMat = Material.Transparent(color, Circles.Value[0]);
        circleRenderer = Add(new MeshRenderer
        {
            Mesh = new MeshBuilder().Plane(Vector2.One).Build("LandingCircle"),
            SharedMaterial = tempMat,
            CastShadows = false,
        });
        Active = false;
    }

    public MeshRenderer circleRenderer { get; }

    /// <summary>The marker's own material, whose picture and colour follow the circle.</summary>
    public Material tempMat { get; }

    public int TextureIndex { get; private set; }

    /// <summary>Which drawing suits a circle of this diameter, in metres: the widest ring from 7, then 4, then 1.2, else the dot.</summary>
    public static int TextureIndexFor(float diameter) => diameter >= 7 ? 0 : diameter >= 4 ? 1 : diameter >= 1.2f ? 2 : 3;

    public void SetTextureByScale(float diameter)
    {
        TextureIndex = TextureIndexFor(diameter);
        tempMat.Texture = Circles.Value[TextureIndex];
    }

    public void SetColor(Color color) => tempMat.Color = color;

    /// <summary>A circle of the diameter, lying on the ground at the point.</summary>
    public void Show(Vector3 point, float diameter)
    {
        ending = -1;
        Position = point with { Y = GroundLift };
        LocalScale = new Vector3(diameter, 1, diameter);
        SetTextureByScale(diameter);
        tempMat.Color = tempMat.Color.WithAlpha(1);
        Active = true;
    }

    /// <summary>The ball has landed: the circle fades out and goes.</summary>
    public void PlayEnd()
    {
        if (Active)
            ending = 0;
    }

    public void Hide()
    {
        ending = -1;
        Active = false;
    }

    public void Disable() => Hide();

    /// <summary>Fades the circle while it ends; the HUD steps it each frame.</summary>
    public void Step(float seconds)
    {
        if (ending < 0)
            return;

        ending += seconds;
        tempMat.Color = tempMat.Color.WithAlpha(Math.Clamp(1 - (ending / EndSeconds), 0, 1));
        if (ending >= EndSeconds)
            Hide();
    }

    /// <summary>A ring of the given line width (as a share of the radius) on a faint fill, or a full dot at 0.5.</summary>
    private static Texture Circle(float line) => Texture.Draw(256, 256, canvas =>
    {
        canvas.Clear(SKColors.Transparent);
        using var fill = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 56) };
        canvas.DrawCircle(128, 128, 124, fill);
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = MathF.Max(line * 248, 4), Color = SKColors.White };
        var radius = 124 - (ring.StrokeWidth / 2);
        using var dot = new SKPaint { IsAntialias = true, Color = SKColors.White };
        if (line >= 0.5f)
            canvas.DrawCircle(128, 128, 124, dot);
        else
            canvas.DrawCircle(128, 128, radius, ring);
    });
}
